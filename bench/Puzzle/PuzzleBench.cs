using System.Diagnostics;
using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;

namespace Bench.Puzzle;

/// <summary>
/// The in-game scene without drawing: allocations of an idle frame and of a drag frame over a
/// crowded board with three blocks in the tray (goals 0 and a few hundred bytes), and one drop with
/// its matching passes and gravity on that board. Exits non-zero when a frame goal is missed.
/// </summary>
public static class PuzzleBench
{
    private const int WarmUpFrames = 300;

    // The runtime recompiles hot code a little after its first calls: frames a tenth of a millisecond
    // long need more than the frame count to reach the code the game runs on.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);
    private const int MeasuredFrames = 3_000;
    private const long DragGoalBytes = 400;

    public static int Run(string[] args)
    {
        _ = args;
        int failures = 0;
        using (var host = Stage(out var game))
        {
            var idle = Measure(host, MeasuredFrames, null);
            failures += Report("idle frame, full board, three blocks", idle, 0);

            var block = game.GameBlockHandler.ListBlock[0];
            var camera = game.MainCamera;
            var start = camera.WorldToScreen(block.Placement.WorldPosition);
            host.Backend.SetPointer(start.X, start.Y);
            host.Backend.PressPointer();
            host.Step();
            var board = game.GameBoardHandler;
            var a = camera.WorldToScreen(board.ListGridBoard[0].Placement.WorldPosition);
            var b = camera.WorldToScreen(board.ListGridBoard[^1].Placement.WorldPosition);
            int frame = 0;
            var drag = Measure(host, MeasuredFrames, () =>
            {
                // Sweep the pointer to and fro across the board, so each frame finds another cell.
                float t = (frame++ % 240) / 240f;
                var p = Vector2.Lerp(a, b, t < 0.5f ? t * 2 : 2 - t * 2);
                host.Backend.SetPointer(p.X, p.Y);
            });
            failures += Report("drag frame over the board", drag, DragGoalBytes);
            host.Backend.ReleasePointer();
            host.Step(30);
            host.TakeLog();
        }

        using (var host = Stage(out var game))
        {
            var board = game.GameBoardHandler;
            var tray = game.GameBlockHandler;
            // A red column with a gap at the top of column 0's stack: the dropped red completes a line of
            // four across row 0 and the beads above fall in.
            var block = tray.ListBlock[0];
            block.Initailize(new BlockModel(block.X, block.Y, new BlockDataSo { ListPosition = [Vector2.Zero] }));
            block.ListBoard[0].Initailize(new CellModel(0, 0, GameDataManager.Instance!.GetBoardData(CellColor.RED)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            tray.SelectedBlock = block;
            board.SelectedBoard = board.ListGridBoard[FreeCell(board)];
            game.InsertBlock();
            int frames = 0;
            while (game.IsDropRunning && frames < 10_000) { host.Step(); frames++; }
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{"drop with its passes, crowded board",-40} {bytes,8} B over {frames} frames ({bytes / Math.Max(frames, 1)} B/frame), score {(int)game.Score}, {watch.Elapsed.TotalMilliseconds * 1000 / Math.Max(frames, 1),8:0.0} us/frame");
            host.TakeLog();
        }
        return failures;
    }

    private static int FreeCell(BoardHandler board)
    {
        for (int i = 0; i < board.ListGridBoard.Count; i++)
        {
            var c = board.ListGridBoard[i];
            if (!board.ListAnswerBoard.Any(b => b.X == c.X && b.Y == c.Y)) return i;
        }
        return 0;
    }

    private readonly record struct Figures(long Bytes, int Frames, double Seconds);

    private static Figures Measure(HeadlessHost host, int frames, Action? eachFrame)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < WarmUpFrames || warm.Elapsed < WarmUpTime; i++) { eachFrame?.Invoke(); host.Step(); }
        host.TakeLog();
        var watch = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { eachFrame?.Invoke(); host.Step(); }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        host.TakeLog();
        return new Figures(bytes, frames, watch.Elapsed.TotalSeconds);
    }

