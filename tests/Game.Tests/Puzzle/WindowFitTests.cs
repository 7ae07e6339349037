/*
 * Drives a scripted player through a stage at many window sizes and checks in screen pixels where
 * the playfield lands. Tests enter through Player.InStage, change the window through the backend,
 * step the host so the layout can follow, and then call AssertPlayfieldFits. That check turns
 * world positions into screen rectangles with the main camera and compares them with the banner
 * strip, the score box and the window itself. Screen Y grows upward throughout, so the banner's
 * limit is its YMax and the score's limit is its Y.
 */
using System.Numerics;
using Game.Tests.EndToEnd;
using Platform.Camera;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Services;
using Tavren.Ui;

namespace Game.Tests.Puzzle;

/// <summary>
/// The in-game screen at any window size: every board cell, bead and tray cell on screen, below the
/// score, above the advert banner, and as large as the window allows; also after a resize mid-stage.
/// </summary>
public sealed class WindowFitTests
{
    // The smallest window the game allows, the default, the shapes the game was seen to break at, and a few more.
    public static TheoryData<int, int> Sizes => new()
    {
        { 270, 480 }, { 540, 960 }, { 540, 740 }, { 800, 700 }, { 300, 960 },
        { 1280, 720 }, { 800, 480 }, { 270, 1000 }, { 1080, 1920 }, { 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_stage_entered_at_any_window_size_is_whole_on_screen(int width, int height)
    {
        using var player = Player.InStage(width, height);
        AssertPlayfieldFits(player);

        // The game-over mark lies over the board, wherever the window's middle is.
        player.Game.UiHandler!.GetComponent<UiStageView>()!.SetGameEnd(true);
        player.Host.Step(30);
        var mark = UiRectNamed(player, "GameEnd").ScreenRect.Center;
        // The grid list starts with the bottom row, so its first and last cells serve as opposite
        // corners. Their centres bound the check, which makes it half a cell stricter than the
        // board's outer edge.
        var cells = player.Game.GameBoardHandler.ListGridBoard;
        var low = OrthoCamera.Main!.WorldToScreen(cells[0].Placement.WorldPosition);
        var high = OrthoCamera.Main!.WorldToScreen(cells[^1].Placement.WorldPosition);
        Assert.True(mark.Y > low.Y && mark.Y < high.Y && mark.X > low.X && mark.X < high.X, $"the game-over mark at {mark} is off the board {low}-{high}");
    }

    [Theory]
    [InlineData(540, 960, 800, 700)]
    [InlineData(540, 960, 300, 960)]
    [InlineData(800, 700, 540, 740)]
    [InlineData(300, 960, 1280, 720)]
    public void A_resize_mid_stage_keeps_the_game_and_fits_it_to_the_new_window(int width, int height, int newWidth, int newHeight)
    {
        using var player = Player.InStage(width, height);
        DropFirstBlockOnTheBottomRow(player);
        int score = player.Game.Score, beads = player.Game.GameBoardHandler.ListAnswerBoard.Count;
        // Without a landed drop the comparisons after the resize would only match an untouched
        // board with itself.
        Assert.True(score > 0, "the first drop did not land");

        player.Host.Backend.SetScreen(newWidth, newHeight);
        // The new size reaches the layout through stepping; measuring straight after SetScreen
        // would read the old positions.
        player.Host.Step(3);

        Assert.True(player.Game.IsPlaying);
        Assert.Equal(score, (int)player.Game.Score);
        Assert.Equal(beads, player.Game.GameBoardHandler.ListAnswerBoard.Count);
        AssertPlayfieldFits(player);

        // And the pointer still plays at the new size.
        DropFirstBlockOnTheBottomRow(player);
        Assert.True(player.Game.Score > score, "a drop after the resize did not land");
        AssertPlayfieldFits(player);
    }

    [Fact]
    public void A_minimised_window_keeps_the_layout_and_a_stage_entered_while_minimised_waits_for_the_window()
    {
        using var player = Player.InStage(540, 960);
        float cell = player.Game.BlockSize;
        player.Host.Backend.SetScreen(0, 0);
        player.Host.Step(5);
        player.Game.CompleteLoadScene(player.Game.UiHandler!.Object); // a layout while minimised
        // A 0 x 0 window gives no usable scale, so the last cell size must survive exactly, even
        // though a layout was requested in between.
        Assert.Equal(cell, player.Game.BlockSize);
        player.Host.Backend.SetScreen(540, 960);
        player.Host.Step(3);
        AssertPlayfieldFits(player);

        // Goes back to the start screen first, so that the next stage is entered afresh while the
        // window has no size.
        player.TapIcon("Ui_Icon_Home");
        player.WaitToSee("START");
        player.Host.Backend.SetScreen(0, 0);
        Tavren.Manager.SceneManager.Instance!.ChangeScene(SceneType.INGAME);
        player.Host.Step(120);
        // Fails only when both hold: play has begun and the cell size is NaN. Still waiting for
        // the window, or playing with a real size, passes.
        Assert.False(player.Game.IsPlaying && float.IsNaN(player.Game.BlockSize));
        player.Host.Backend.SetScreen(800, 700);
        // Play alone is not enough: the tray is measured as well, so the hand of three blocks has
        // to be there before the check.
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count == 3);
        player.Host.Step(30);
        AssertPlayfieldFits(player);
    }


    /// <summary>
    /// Tries the hand in order and the columns from left to right, and drags the first block that
    /// fits with its origin on row 0. It returns once the drop has finished, so callers can read
    /// score and beads at once.
    /// </summary>
    private static void DropFirstBlockOnTheBottomRow(Player player)
    {
        var game = player.Game;
        var board = game.GameBoardHandler;
        var tuning = Tavren.Manager.GameDataManager.Instance!.GAME_DATA;
        foreach (var block in game.GameBlockHandler.ListBlock)
        {
            var offsets = block.Data!.ListPosition;
            for (int x = 0; x < tuning.Colums; x++)
            {
                // The "is var" patterns always match; they only name the target column and row.
                // With a block cell at offset 1 and x on the last column, cx equals Colums and the
                // column is refused. A cell below row 0 or on a bead is refused too.
                bool fits = offsets.All(o => x + (int)o.X is var cx && (int)o.Y is var cy && cx >= 0 && cx < tuning.Colums && cy >= 0
                    && !board.ListAnswerBoard.Any(b => b.X == cx && b.Y == cy));
                if (!fits) continue;
                // The column number alone is the index, because the bottom row comes first in the
                // list.
                var cell = board.ListGridBoard[x];
                var offset = new Vector2(tuning.AnswerMousePositionOffset.X, tuning.AnswerMousePositionOffset.Y);
                // The release point is the cell's position less the pointer offset and the block's
                // own offset. The subtraction is done in world units, before the conversion to
                // screen pixels.
                player.Drag(player.ToScreen(block.Placement.WorldPosition), player.ToScreen(cell.Placement.WorldPosition - offset - block.OffsetVector));
                player.Host.StepUntil(() => !game.IsDropRunning, 600);
                player.Host.Step();
                return;
            }
        }
        // Throws instead of returning quietly, so a hand that cannot be played is not mistaken for
        // a drop that failed to land.
        throw new InvalidOperationException("No block of the hand fits the bottom row.");
    }

    private static void AssertPlayfieldFits(Player player)
    {
        var backend = player.Host.Backend;
        float w = backend.ScreenWidth, h = backend.ScreenHeight;
        var game = player.Game;
        float edge = game.BlockSize;
        var screen = new RectF(0, 0, w, h);
        float bannerTop = Live<BannerStrip>(player).Strip!.ScreenRect.YMax;
        float scoreBottom = UiRectNamed(player, "BestBox").ScreenRect.Y;
        var board = game.GameBoardHandler;
        // Gathers grid cells, beads and the active cells of the hand, each with a name for the
        // failure message. Tray cells are drawn at their own scale, so their edge is multiplied by
        // it.
        var squares = board.ListGridBoard.Concat(board.ListAnswerBoard).Select(c => (c.Object.Name, Square(c.Placement.WorldPosition, edge)))
            .Concat(game.GameBlockHandler.ListBlock.SelectMany(b => b.ListBoard.Where(c => c.Object.ActiveInHierarchy)
                .Select(c => ($"block {b.X} {c.Object.Name}", Square(c.Placement.WorldPosition, edge * c.Placement.WorldScale.X)))))
            .ToList();
        // Keeps the loop below from passing merely because few or no squares were found.
        Assert.True(squares.Count >= 80 + 3);
        foreach (var (name, r) in squares)
        {
            // Half a pixel of slack absorbs rounding in the camera's conversion, here and in the
            // two checks below.
            Assert.True(r.X >= -0.5f && r.XMax <= w + 0.5f, $"{name} at {r} runs off the {w} x {h} window's side");
            Assert.True(r.Y >= bannerTop - 0.5f, $"{name} at {r} lies under the banner (top {bannerTop}) of the {w} x {h} window");
            Assert.True(r.YMax <= scoreBottom + 0.5f, $"{name} at {r} lies under the score (bottom {scoreBottom}) of the {w} x {h} window");
            Assert.True(screen.Contains(r.Center));
        }
        // As large as the window allows: a cell is the same share of the largest phone-shaped part of the
        // window as of a phone screen (the board and the tray leave only a sliver of such a screen free).
        float playWidth = MathF.Min(w, h * 1080f / 1920f);
        float cellPixels = Square(Vector2.Zero, edge).Width;
        Assert.Equal(playWidth * 0.64f / 8, cellPixels, playWidth * 0.002f);
    }

    /// <summary>
    /// Converts two opposite corners of a world square to the screen. Width and height come out
    /// positive because both screen axes run the same way as the world's.
    /// </summary>
    private static RectF Square(Vector2 centre, float edge)
    {
        var camera = OrthoCamera.Main!;
        var a = camera.WorldToScreen(centre - new Vector2(edge / 2));
        var b = camera.WorldToScreen(centre + new Vector2(edge / 2));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// Takes the last live match, since components that are no longer live may still be found;
    /// throws when there is none.
    /// </summary>
    private static T Live<T>(Player player) where T : Component
    {
        var found = new List<T>();
        player.Host.Loop.World.FindAll(found);
        return found.Last(c => c.IsLive);
    }

    private static UiRect UiRectNamed(Player player, string name)
    {
        var rects = new List<UiRect>();
        player.Host.Loop.World.FindAll(rects);
        return rects.Last(r => r.IsLive && r.Object.Name == name);
    }
}
