/*
 * Checks that tapping Home during a bead removal cannot spoil the stage that is entered next. The
 * test builds a row that one drop completes, waits for the vanishing animation, and times the
 * release of the Home button to a chosen number of frames before the animation ends. It then
 * enters the stage again and expects a whole, empty board and a full tray. The helpers fill the
 * board directly through the game's handlers, and only the last bead is dragged.
 */
using System.Numerics;
using Game.Tests.Support;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.EndToEnd;

/// <summary>Leaving for the lobby while matched beads are still vanishing leaves the next stage whole.</summary>
public sealed class LeaveMidRemovalTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Home_tapped_frames_before_a_removal_ends_leaves_the_next_visit_a_whole_board(int framesBeforeEnd)
    {
        using var player = new Player();
        player.Tap("Agree");
        EnterStage(player);
        var board = player.Game.GameBoardHandler;
        var block = player.Game.GameBlockHandler.ListBlock[0];
        // Two reds on the bottom row; the tray's first block becomes one red that completes the row.
        PlaceBeads(player, block, (0, 0), (1, 0));
        MakeOneRed(block);
        var home = player.IconButtonAt("Ui_Icon_Home")!.Value;

        player.DragBlockTo(block, 2, 0);
        // The board now holds just the three reds, so the first bead in the list can give the
        // timing for the whole row.
        player.Host.StepUntil(() => board.ListAnswerBoard.Any(b => b.m_animationSuccess!.IsPlaying));
        var removal = board.ListAnswerBoard[0].m_animationSuccess!;
        // Turns the remaining seconds into frames at 60 a second. The small subtraction stops a
        // rounding error from adding a frame: 12.0000001 still gives 12.
        int framesLeft = (int)Math.Ceiling((removal.Duration - removal.Elapsed) * 60 - 1e-6);
        // TapIcon would first step 30 frames and could outlast the removal, so press and release
        // are placed by hand.
        player.Host.Backend.SetPointer(home.X, home.Y);
        player.Host.Backend.PressPointer();
        player.Host.Step();
        // The press already used one frame. With 12 frames left and framesBeforeEnd 2, this steps
        // 9 and leaves 2. Max keeps the count from going negative when the removal is short.
        player.Host.Step(Math.Max(0, framesLeft - 1 - framesBeforeEnd));
        player.Host.Backend.ReleasePointer(); // the click lands in the next frame
        player.Host.Step();

        player.WaitToSee("START");
        Assert.False(player.Game.IsPlaying);
        EnterStage(player);
        player.Host.Step(30);

        var tuning = GameDataManager.Instance!.GAME_DATA;
        BoardChecks.AssertWhole(player.Game.GameBoardHandler, tuning.Colums, tuning.Rows);
        Assert.Empty(player.Game.GameBoardHandler.ListAnswerBoard);
        Assert.Equal((int)tuning.AnswerCount, player.Game.GameBlockHandler.ListBlock.Count);
    }

    private static void EnterStage(Player player)
    {
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count > 0);
        player.Host.Step(30);
    }

    private static void PlaceBeads(Player player, Block through, params (int X, int Y)[] cells)
    {
        var board = player.Game.GameBoardHandler;
        int columns = GameDataManager.Instance!.GAME_DATA.Colums;
        foreach (var (x, y) in cells)
        {
            MakeOneRed(through);
            // The grid list runs row by row, so with 5 columns cell (2, 1) would be index 7.
            board.SelectedBoard = board.ListGridBoard[y * columns + x];
            Assert.True(board.InsertBlock(through));
        }
        board.SelectedBoard = null;
    }

    private static void MakeOneRed(Block block)
    {
        var one = new BlockDataSo { Type = BlockType.NONE, ListPosition = [Vector2.Zero] };
        block.Initailize(new BlockModel(block.X, block.Y, one));
        // The colour is set after the shape, on the bead that then stands first in the block.
        block.ListBoard[0].Initailize(new CellModel(0, 0, GameDataManager.Instance!.GetBoardData(CellColor.RED)));
    }
}
