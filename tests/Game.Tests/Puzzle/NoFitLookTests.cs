/*
 * Holds blocks over beads, free cells and the board's edge, and reads the red marks and bead
 * opacity of the block's cells and of the board. PressOn picks a block up and AimFirstCellAt moves
 * it, each stepping one frame and asserting that the game followed, so the look is read only from
 * a known position. The tests then check that the look is cleared by a fitting spot, by a release
 * and by a restart.
 */
using System.Numerics;
using Tavren;

namespace Game.Tests.Puzzle;

/// <summary>What a dragged block looks like over a spot where it does not fit, and that the look goes again.</summary>
public sealed class NoFitLookTests
{
    [Fact]
    public void Over_a_clash_the_beads_in_the_way_stay_in_sight_and_every_cell_of_the_block_is_marked()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Beads((2, 0, CellColor.BLUE), (4, 0, CellColor.YELLOW));
        // A row of four, so aiming its first cell at column 1 covers columns 1 to 4 and meets the
        // beads at 2 and 4, its second and fourth cells.
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (1, 0), (2, 0), (3, 0)),
            CellColor.RED, CellColor.RED, CellColor.GREEN, CellColor.GREEN);

        PressOn(rig, block);
        AimFirstCellAt(rig, block, 1, 0); // cells over (1, 0) free, (2, 0) bead, (3, 0) free, (4, 0) bead
        // The free board cells under the block carry their own mark, since the block as a whole
        // cannot go there.
        Assert.True(rig.GridCell(1, 0).m_objectNotSelected!.ActiveSelf && rig.GridCell(3, 0).m_objectNotSelected!.ActiveSelf);
        bool[] clashes = [false, true, false, true];
        for (int i = 0; i < 4; i++)
        {
            var cell = block.ListBoard[i];
            Assert.Equal(clashes[i], cell.m_objectNotSelected!.ActiveSelf);
            // A clashing cell hides its own bead so the board's shows; the others let the red frame beneath show through.
            Assert.Equal(clashes[i] ? 0f : Block.NoFitAlpha, cell.m_spriteRenderer!.Color.A);
            // The mark must be drawn above the bead, or an opaque bead would cover it.
            Assert.True(cell.m_spriteNotSelected!.SortingOrder > cell.m_spriteRenderer.SortingOrder);
        }

        // Row 3 is empty, so marks and fading from the previous spot have to be undone while the
        // block is still held.
        AimFirstCellAt(rig, block, 0, 3); // fits
        Assert.All(block.ListBoard, c => Assert.False(c.m_objectNotSelected!.ActiveSelf));
        Assert.All(block.ListBoard, c => Assert.Equal(1f, c.m_spriteRenderer!.Color.A));

        // The cells fall on columns 6, 7, 8 and 9 of a board that ends at column 7, so the last
        // two are marked although no bead is there.
        AimFirstCellAt(rig, block, 6, 5); // half off the board: the cells past the edge are marked
        Assert.Equal([false, false, true, true], block.ListBoard.Select(c => c.m_objectNotSelected!.ActiveSelf));

        // The block is let go where it does not fit, so it returns to the tray and must look whole
        // there.
        rig.Host.Backend.ReleasePointer();
        rig.Host.Step(2);
        Assert.Contains(block, rig.Tray.ListBlock);
        Assert.All(block.ListBoard, c => Assert.False(c.m_objectNotSelected!.ActiveSelf));
        Assert.All(block.ListBoard, c => Assert.Equal(1f, c.m_spriteRenderer!.Color.A));
    }

    [Fact]
    public void A_block_held_right_over_a_bead_shows_the_clash_though_no_free_cell_lies_under_it()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Beads((3, 0, CellColor.BLUE));
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.RED);
        PressOn(rig, block);
        var offset = rig.Tuning.AnswerMousePositionOffset;
        // Only the pointer offset is subtracted here, not the block's OffsetVector as in
        // AimFirstCellAt; the SelectedBoard check below confirms that the aim hit (3, 0).
        var screen = rig.ToScreen(rig.GridCell(3, 0).Placement.WorldPosition - new Vector2(offset.X, offset.Y));
        rig.Host.Backend.SetPointer(screen.X, screen.Y);
        rig.Host.Step();

        Assert.Equal((3, 0), (rig.Board.SelectedBoard!.X, rig.Board.SelectedBoard.Y));
        Assert.True(block.ListBoard[0].m_objectNotSelected!.ActiveSelf);
        Assert.Equal(0f, block.ListBoard[0].m_spriteRenderer!.Color.A);
    }

    [Fact]
    public void A_block_given_back_while_it_shows_a_clash_is_dealt_whole_again()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Beads((1, 0, CellColor.BLUE));
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.GREEN);
        PressOn(rig, block);
        AimFirstCellAt(rig, block, 0, 0);
        Assert.True(block.ListBoard[1].m_objectNotSelected!.ActiveSelf);

        // Restarts with the block still held and marked, so its cells go back without a release
        // having cleared them first.
        rig.Game.GameRestart(showAd: false);
        rig.Host.Backend.ReleasePointer();
        rig.StepSeconds(0.5);

        // Looks through the cells of the whole new hand, as a reused cell may turn up in any
        // block.
        Assert.All(rig.Tray.ListBlock.SelectMany(b => b.ListBoard), c =>
        {
            Assert.False(c.m_objectNotSelected!.ActiveSelf);
            Assert.Equal(1f, c.m_spriteRenderer!.Color.A);
        });
    }

    private static void PressOn(GameRig rig, Block block)
    {
        var at = rig.ToScreen(block.Placement.WorldPosition);
        rig.Host.Backend.SetPointer(at.X, at.Y);
        rig.Host.Backend.PressPointer();
        rig.Host.Step();
        Assert.Same(block, rig.Tray.SelectedBlock);
    }

    private static void AimFirstCellAt(GameRig rig, Block block, int x, int y)
    {
        var offset = rig.Tuning.AnswerMousePositionOffset;
        // Subtracts both offsets from the cell's position to find where the pointer must be for
        // the block's first cell to lie over (x, y).
        var pointer = rig.GridCell(x, y).Placement.WorldPosition - block.OffsetVector - new Vector2(offset.X, offset.Y);
        var screen = rig.ToScreen(pointer);
        rig.Host.Backend.SetPointer(screen.X, screen.Y);
        rig.Host.Step();
        // Fails here if the aim missed, before a wrong look could be blamed on the marking.
        Assert.Same(rig.GridCell(x, y), rig.Board.SelectedBoard);
    }
}
