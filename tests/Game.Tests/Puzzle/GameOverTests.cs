/*
 * Plays a last drop onto nearly full boards and checks whether the game is lost. Each test lays
 * beads, forces known shapes into the tray, drops one and steps half a second so that the drop and
 * any refill are over before GameFailed is read. Two tests empty a one-block tray and so reach the
 * refill; the third leaves two blocks in the tray.
 */
using Tavren;

namespace Game.Tests.Puzzle;

/// <summary>
/// A drop ends the game when no block left in the tray fits; a refill only when no shape of the
/// catalogue fits anywhere.
/// </summary>
public sealed class GameOverTests
{
    /// <summary>Hands of one block, from a catalogue of one single cell among many pairs: a fitting hand is rare.</summary>
    private static GameRig RareFitRig() => GameRig.ForStage(
        t => { t.Rows = 2; t.Colums = 2; t.AnswerCount = 1; },
        r =>
        {
            var shapes = r.Data.LIST_BLOCK_DATA;
            var single = shapes.First(s => s.GetCellCount() == 1);
            var pair = shapes.First(s => s.GetCellCount() == 2);
            // Cleared only after both shapes are picked, since the picks come from this same list.
            // It ends with 401 entries, one of them the single cell, so a blind draw would seldom
            // find it.
            shapes.Clear();
            shapes.Add(single);
            shapes.AddRange(Enumerable.Repeat(pair, 400));
        });

    [Fact]
    public void A_refill_onto_one_free_cell_deals_the_one_shape_that_fits_however_rare()
    {
        using var rig = RareFitRig();
        for (int game = 0; game < 5; game++)
        {
            rig.Beads((0, 0, CellColor.RED), (1, 0, CellColor.BLUE));
            var last = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.GREEN);

            // Leaves (1, 1) as the one free cell of the 2 by 2 board, where no pair fits.
            rig.Drop(last, 0, 1);
            rig.StepSeconds(0.5);

            Assert.False(rig.Game.GameFailed, $"game {game}: the refill gave up while the single cell fits");
            Assert.Equal(1, Assert.Single(rig.Tray.ListBlock).Data!.GetCellCount());
            rig.Game.GameRestart(false);
        }
    }

    [Fact]
    public void A_refill_onto_a_full_board_ends_the_game()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 2; t.Colums = 2; t.AnswerCount = 1; });
        rig.Beads((0, 0, CellColor.RED), (1, 0, CellColor.BLUE), (0, 1, CellColor.BLUE));
        var last = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.GREEN);

        rig.Drop(last, 1, 1);
        rig.StepSeconds(0.5);

        Assert.True(rig.Game.GameFailed);
        Assert.True(rig.StageScreen.Refreshes[^1].Failed);
        Assert.Single(rig.Tray.ListBlock);
    }

    [Fact]
    public void One_block_left_that_fits_is_enough_to_play_on()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        // Frees (0, 7) and (1, 7). The drop takes (0, 7), so the other single cell still fits at
        // (1, 7) while the row of three fits nowhere.
        rig.FillWithoutLines(leaveFree: (x, y) => y == 7 && x < 2);
        var blocks = rig.Tray.ListBlock;
        rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.GREEN);
        rig.Force(blocks[1], rig.Shape((0, 0), (1, 0), (2, 0)), CellColor.RED, CellColor.RED, CellColor.RED);
        rig.Force(blocks[2], rig.Shape((0, 0)), CellColor.GREEN);

        rig.Drop(blocks[0], 0, 7);
        rig.StepSeconds(0.5);

        Assert.False(rig.Game.GameFailed);
        Assert.Equal(2, rig.Tray.ListBlock.Count);
    }
}