    private static int Report(string name, Figures m, long goal)
    {
        double perFrame = m.Bytes / (double)m.Frames;
        bool ok = perFrame <= goal;
        Console.WriteLine($"{name,-40} {perFrame,8:0.##} B/frame (goal {goal}) {m.Seconds * 1e6 / m.Frames,8:0.0} us/frame  {(ok ? "ok" : "MISSED")}");
        return ok ? 0 : 1;
    }

    /// <summary>A started game on the shipped data whose board is full but for a few cells, with lines only where a drop makes them.</summary>
    private static HeadlessHost Stage(out GameManager game)
    {
        var host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        var loop = host.Loop;
        StandardServices.Install(loop);
        var data = GameDataLoader.Load();
        var templates = new GameTemplates();
        templates.Register(loop.Assets);
        AtlasAssets.Register(loop);
        loop.Assets.AddScene(InGameEngineScene.Create());
        loop.World.BeginBuild();
        var cam = new SceneObject("Main Camera");
        cam.MakePersistent();
        var camera = cam.AddComponent(new OrthoCamera { OrthographicSize = 5f, IsMain = true });
        var canvas = new SceneObject("Canvas_Main");
        canvas.MakePersistent();
        canvas.AddComponent<UiCanvas>();
        Add<AddressableManager>();
        Add<TimeManager>();
        data.ApplyTo(Add<GameDataManager>());
        Add<SoundManager>();
        var pools = Add<ObjectPoolManager>();
        pools.m_boardObject = templates.Board;
        pools.m_blockObject = templates.Block;
        Add<UiManager>();
        game = Add<GameManager>();
        game.m_mainCamera = camera;
        Add<GooglePlayManager>();
        Add<AdsManager>();
        loop.World.EndBuild();
        host.Step();
        var load = game.LoadData();
        while (!load.IsCompleted) host.Step();
        var scene = loop.Assets.LoadSceneAsync(UiAddresses.InGameScene);
        while (!scene.IsCompleted) host.Step();
        host.Step();
        var screen = UiRect.Create("StageScreen", canvas).Stretch();
        var layout = screen.Object.AddComponent<GamePositionHandler>();
        layout.m_transformBoard = UiRect.Create("BoardMarker", screen.Object).Place(new Vector2(0.5f, 1f), new Vector2(0, -380), new Vector2(10, 10));
        game.Initailize();
        game.CompleteLoadScene(screen.Object);
        game.GameStart();
        host.Step();
        Crowd(game);
        host.Step(30);
        host.TakeLog();
        return host;
    }

    // Every cell but the top two rows and row 0's leftmost cell; rows alternate in pairs so no line forms,
    // except row 0, which holds three reds to the right of the free cell.
    private static void Crowd(GameManager game)
    {
        var board = game.GameBoardHandler;
        var tray = game.GameBlockHandler;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        var block = tray.ListBlock[0];
        var saved = block.Data;
        var one = new BlockDataSo { ListPosition = [Vector2.Zero] };
        for (int y = 0; y < tuning.Rows - 2; y++)
        {
            for (int x = 0; x < tuning.Colums; x++)
            {
                if (y == 0 && x == 0) continue;
                var colour = y == 0 ? (x <= 3 ? CellColor.RED : (x % 2 == 0 ? CellColor.GREEN : CellColor.BLUE))
                    : ((x / 2 + y) % 2 == 0 ? CellColor.YELLOW : CellColor.MAGENTA);
                block.Initailize(new BlockModel(block.X, block.Y, one));
                block.ListBoard[0].Initailize(new CellModel(0, 0, GameDataManager.Instance!.GetBoardData(colour)));
                board.SelectedBoard = board.ListGridBoard[y * tuning.Colums + x];
                board.InsertBlock(block);
            }
        }
        board.SelectedBoard = null;
        block.Initailize(new BlockModel(block.X, block.Y, saved));
    }

    private static T Add<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
