/*
 * Checks how a tray block answers the pointer and how the layout reacts to the window's safe area.
 * Each test builds its own GameRig and disposes it at the end. Most of them force a known shape
 * and colours into a dealt block, then drive the host's pointer backend or call the block's
 * pointer handlers directly. The backend only holds the pointer's state, so the host must step
 * before the game reacts to it. A landed block still falls after its release, so those tests step
 * on for half a second and then read the beads back at row 0.
 */
using System.Numerics;
using Tavren;

namespace Game.Tests.Puzzle;

public sealed class BlockInputTests
{
    /// <summary>
    /// Expected offsets are minus the middle of the box around the shape, counted in cells. For (0,
    /// 0), (1, 0) the box runs from 0 to 1, so x is -0.5. For (1, 0), (2, 0) it still starts at the
    /// origin and runs from 0 to 2, giving -1 and not -1.5.
    /// </summary>
    public static TheoryData<(float, float)[], float, float> Centring => new()
    {
        { [(0, 0)], 0, 0 },
        { [(0, 0), (1, 0)], -0.5f, 0 },
        { [(0, 0), (0, 1), (0, 2)], 0, -1 },
        { [(1, 0), (2, 0)], -1, 0 }, // the box always holds the origin
        { [(1.9f, -0.5f)], -0.5f, 0 }, // offsets are cut toward zero: cell (1, 0)
    };

    [Theory]
    [MemberData(nameof(Centring))]
    public void A_block_centres_its_shape_in_cells_of_the_board_size((float, float)[] offsets, float cx, float cy)
    {
        using var rig = GameRig.ForStage();
        // The table is in cells, so the expected values are scaled by the stage's actual cell
        // size.
        float s = rig.Cell;
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape(offsets));

        BoardGridTests.Near(new Vector2(cx * s, cy * s), block.OffsetVector);
        // The offset is applied by moving the block's inner grid, so the two must agree or the
        // drawn cells and the aimed cell would drift apart.
        Assert.Equal(block.OffsetVector, block.m_grid!.Placement.LocalPosition);
        // Counted over the whole list, so a cell object beyond the shape's length has to be
        // inactive.
        Assert.Equal(offsets.Length, block.ListBoard.Count(c => c.Object.ActiveSelf));
        Assert.All(block.ListBoard.Take(offsets.Length), c => Assert.Equal(new Vector2(s, s), c.m_spriteRenderer!.Size));

