using System.Numerics;
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Support;

/// <summary>
/// The stage set-up: the managers a stage needs, the in-game engine scene loaded, and a bare stand-in
/// for the in-game screen (a screen that counts its refreshes, with the board layout and its marker),
/// with a game started on the shipped data. The failed popup is a bare object at its address.
/// </summary>
internal sealed partial class GameRig
{
    public const string FailedPopupName = UiAddresses.StageFailedPopup;

    /// <param name="tune">Changes the shipped tuning before anything is built.</param>
    /// <param name="beforeStart">Runs once the screen is linked, just before the stage is picked and started.</param>
    public static GameRig ForStage(Action<GameDataSo>? tune = null, Action<GameRig>? beforeStart = null, int width = 1080, int height = 1920)
    {
        var rig = new GameRig(width, height);
        rig.BuildStage(tune, beforeStart);
        return rig;
    }

    private void BuildStage(Action<GameDataSo>? tune, Action<GameRig>? beforeStart)
    {
        var loop = Host.Loop;
        var data = GameDataLoader.Load();
        tune?.Invoke(data.Tuning);
        new GameTemplates().Register(loop.Assets);
        AtlasAssets.Register(loop);
        loop.Assets.AddScene(InGameEngineScene.Create());
        loop.Assets.AddTemplate(FailedPopupName, new ObjectTemplate(FailedPopupName, () => new SceneObject(FailedPopupName)));

        var world = loop.World;
        world.BeginBuild();
        AddMainCamera();
        MainCanvas = Canvas("Canvas_Main", 0);
        PopupCanvas = Canvas("Canvas_Popup", 100);
        Manager<AddressableManager>();
        Manager<TimeManager>();
        data.ApplyTo(Manager<GameDataManager>());
        Manager<SoundManager>();
        var pools = Manager<ObjectPoolManager>();
        var templates = new GameTemplates();
        pools.m_boardObject = templates.Board;
        pools.m_blockObject = templates.Block;
        var screens = Manager<UiManager>();
        screens.m_mainCanvas = MainCanvas.Placement;
        screens.m_popupCanvas = PopupCanvas.Placement;
        Manager<GameManager>().m_mainCamera = Camera;
        Manager<GooglePlayManager>();
        Manager<AdsManager>();
        world.EndBuild();
        Host.Step();

        Complete(Game.LoadData());
        Complete(loop.Assets.LoadSceneAsync(UiAddresses.InGameScene));
        Host.Step(); // the game handler's start registers it

        var screen = UiRect.Create("StageScreen", MainCanvas).Stretch();
        StageScreen = screen.Object.AddComponent<CountingScreen>();
        Layout = screen.Object.AddComponent<GamePositionHandler>();
        Marker = UiRect.Create("BoardMarker", screen.Object).Place(new Vector2(0.5f, 1f), new Vector2(0, -380), new Vector2(10, 10));
        Layout.m_transformBoard = Marker;
        beforeStart?.Invoke(this);
        Game.Initailize();
        Game.CompleteLoadScene(screen.Object);
        Game.GameStart();
        Host.Step();
    }

    /// <summary>The stand-in in-game screen, which notes every refresh.</summary>
    public CountingScreen StageScreen { get; private set; } = null!;

    public GamePositionHandler Layout { get; private set; } = null!;

    public UiRect Marker { get; private set; } = null!;

    public BoardHandler Board => Game.GameBoardHandler;
    public BlockHandler Tray => Game.GameBlockHandler;
    public GameDataSo Tuning => Data.GAME_DATA;
    public float Cell => Game.BlockSize;

    public Tavren.Board GridCell(int x, int y) => Board.ListGridBoard[y * Tuning.Colums + x];

    public BlockDataSo Shape(params (float X, float Y)[] offsets) =>
        new() { Type = BlockType.NONE, ListPosition = offsets.Select(o => new Vector2(o.X, o.Y)).ToList() };

    /// <summary>Makes a tray block show <paramref name="shape"/> with the given colours, cell by cell.</summary>
    public Block Force(Block block, BlockDataSo shape, params CellColor[] colours)
    {
        block.Initailize(new BlockModel(block.X, block.Y, shape));
        for (int i = 0; i < colours.Length; i++)
            block.ListBoard[i].Initailize(new CellModel(0, 0, Data.GetBoardData(colours[i])));
        return block;
    }

