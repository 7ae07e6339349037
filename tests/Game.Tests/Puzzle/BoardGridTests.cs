/*
 * Checks the geometry and bookkeeping of the board and the tray: where cells and slots lie, which
 * cells light up under a held block, what an insert places, and how released cells are used again.
 * The tests call the board directly and mostly without stepping the host, so they see each call's
 * immediate result. Highlighting and inserting both start from the board's SelectedBoard, which
 * the tests set by hand in place of the pointer. Grid cells and placed beads are the same kind of
 * object and come from one pool, so state left on one can turn up in the other after a rebuild.
 */
using System.Numerics;
using Tavren;

namespace Game.Tests.Puzzle;

public sealed class BoardGridTests
{
    /// <summary>
    /// The caller owns the rig and must dispose it, hence the using in each test.
    /// </summary>
    private static GameRig EightByEight() => GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });

    [Fact]
    public void An_8_by_8_build_makes_64_cells_in_row_order_placed_about_the_handler_with_highlights_cleared()
    {
        using var rig = EightByEight();
        float s = rig.Cell;
        var cells = rig.Board.ListGridBoard;

        Assert.Equal(64, cells.Count);
        // Row order means index = y * 8 + x, so 21 = 2 * 8 + 5 is column 5 of row 2.
        var cell = cells[21];
        Assert.Equal((5, 2), (cell.X, cell.Y));
        var fromHandler = cell.Placement.WorldPosition - rig.Board.Placement.WorldPosition;
        // Eight columns centred on the handler put column 0 at -3.5 cells; column 5 then lies at
        // +1.5.
        Assert.Equal(-3.5f * s + 5 * s, fromHandler.X, 4);
        // Rows count upwards from the bottom, with row 0 eight cells below the handler and row 7
        // one cell below, so row 2 is at -8 + 2 = -6.
        Assert.Equal(-6 * s, fromHandler.Y, 4);
        // The same place reached through the grid's own conversion, which must agree with the
        // arithmetic above.
        Near(rig.Board.PositionGrid + rig.Board.m_grid!.CellToLocal(5, 2), cell.Placement.WorldPosition);
        Assert.All(cells, c => Assert.False(c.m_objectSelected!.ActiveSelf || c.m_objectNotSelected!.ActiveSelf || c.m_objectGameEnd!.ActiveSelf));
        // The collider has to fill the cell exactly, or pointer hits would leave gaps or overlap.
        Assert.All(cells, c => Assert.Equal(new Vector2(s, s), c.m_boxCollider!.Size));
    }

    [Fact]
    public void The_board_hangs_below_the_marker_and_the_tray_below_the_board()
    {
        using var rig = EightByEight();
        // The marker is a screen element, so its pivot is converted to world space before it is
        // compared with the board.
        float markerY = rig.Camera.ScreenToWorld(rig.Marker.ScreenPivot).Y;
        float s = rig.Cell, slot = rig.Tuning.AnswerSize;

        Assert.Equal(new Vector2(0, markerY - rig.Tuning.BlockSize), rig.Board.Placement.WorldPosition);
        var trayGrid = rig.Tray.m_grid!.Placement.WorldPosition;
        Assert.Equal(-slot, trayGrid.X, 4); // three slots: -slot, 0, +slot
        // Going down from the marker: eight rows, two cells more, then half a slot, because a
        // slot's position is its centre.
        Assert.Equal(markerY - (s * 8 + 2 * s) - slot / 2, trayGrid.Y, 4);
        // Rounded to four places because the sequence is compared exactly and float sums can
        // differ in the last digits.
        Assert.Equal(new[] { -slot, 0, slot }, rig.Tray.ListBlock.Select(b => MathF.Round(b.Placement.WorldPosition.X, 4)));
    }

    /// <summary>
    /// The two numbers are the cell under the shape's first cell. Anchored at x = 6 the three
    /// covers 6, 7 and 8; column 8 does not exist, so only 6 and 7 light up, as no fit. A covered
    /// cell that holds a bead stays dark.
    /// </summary>
    public static TheoryData<string, int, int, (int, int)[], bool, (int, int)[]> Highlights => new()
    {
        // shape: a straight three; beads: where; drop fits; cells that light up
        { "fits on free cells", 2, 3, [], true, [(2, 3), (3, 3), (4, 3)] },
        { "runs off the 8-wide board", 6, 3, [], false, [(6, 3), (7, 3)] },
        { "a bead in the middle", 2, 3, [(3, 3)], false, [(2, 3), (4, 3)] },
        { "a bead under the anchor", 2, 3, [(2, 3)], false, [(3, 3), (4, 3)] },
    };

    [Theory]
    [MemberData(nameof(Highlights))]
    public void A_straight_three_shows_fit_or_no_fit_on_its_free_covered_cells_and_drops_only_when_all_fit(
        string why, int x, int y, (int, int)[] beads, bool fits, (int, int)[] lit)
    {
        using var rig = EightByEight();
        // The beads are green and the block has no green, so the colour lookup further down finds
        // only cells of the block.
        rig.Beads(beads.Select(b => (b.Item1, b.Item2, CellColor.GREEN)).ToArray());
        var block = rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0), (1, 0), (2, 0)), CellColor.RED, CellColor.BLUE, CellColor.YELLOW);
        rig.Board.SelectedBoard = rig.GridCell(x, y);

        rig.Board.RefreshSelectedBoard(block);

        var fitCells = rig.Board.ListGridBoard.Where(c => c.m_objectSelected!.ActiveSelf).Select(c => (c.X, c.Y));
        var noFitCells = rig.Board.ListGridBoard.Where(c => c.m_objectNotSelected!.ActiveSelf).Select(c => (c.X, c.Y));
        // The lit cells show one look or the other as a group, so the opposite list has to be
        // empty.
        Assert.Equal(fits ? lit : [], fitCells.OrderBy(c => c.X));
        Assert.Equal(fits ? [] : lit, noFitCells.OrderBy(c => c.X));

        // Beads set up by the case are already in the list, so what the insert adds is counted
        // from here.
        int before = rig.Board.ListAnswerBoard.Count;
        Assert.True(rig.Board.InsertBlock(block) == fits, why);
        if (!fits)
        {
            // A refused insert must not leave part of the shape behind.
            Assert.Equal(before, rig.Board.ListAnswerBoard.Count);
            return;
        }
        var placed = rig.Board.ListAnswerBoard.Skip(before).ToList();
        // New beads are appended in the order of the shape's cells, which is what lets the colours
        // be matched by position in the next check.
        Assert.Equal(lit, placed.Select(b => (b.X, b.Y)));
        Assert.Equal([CellColor.RED, CellColor.BLUE, CellColor.YELLOW], placed.Select(b => b.Data.BoardType));
        Assert.All(placed, b => Near(rig.GridCell(b.X, b.Y).Placement.WorldPosition, b.Placement.WorldPosition));
        // The lookup by colour must hold the same bead objects as the list.
        Assert.Equal(placed.Where(b => b.Data.BoardType == CellColor.RED), rig.Board.DicAnswerBoard[CellColor.RED]);
        Assert.Same(rig.Board.m_transformAnswer, placed[0].Placement.Parent);
    }

    [Fact]
    public void Fit_checks_answer_for_empty_tray_full_board_freed_cells_and_empty_shapes()
    {
        using var rig = EightByEight();
        var three = rig.Shape((0, 0), (1, 0), (2, 0));
        // An empty tray counts as having a move, so the stage is not lost between the last drop
        // and the refill.
        Assert.True(rig.Board.CheckBlockNextInsert(new List<Block>()));

        rig.FillWithoutLines(leaveFree: (x, y) => x == 7 && y == 7);
        Assert.False(rig.Board.CheckBlockNextInsert(three.ListPosition, 3));
        Assert.True(rig.Board.CheckBlockNextInsert(rig.Shape((0, 0)).ListPosition, 1));
        // A shape without cells still needs one free cell to stand on: it fits while (7, 7) is
        // open and no longer once the board is full.
        Assert.True(rig.Board.CheckBlockNextInsert(new List<Vector2>(), 0));

        rig.Beads((7, 7, CellColor.GREEN));
        Assert.False(rig.Board.CheckBlockNextInsert(rig.Shape((0, 0)).ListPosition, 1));
        Assert.False(rig.Board.CheckBlockNextInsert(new List<Vector2>(), 0));

        // A bead that leaves frees its cell for the fit tests.
        var bead = rig.Board.ListAnswerBoard.First(b => b.X == 0 && b.Y == 0);
        // Removal has to free the cell, hide and detach the object, and take it out of the colour
        // lookup; a bead left in one of these would block fits or be matched again.
        rig.Board.RemoveBoard(bead);
        Assert.True(rig.Board.CheckBlockNextInsert(rig.Shape((0, 0)).ListPosition, 1));
        Assert.False(bead.Object.ActiveSelf);
        Assert.Null(bead.Object.Parent);
        Assert.DoesNotContain(bead, rig.Board.DicAnswerBoard[bead.Data.BoardType]);
    }

    /// <summary>
    /// An insert succeeds if each cell of the shape fits, which holds trivially for no cells. The
    /// target cell is still required: without one the same block is refused.
    /// </summary>
    [Fact]
    public void A_shape_without_cells_drops_placing_nothing()
    {
        using var rig = EightByEight();
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape());
        rig.Board.SelectedBoard = rig.GridCell(0, 0);

        Assert.True(rig.Board.InsertBlock(block));
        Assert.Empty(rig.Board.ListAnswerBoard);
        rig.Board.SelectedBoard = null;
        Assert.False(rig.Board.InsertBlock(block));
    }

    [Fact]
    public void A_rebuild_after_release_reuses_the_cells_last_given_back_first_reset_and_listening_once()
    {
        using var rig = EightByEight();
        rig.Beads((1, 1, CellColor.RED));
        var lastBead = rig.Board.ListAnswerBoard[^1];
        // Leaves an end look and a no-fit highlight switched on, so the rebuild has something to
        // clear.
        rig.GridCell(0, 0).SetEndBlock(true);
        rig.GridCell(2, 2).OnEnterFailedBoard();

        rig.Board.ReleaseBoard();
        Assert.Empty(rig.Board.ListGridBoard);
        Assert.Empty(rig.Board.ListAnswerBoard);
        Assert.Empty(rig.Board.DicAnswerBoard);
        rig.Board.Initailize();

        // The pool hands out first what came back last. The beads are returned after the grid
        // cells, so the last bead becomes cell 0 of the new grid and must have lost its red.
        Assert.Same(lastBead, rig.Board.ListGridBoard[0]);
        Assert.Equal(CellColor.EMPTY, lastBead.Data.BoardType);
        Assert.All(rig.Board.ListGridBoard, c => Assert.False(c.m_objectNotSelected!.ActiveSelf || c.m_objectGameEnd!.ActiveSelf));
        // Each cell of the new grid is reached once by the event; no destroyed or waiting cell is reached.
        foreach (var c in rig.Board.ListGridBoard) c.m_objectSelected!.SetActive(true);
        // A cell whose listener was not attached again would keep the highlight that was just
        // switched on.
        rig.Board.RaiseExitBoard();
        Assert.All(rig.Board.ListGridBoard, c => Assert.False(c.m_objectSelected!.ActiveSelf));
        rig.Board.ReleaseBoard();
        Tavren.Manager.ObjectPoolManager.Instance!.ListBoardPool.Clear();
        rig.Host.Step();
        // There is no assertion: the test passes if raising the event does not throw.
        rig.Board.RaiseExitBoard(); // no destroyed cell listens any more
    }

    /// <summary>
    /// Cell (3, 2) is number 2 * 8 + 3 = 19. Outside debug mode the texts must be empty, not merely
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(true, "19", "0", "2")]
    [InlineData(false, "", "", "")]
    public void Debug_labels_show_the_cell_number_and_the_tray_slot_only_in_debug_mode(bool debug, string cell32, string blockCell, string slot2)
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; t.DebugMode = debug; });

        Assert.Equal(cell32, rig.GridCell(3, 2).m_textDebug!.Text);
        var block = rig.Tray.ListBlock[2];
        Assert.Equal(blockCell, block.ListBoard[0].m_textDebug!.Text);
        Assert.Equal(slot2, block.m_textDebug!.Text);
    }

    [Fact]
    public void A_cell_switches_its_highlights_apart_from_its_end_look_and_moves_in_one_step()
    {
        using var rig = EightByEight();
        var cell = rig.GridCell(2, 2);
        // Local functions, so each assertion reads the state of that moment.
        bool Fit() => cell.m_objectSelected!.ActiveSelf;
        bool NoFit() => cell.m_objectNotSelected!.ActiveSelf;
        bool End() => cell.m_objectGameEnd!.ActiveSelf;

        cell.SetEndBlock(true);
        cell.OnEnterFailedBoard();
        Assert.Equal((false, true, true), (Fit(), NoFit(), End()));
        cell.OnEnterSuccessBoard();
        Assert.Equal((true, false, true), (Fit(), NoFit(), End()));
        // Leaving clears both highlights but not the end look, which belongs to the lost game and
        // not to the pointer.
        cell.OnExitBoard();
        Assert.Equal((false, false, true), (Fit(), NoFit(), End()));

        // A new model hides the end look and leaves the highlights as they were.
        cell.OnEnterFailedBoard();
        cell.Initailize(new CellModel(2, 2, rig.Data.GetBoardData(CellColor.EMPTY)));
        Assert.Equal((false, true, false), (Fit(), NoFit(), End()));

        rig.Beads((4, 3, CellColor.RED));
        var bead = rig.Board.ListAnswerBoard[^1];
        var parent = bead.Placement.Parent;
        var sprite = bead.m_spriteRenderer!.Sprite;
        var to = new Vector2(1.25f, -3.5f);
        // Only the index and position may change. No step follows before the checks, so the move
        // has to be complete when the call returns.
        bead.MoveToIndex(2, 0, to);
        Assert.Equal((2, 0), (bead.X, bead.Y));
        Near(to, bead.Placement.WorldPosition);
        Assert.Equal(CellColor.RED, bead.Data.BoardType);
        Assert.Same(parent, bead.Placement.Parent);
        Assert.Same(sprite, bead.m_spriteRenderer.Sprite);
    }

    /// <summary>
    /// The first slot lies at -(count - 1) / 2 * size: four slots of 1.5 start at -1.5 * 1.5 =
    /// -2.25.
    /// </summary>
    [Theory]
    [InlineData(3, 2f, new[] { -2f, 0f, 2f })]
    [InlineData(1, 2f, new[] { 0f })]
    [InlineData(4, 1.5f, new[] { -2.25f, -0.75f, 0.75f, 2.25f })]
    public void The_tray_slots_lie_symmetric_about_the_middle_a_slot_apart(int count, float size, float[] slotsX)
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; t.AnswerCount = count; t.AnswerSize = size; });

        // The tray's grid has its origin on the first slot, not on the middle of the tray.
        Assert.Equal(slotsX[0], rig.Tray.m_grid!.Placement.WorldPosition.X, 4);
        Assert.Equal(slotsX, rig.Tray.ListBlock.Select(b => MathF.Round(b.Placement.WorldPosition.X, 4)));
        Assert.Equal(Enumerable.Range(0, count), rig.Tray.ListBlock.Select(b => b.X));
    }

    /// <summary>
    /// Allows for float rounding up to 0.0001 world units; the other test classes here use it too.
    /// </summary>
    internal static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