        // Removal must clear the offset in both places, or a block used again would start out
        // shifted by its last shape.
        rig.Tray.RemoveBlock(block);
        Assert.Equal(Vector2.Zero, block.OffsetVector);
        Assert.Equal(Vector2.Zero, block.m_grid.Placement.LocalPosition);
    }

    [Fact]
    public void Each_cell_of_a_dealt_block_draws_the_colour_drawn_for_it()
    {
        using var rig = GameRig.ForStage();
        var colourSets = new List<HashSet<CellColor>>();
        // One hand could come out in single colours by chance, so the colour sets are gathered
        // over 20 deals and a single mixed block is enough to pass.
        for (int deal = 0; deal < 20; deal++)
        {
            foreach (var block in rig.Tray.ListBlock)
            {
                // The list can be longer than the shape, so only the leading cells that the shape
                // uses are checked.
                var cells = block.ListBoard.Take(block.Data!.GetCellCount()).ToList();
                Assert.All(cells, c => Assert.Equal(GameUtil.GetColorIconName(c.Data.BoardType), c.m_spriteRenderer!.Sprite!.Name));
                // A one-cell block can never show two colours and would say nothing here.
                if (cells.Count > 1) colourSets.Add(cells.Select(c => c.Data.BoardType).ToHashSet());
            }
            rig.Game.GameRestart(false);
        }

        Assert.Contains(colourSets, set => set.Count > 1); // cells draw their colours one by one
    }

    [Fact]
    public void A_release_while_the_game_is_lost_leaves_the_block_where_it_is()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        // With one hole at the top left, the single green cell fits and the two-cell blocks do
        // not, so dropping the green one loses the game.
        rig.FillWithoutLines(leaveFree: (x, y) => x == 0 && y == 7);
        var blocks = rig.Tray.ListBlock;
        rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.GREEN);
        var block = rig.Force(blocks[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Force(blocks[2], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Drop(blocks[0], 0, 7);
        rig.StepSeconds(0.4);
        Assert.True(rig.Game.GameFailed);
        // The pick-up tween is set running so that a rewind by the release would show in the last
        // assertion.
        block.m_tweenOnClick!.Restart();
        rig.Host.Step(2);
        // Selected by hand because a press is ignored once the game has failed.
        rig.Tray.SelectedBlock = block;
        // Moved off its slot, so that a return to the slot would be noticed.
        var away = block.Placement.WorldPosition + new Vector2(1, 1);
        block.Placement.WorldPosition = away;

        block.OnPointerReleased();

        Assert.Equal(away, block.Placement.WorldPosition);
        Assert.True(block.m_tweenOnClick.IsPlaying);
    }

    [Fact]
    public void Press_drag_and_release_through_the_pointer_drop_the_block_where_its_first_cell_lies()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        var block = rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.GREEN);
        var backend = rig.Host.Backend;
        var offset = rig.Tuning.AnswerMousePositionOffset;

        backend.SetPointer(rig.ToScreen(block.Placement.WorldPosition).X, rig.ToScreen(block.Placement.WorldPosition).Y);
        backend.PressPointer();
        rig.Host.Step();
        Assert.Same(block, rig.Tray.SelectedBlock);

        // Aim so that the block's first cell lands on (4, 6): the pointer sits below it by the tuning's offset.
        var target = rig.GridCell(4, 6).Placement.WorldPosition;
        // A held block sits at pointer + tuning offset, and its first cell at that point +
        // OffsetVector. Solving for the pointer means subtracting both from the target cell.
        var pointerWorld = target - block.OffsetVector - new Vector2(offset.X, offset.Y);
        var screen = rig.ToScreen(pointerWorld);
        backend.SetPointer(screen.X, screen.Y);
        // Empties the log, so the cell name looked for below can only come from the next step.
        rig.Host.TakeLog();
        rig.Host.Step();
        Assert.Same(rig.GridCell(4, 6), rig.Board.SelectedBoard);
        Assert.True(rig.GridCell(4, 6).m_objectSelected!.ActiveSelf && rig.GridCell(5, 6).m_objectSelected!.ActiveSelf);
        Assert.Contains(rig.Host.TakeLog(), l => l == rig.GridCell(4, 6).Object.Name);
        BoardGridTests.Near(pointerWorld + new Vector2(offset.X, offset.Y), block.Placement.WorldPosition);

        backend.ReleasePointer();
        rig.Host.Step(2);
        Assert.Null(rig.Tray.SelectedBlock);
        Assert.Null(rig.Board.SelectedBoard);
        Assert.False(rig.GridCell(4, 6).m_objectSelected!.ActiveSelf);
        // On an empty board both cells fall from row 6 to row 0 and keep their columns 4 and 5.
        rig.StepSeconds(0.5);
        Assert.Equal(CellColor.RED, rig.ColourAt(4, 0));
        Assert.Equal(CellColor.GREEN, rig.ColourAt(5, 0));
        Assert.DoesNotContain(block, rig.Tray.ListBlock);
    }

    [Fact]
    public void A_press_and_a_release_in_one_frame_count_as_a_press_and_the_drop_waits_for_a_later_release()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.RED);
        var backend = rig.Host.Backend;
        var at = rig.ToScreen(block.Placement.WorldPosition);
        backend.SetPointer(at.X, at.Y);
        // Press and release both happen before the next step, so the game meets them in the same
        // frame. The press wins and the drag stays open although the pointer is already up.
        backend.PressPointer();
        backend.ReleasePointer();
        rig.Host.Step();
        Assert.True(rig.Game.InputController!.IsDragging);
        Assert.Same(block, rig.Tray.SelectedBlock);
        // Waiting shows that the swallowed release is not carried out later by itself.
        rig.StepSeconds(0.5);
        Assert.Empty(rig.Board.ListAnswerBoard);

        var offset = rig.Tuning.AnswerMousePositionOffset;
        var aim = rig.ToScreen(rig.GridCell(2, 5).Placement.WorldPosition - block.OffsetVector - new Vector2(offset.X, offset.Y));
        backend.SetPointer(aim.X, aim.Y);
        rig.Host.Step();
        // Released in a frame of its own, after the aim has been taken in; this one ends the drag
        // and drops the block.
        backend.ReleasePointer();
        rig.Host.Step();
        rig.StepSeconds(0.5);

        Assert.False(rig.Game.InputController.IsDragging);
        Assert.Equal(CellColor.RED, rig.ColourAt(2, 0));
        Assert.DoesNotContain(block, rig.Tray.ListBlock);
    }

    /// <summary>
    /// Unlike a release in a lost game, which leaves the tween playing, this one stops the tween
    /// and puts it back to its start.
    /// </summary>
    [Fact]
    public void A_release_with_nothing_selected_leaves_the_block_where_it_is_and_rewinds_its_pick_up()
    {
        using var rig = GameRig.ForStage();
        var block = rig.Tray.ListBlock[1];
        // The handler is called directly, so no later frame of a pointer drag interferes with the
        // position set below.
        block.OnPointerPressed();
        rig.Host.Step(2);
        Assert.True(block.m_tweenOnClick!.Elapsed > 0);
        rig.Tray.SelectedBlock = null;
        var away = block.Placement.WorldPosition + new Vector2(1, 1);
        block.Placement.WorldPosition = away;

        block.OnPointerReleased();

        Assert.Equal(away, block.Placement.WorldPosition);
        Assert.Equal(0, block.m_tweenOnClick.Elapsed);
        Assert.False(block.m_tweenOnClick.IsPlaying);
    }

    [Fact]
    public void A_release_off_the_board_puts_the_block_back_in_its_slot()
    {
        using var rig = GameRig.ForStage();
        var block = rig.Tray.ListBlock[2];
        var slot = rig.Tray.GetGridPosition(2, 0);
        var backend = rig.Host.Backend;
        var at = rig.ToScreen(slot);
        backend.SetPointer(at.X, at.Y);
        backend.PressPointer();
        rig.Host.Step();
        backend.SetPointer(5, 5); // a corner far from the board
        rig.Host.Step();
        Assert.Null(rig.Board.SelectedBoard);
        backend.ReleasePointer();
        rig.Host.Step();
        rig.StepSeconds(0.5);

        // Compared exactly: the block must take the slot's own position, not merely come near it.
        Assert.Equal(slot, block.Placement.WorldPosition);
        Assert.Contains(block, rig.Tray.ListBlock);
        Assert.Equal(0, (int)rig.Game.Score);

    }

    [Fact]
    public void The_layout_makes_the_columns_span_the_width_share_and_stretches_the_top_panel_over_the_unsafe_band()
    {
        using var rig = GameRig.ForStage(t => { t.Colums = 9; t.WidthRatio = 0.9f; t.UiTopHigh = 50; }, width: 1080, height: 2400);
        // The test supplies its own top panel, so its size before the first refresh is known.
        var panel = Platform.Ui.UiRect.Create("TopPanel", rig.StageScreen.Object);
        rig.Layout.m_rectTopStageUi = panel;
        var before = panel.SizeDelta;
        rig.Layout.RefreshLayout();
        Assert.Equal(before, panel.SizeDelta); // the whole window is safe

        // The safe area starts at the bottom and is 2280 high, which leaves a band of 2400 - 2280
        // = 120 at the top.
        rig.Host.Backend.SetSafeArea(new Platform.Mathx.RectF(0, 0, 1080, 2280));
        rig.Layout.RefreshLayout();

        // 170 is the band of 120 plus UiTopHigh of 50. The first refresh shows that the 50 is not
        // added while there is no band.
        Assert.Equal(new Vector2(0, 170), panel.SizeDelta);
        // Nine columns of 0.45 make 4.05, which is the 0.9 share of a view 4.5 units wide.
        Assert.Equal(0.45f, rig.Layout.BlockSize, 5);
        Assert.StartsWith("BlockSize - ", rig.Host.LogLines[^1], StringComparison.Ordinal);
    }
}