    /// <summary>Puts beads straight on the board (no gravity, no matching): one call per bead, through a one-cell block.</summary>
    public void Beads(params (int X, int Y, CellColor Colour)[] beads)
    {
        var block = Tray.ListBlock[0];
        var shape = Shape((0, 0));
        var saved = (block.Data, Board.SelectedBoard);
        foreach (var (x, y, colour) in beads)
        {
            Force(block, shape, colour);
            Board.SelectedBoard = GridCell(x, y);
            Assert.True(Board.InsertBlock(block), $"({x}, {y}) is taken");
        }
        Force(block, saved.Data!);
        Board.SelectedBoard = saved.SelectedBoard;
    }

    /// <summary>Beads from a picture, top row first: R G B M Y for the colours, anything else for none.</summary>
    public void Picture(params string[] rows)
    {
        var list = new List<(int, int, CellColor)>();
        for (int r = 0; r < rows.Length; r++)
        {
            int y = rows.Length - 1 - r;
            for (int x = 0; x < rows[r].Length; x++)
            {
                CellColor? c = rows[r][x] switch
                {
                    'R' => CellColor.RED, 'G' => CellColor.GREEN, 'B' => CellColor.BLUE,
                    'M' => CellColor.MAGENTA, 'Y' => CellColor.YELLOW, _ => null,
                };
                if (c is { } colour) list.Add((x, y, colour));
            }
        }
        Beads(list.ToArray());
    }

    /// <summary>Drops a tray block at (x, y) through the controller's insert step, as a release would.</summary>
    public void Drop(Block block, int x, int y)
    {
        Tray.SelectedBlock = block;
        Board.SelectedBoard = GridCell(x, y);
        Game.InsertBlock();
        Tray.SelectedBlock = null;
        Board.SelectedBoard = null;
    }

    /// <summary>
    /// Drags a tray block with the pointer so that its first cell comes to rest over (x, y) and releases
    /// it there, every frame <paramref name="delta"/> seconds long.
    /// </summary>
    public void DragDrop(Block block, int x, int y, double delta = HeadlessHost.DefaultDelta)
    {
        var backend = Host.Backend;
        var offset = Tuning.AnswerMousePositionOffset;
        var from = ToScreen(block.Placement.WorldPosition);
        backend.SetPointer(from.X, from.Y);
        backend.PressPointer();
        Host.Step(1, delta);
        var to = ToScreen(GridCell(x, y).Placement.WorldPosition - block.OffsetVector - new Vector2(offset.X, offset.Y));
        backend.SetPointer(to.X, to.Y);
        Host.Step(1, delta);
        backend.ReleasePointer();
        Host.Step(1, delta);
    }

    /// <summary>Fills every free cell with beads that never make a line (a checkerboard of two colours shifted by rows).</summary>
    public void FillWithoutLines(Func<int, int, bool>? leaveFree = null)
    {
        var list = new List<(int, int, CellColor)>();
        for (int y = 0; y < Tuning.Rows; y++)
            for (int x = 0; x < Tuning.Colums; x++)
            {
                if (leaveFree?.Invoke(x, y) == true || Board.ListAnswerBoard.Any(b => b.X == x && b.Y == y)) continue;
                list.Add((x, y, ((x / 2 + y) % 2 == 0) ? CellColor.RED : CellColor.BLUE));
            }
        Beads(list.ToArray());
    }

    /// <summary>Every grid cell present, no two beads on one cell, no bead above an empty cell.</summary>
    public void AssertBoardWhole() => BoardChecks.AssertWhole(Board, Tuning.Colums, Tuning.Rows);

    public CellColor? ColourAt(int x, int y) =>
        Board.ListAnswerBoard.FirstOrDefault(b => b.X == x && b.Y == y)?.Data.BoardType;

    /// <summary>How often a sound effect has played so far.</summary>
    public int Plays(SoundId id)
    {
        var handles = SoundManager.Instance!.Sources(id.ToString()).Select(s => s.Clip!.Handle).ToHashSet();
        return Host.Backend.Plays.Count(p => handles.Contains(p.Sound));
    }

    public Vector2 ToScreen(Vector2 world) => Camera.WorldToScreen(world);
}
