/*
 * Checks the whole course of a drop through the game: insert, score, gravity, matching passes,
 * refill, failure and restart. Placing, scoring and leaving the tray happen at once within the
 * drop call; the rest runs as a routine over later frames, so the tests step the host before they
 * look at it. After a matched pass the routine refreshes the screen, pauses and tries again, and
 * it refreshes once more at the end. Several tests end, fail or restart the game while a routine
 * is still waiting, to show that it does not touch the state that follows.
 */
using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.Puzzle;

public sealed class DropRoutineTests
{
    /// <summary>
    /// The callback runs before the stage starts, so changes to scores, shapes or stage data are in
    /// place when the first board and hand are made.
    /// </summary>
    private static GameRig Rig(Action<GameRig>? beforeStart = null) => GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; }, beforeStart);

    [Fact]
    public void A_fitting_drop_sounds_scores_per_cell_leaves_the_tray_and_settles_onto_the_beads_below()
    {
        using var rig = Rig();
        var block = rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.BLUE);
        // Starting the stage may already have refreshed the screen, so refreshes are counted from
        // here.
        int refreshes = rig.StageScreen.Refreshes.Count;

        rig.Drop(block, 3, 5);
        // No step has run yet: score, tray and block must have changed within the drop call.
        Assert.Equal(20, (int)rig.Game.Score); // 10 a cell
        Assert.DoesNotContain(block, rig.Tray.ListBlock);
        Assert.False(block.Object.ActiveSelf);
        rig.Host.Step();
        Assert.Equal(CellColor.RED, rig.ColourAt(3, 0));
        Assert.Equal(CellColor.BLUE, rig.ColourAt(4, 0));
        Assert.Equal(1, rig.Plays(SoundId.Pf_Sfx_Block_Insert));

        rig.StepSeconds(0.4);
        Assert.False(rig.Game.IsDropRunning);
        Assert.Equal(refreshes + 1, rig.StageScreen.Refreshes.Count); // only at the end: no pass matched
        // The values are score, highest score and failed; the highest score already follows the
        // running one.
        Assert.Equal((20, 20, false), rig.StageScreen.Refreshes[^1]);
    }

    /// <summary>
    /// In the blocked case the block is anchored at (6, 0) and its second cell meets the bead at
    /// (7, 0).
    /// </summary>
    [Theory]
    [InlineData(false, false)] // no cell under the block
    [InlineData(true, true)]   // a block that does not fit
    public void A_release_that_drops_nothing_changes_nothing(bool overBoard, bool blocked)
    {
        using var rig = Rig();
        if (blocked) rig.Beads((7, 0, CellColor.GREEN));
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        int beads = rig.Board.ListAnswerBoard.Count;
        rig.Tray.SelectedBlock = block;
        rig.Board.SelectedBoard = overBoard ? rig.GridCell(6, 0) : null;

        rig.Game.InsertBlock();
        // Waits as long as a drop would take, so a routine started by mistake would show.
        rig.StepSeconds(0.5);

        Assert.Equal(0, (int)rig.Game.Score);
        Assert.Equal(beads, rig.Board.ListAnswerBoard.Count);
        Assert.Contains(block, rig.Tray.ListBlock);
        Assert.Equal(0, rig.Plays(SoundId.Pf_Sfx_Block_Insert));
    }

    [Fact]
    public void A_chain_of_two_passes_raises_the_turn_combo_by_two_refreshing_after_each_and_at_the_end()
    {
        using var rig = Rig();
        // The dropped red completes the red row; once it is gone the green above falls and completes the green row.
        rig.Picture("RR.GG...");
        // The red lands at (2, 0) between the reds and the greens, with the green on top of it at
        // (2, 1). Once the reds are gone, the green drops to (2, 0) beside the greens in columns 3
        // and 4.
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (0, 1)), CellColor.RED, CellColor.GREEN);
        int refreshes = rig.StageScreen.Refreshes.Count;

        rig.Drop(block, 2, 0);
        rig.StepSeconds(3);

        Assert.False(rig.Game.IsDropRunning);
        Assert.Equal(2, (int)rig.Game.TurnCombo);
        Assert.Equal(2, (int)rig.Game.Combo);
        // One refresh after each of the two passes and one when the drop ends.
        Assert.Equal(refreshes + 3, rig.StageScreen.Refreshes.Count);
        Assert.Empty(rig.Board.ListAnswerBoard);
        // 20 for the two cells placed, 120 for the reds at combo 1 and 150 for the greens at combo
        // 2, together 290.
        Assert.Equal(20 + 3 * (30 + 10) + 3 * (30 + 20), (int)rig.Game.Score);
    }

    [Fact]
    public void After_a_matched_pass_the_drop_pauses_0_3_s_past_its_refresh_before_the_next_pass()
    {
        using var rig = Rig();
        rig.Picture("RR.GG...");
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (0, 1)), CellColor.RED, CellColor.GREEN);
        int refreshes = rig.StageScreen.Refreshes.Count;
        var clock = rig.Host.Loop.Clock;

        rig.Drop(block, 2, 0);
        rig.Host.StepUntil(() => rig.StageScreen.Refreshes.Count > refreshes); // the first pass matched
        double refreshedAt = clock.Now;
        rig.Host.StepUntil(() => rig.Board.ListAnswerBoard.Any(b => b.m_animationSuccess!.IsPlaying)); // the second pass

        // Time moves in frames, so the pause can overrun by up to one frame of 1/60 s but must
        // never be shorter than 0.3 s.
        Assert.InRange(clock.Now - refreshedAt, 0.3 - 1e-6, 0.3 + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void Placed_blocks_leave_their_slots_empty_and_the_tray_deals_again_only_when_it_is_empty()
    {
        using var rig = Rig();
        // Copied, because the tray's own list shrinks with each drop.
        var blocks = rig.Tray.ListBlock.ToList();
        var slots = blocks.Select(b => b.Placement.WorldPosition).ToList();
        rig.Game.Combo = 3; // a refill after a hand without passes would break it

        // The three drops go to columns 0, 3 and 6, too far apart to form a line, so no pass
        // matches.
        rig.Drop(rig.Force(blocks[1], rig.Shape((0, 0)), CellColor.RED), 0, 0);
        rig.StepSeconds(0.5);
        Assert.Equal([blocks[0], blocks[2]], rig.Tray.ListBlock);
        // The remaining blocks keep their places; the tray does not close the gap.
        Assert.Equal([slots[0], slots[2]], rig.Tray.ListBlock.Select(b => b.Placement.WorldPosition));

        // Removing a block that is no longer in the tray must be harmless and leave the others
        // alone.
        rig.Tray.RemoveBlock(blocks[1]); // its slot is empty now
        rig.Drop(rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.BLUE), 3, 0);
        rig.StepSeconds(0.5);
        Assert.Equal([blocks[2]], rig.Tray.ListBlock);
        // Asking for a refill while one block is left must neither deal nor touch the combo.
        rig.Tray.CheckReload();
        Assert.Equal([blocks[2]], rig.Tray.ListBlock);
        Assert.Equal(3, (int)rig.Game.Combo);
        Assert.Equal(1, rig.Plays(SoundId.Pf_Sfx_Show_Block));

        rig.Drop(rig.Force(blocks[2], rig.Shape((0, 0)), CellColor.GREEN), 6, 0);
        rig.StepSeconds(0.5);
        Assert.Equal(3, rig.Tray.ListBlock.Count);
        Assert.Equal(2, rig.Plays(SoundId.Pf_Sfx_Show_Block));
        // The refill found a hand without a matched pass and so broke the combo of 3.
        Assert.Equal(0, (int)rig.Game.Combo);
        Assert.False(rig.Game.GameFailed);
    }

    [Fact]
    public void Every_score_change_writes_the_new_score_as_a_plain_number()
    {
        // Two cells at 1500 pass a thousand on purpose, where a formatted number could gain a
        // separator.
        using var rig = Rig(r => r.Data.GAME_DATA.AddBoardScore = 1500);
        rig.Host.TakeLog();

        rig.Drop(rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.BLUE), 0, 0);
        rig.Game.AddScore(7);

        // A text such as "3,000" would be dropped by the digit filter and then be missing from the
        // comparison.
        Assert.Equal(["3000", "3007"], rig.Host.TakeLog().Where(l => l.All(char.IsAsciiDigit)));
    }

    [Fact]
    public void A_drop_still_settling_when_the_game_ends_stops_at_its_next_wait()
    {
        using var rig = Rig();
        rig.Picture("RR.GG...");
        rig.Drop(rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (0, 1)), CellColor.RED, CellColor.GREEN), 2, 0);
        int refreshes = rig.StageScreen.Refreshes.Count;
        // Stops inside the pause that follows the first pass, with the green row still to come.
        rig.Host.StepUntil(() => rig.StageScreen.Refreshes.Count > refreshes); // the first pass matched

        rig.Game.EndGame();
        // Read after the end of the game, so a later change could only come from the old routine.
        int turns = rig.Game.TurnCombo;
        rig.StepSeconds(3);

        Assert.Equal(0, (int)rig.Game.Score);
        Assert.Equal(0, (int)rig.Game.Combo);
        Assert.Equal(turns, (int)rig.Game.TurnCombo);
        // Only the first pass's refresh is counted: neither the second pass nor the closing
        // refresh has run.
        Assert.Equal(refreshes + 1, rig.StageScreen.Refreshes.Count);
        Assert.False(rig.Game.GameFailed);
    }

    /// <summary>
    /// TurnCombo counts the passes made with the current hand. At 0 the refill sets the combo to 0;
    /// at 2 the combo stays 3. In both cases the count starts again from 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // a hand without any pass breaks the chain at the refill
    [InlineData(2, 3)] // a hand with passes only resets the pass count
    public void The_refill_checks_the_combo_once_per_hand(int turnCombo, int combo)
    {
        using var rig = Rig();
        rig.Game.TurnCombo = turnCombo;
        rig.Game.Combo = 3;
        var blocks = rig.Tray.ListBlock.ToList();
        for (int i = 0; i < blocks.Count; i++)
        {
            rig.Force(blocks[i], rig.Shape((0, 0)), CellColor.RED);
            // Columns 0, 3 and 6 keep the three reds apart, so the drops add no passes of their
            // own.
            rig.Drop(blocks[i], i * 3, 0);
            rig.StepSeconds(0.5);
            // While blocks remain in the tray no check takes place, so the combo is untouched.
            if (i < blocks.Count - 1) Assert.Equal(3, (int)rig.Game.Combo);
        }

        Assert.Equal(3, rig.Tray.ListBlock.Count);
        Assert.False(rig.Game.GameFailed);
        Assert.Equal(0, (int)rig.Game.TurnCombo);
        Assert.Equal(combo, (int)rig.Game.Combo);
        Assert.Equal(2, rig.Plays(SoundId.Pf_Sfx_Show_Block)); // the first deal and the refill
    }

    /// <summary>
    /// The rewarded video comes first, the rewarded interstitial only when there is no video, and
    /// with neither loaded no ad opens. The popup appears in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, AdKind.RewardedVideo)]
    [InlineData(false, true, AdKind.RewardedInterstitial)]
    [InlineData(false, false, null)]
    public void A_drop_that_leaves_no_move_fails_the_stage_and_opens_the_failed_popup_after_the_sweep(bool video, bool interstitial, AdKind? shown)
    {
        using var rig = Rig();
        rig.StepSeconds(1.1); // the ads stand-in gets ready
        AdsPackage.Instance.RewardedVideoLoaded = video;
        AdsPackage.Instance.RewardedInterstitialLoaded = interstitial;
        // The only hole takes the single green cell. The board is then full without a line, and
        // the two red pairs have nowhere to go.
        rig.FillWithoutLines(leaveFree: (x, y) => x == 0 && y == 7);
        var blocks = rig.Tray.ListBlock;
        rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.GREEN);
        rig.Force(blocks[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Force(blocks[2], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);

        rig.Drop(blocks[0], 0, 7);
        rig.StepSeconds(0.4);

        Assert.True(rig.Game.GameFailed);
        Assert.True(rig.StageScreen.Refreshes[^1].Failed);
        // Presses through the real pointer path, because the refusal also has to keep the input
        // controller from starting a drag.
        var pressAt = rig.ToScreen(blocks[1].Placement.WorldPosition);
        rig.Host.Backend.SetPointer(pressAt.X, pressAt.Y);
        rig.Host.Backend.PressPointer();
        rig.Host.Step();
        Assert.Null(rig.Tray.SelectedBlock); // presses are ignored once failed
        Assert.False(rig.Game.InputController!.IsDragging);
        // The wait of 3 s before the sweep, 0.0167 s for each of the 64 cells and 0.5 s more. The
        // board is fully grey by then, but the popup is still to come.
        rig.StepSeconds(3 + 64 * 0.0167 + 0.5);
        Assert.All(rig.Board.ListGridBoard, c => Assert.True(c.m_objectGameEnd!.ActiveSelf));
        Assert.Null(rig.Host.Loop.World.Find(GameRig.FailedPopupName));
        rig.StepSeconds(0.7);

        Assert.Equal(shown, AdsPackage.Instance.OpenAd?.Kind);
        var popup = rig.Host.Loop.World.Find(GameRig.FailedPopupName);
        Assert.NotNull(popup);
        // The popup must hang on the popup canvas, not merely exist somewhere in the world.
        Assert.Contains(popup, UiManager.Instance!.m_popupCanvas!.Children.Select(c => c.Object));
    }

    [Fact]
    public void A_restart_during_the_end_sweep_leaves_the_new_board_untouched_and_opens_no_failed_popup()
    {
        using var rig = Rig();
        rig.FillWithoutLines(leaveFree: (x, y) => x == 0 && y == 7);
        var blocks = rig.Tray.ListBlock;
        rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.GREEN);
        rig.Force(blocks[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Force(blocks[2], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Drop(blocks[0], 0, 7);
        rig.StepSeconds(0.4);
        Assert.True(rig.Game.GameFailed);
        // Past the 3 s wait but before the sweep has had time to finish, so the restart hits it
        // halfway.
        rig.StepSeconds(3.2); // the sweep has begun
        Assert.Contains(rig.Board.ListGridBoard, c => c.m_objectGameEnd!.ActiveSelf);

        rig.Game.GameRestart(false);
        // Long enough for a surviving sweep to grey the new cells and open its popup.
        rig.StepSeconds(3);

        Assert.False(rig.Game.GameFailed);
        Assert.All(rig.Board.ListGridBoard, c => Assert.False(c.m_objectGameEnd!.ActiveSelf));
        Assert.Null(rig.Host.Loop.World.Find(GameRig.FailedPopupName));
    }

    [Fact]
    public void A_stage_of_another_type_never_fails_by_the_move_test()
    {
        // Changed before the start; the rest of the set-up leads to a full board without a move,
        // which fails a stage of the shipped type.
        using var rig = Rig(r => r.Data.LIST_STAGE_DATA[0].StageType = (StageType)1);
        rig.FillWithoutLines(leaveFree: (x, y) => x == 0 && y == 7);
        var block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.GREEN);
        rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);

        rig.Drop(block, 0, 7);
        rig.StepSeconds(0.5);

        Assert.False(rig.Game.GameFailed);
    }

    [Fact]
    public void A_release_while_a_drop_still_settles_is_refused_and_changes_nothing()
    {
        using var rig = Rig();
        var first = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.RED);
        var second = rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0)), CellColor.BLUE);
        rig.Drop(first, 0, 0);
        // Three frames in, the first drop is still in its routine, which is what makes the game
        // refuse a second one.
        rig.Host.Step(3);
        Assert.True(rig.Game.IsDropRunning);

        rig.Drop(second, 5, 0);
        // Waits until the first drop is over, to show that the second was refused and not queued.
        rig.StepSeconds(0.5);

        Assert.Contains(second, rig.Tray.ListBlock);
        Assert.Null(rig.ColourAt(5, 0));
        // Ten points for the one cell that landed; the refused block adds nothing.
        Assert.Equal(10, (int)rig.Game.Score);
        Assert.Equal(1, rig.Plays(SoundId.Pf_Sfx_Block_Insert));
    }

    [Fact]
    public void A_board_no_shape_can_fit_gets_a_hand_all_the_same_and_ends_by_the_failed_flow()
    {
        // Only two-cell shapes on a one-cell board: no hand can ever fit.
        using var rig = GameRig.ForStage(t => { t.Rows = 1; t.Colums = 1; },
            r => r.Data.LIST_BLOCK_DATA.RemoveAll(s => s.GetCellCount() < 2));

        // Dealing must give up looking for a fitting hand and deal regardless, or the start would
        // never finish.
        Assert.Equal(3, rig.Tray.ListBlock.Count);
        // The move test already runs at the start, so the stage is lost without a drop.
        Assert.True(rig.Game.GameFailed);
        Assert.Contains(rig.Host.LogLines, l => l.StartsWith("No shape fits the board any more", StringComparison.Ordinal));
        // Covers the 3 s wait, the sweep over a single cell and the delay before the popup.
        rig.StepSeconds(5);
        Assert.NotNull(rig.Host.Loop.World.Find(GameRig.FailedPopupName));
    }

    [Fact]
    public void A_level_without_a_stage_plays_the_first_stage_and_says_so()
    {
        // Set before the start, because the stage is chosen from the selected level at that point.
        using var rig = Rig(r => r.Data.ClientUserData.SelectedLevel = 999);

        Assert.Same(rig.Data.LIST_STAGE_DATA[0], rig.Game.StageData);
        // The game takes over the level of the stage it really plays, not the 999 that was asked
        // for.
        Assert.Equal(rig.Data.LIST_STAGE_DATA[0].Level, (int)rig.Game.Level);
        Assert.Single(rig.Host.LogLines, l => l.StartsWith("No stage has level 999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_while_matched_beads_are_still_leaving_builds_a_whole_board_of_resting_cells()
    {
        using var rig = Rig();
        rig.Picture("RR......");
        rig.Drop(rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.RED), 2, 0);
        rig.Host.Step(3); // gravity, then the pass starts the removal of the three reds
        // A copy, since the restart empties the board's list while these beads are still needed
        // below.
        var leaving = rig.Board.ListAnswerBoard.ToList();
        Assert.All(leaving, b => Assert.True(b.m_animationSuccess!.IsPlaying));

        rig.Game.GameRestart(false);
        // Gives the old removal animations time to end. Were they still running, they would hand
        // back cells that now belong to the new board.
        rig.StepSeconds(1);

        var grid = rig.Board.ListGridBoard;
        // A cell given back to the pool twice would come out twice, leaving fewer than 64
        // different ones.
        Assert.Equal(64, grid.Distinct().Count());
        Assert.Contains(leaving[0], grid); // the cells given back last come out first
        Assert.All(grid, c =>
        {
            Assert.True(c.Object.ActiveSelf);
            Assert.Same(rig.Board.m_grid!.Placement, c.Placement.Parent);
            // A reused cell must be at rest with its animation rewound, or it would start the new
            // game partly played.
            Assert.False(c.m_animationSuccess!.IsPlaying);
            Assert.Equal(0, c.m_animationSuccess.Elapsed);
        });
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_restart_submits_the_abandoned_score_shows_an_interstitial_only_when_asked_and_starts_afresh(bool showAd, bool adShown)
    {
        using var rig = Rig();
        // The ads need this time to get ready; without it the case that asks for an ad could not
        // show one.
        rig.StepSeconds(1.1);
        rig.Game.AddScore(250);
        rig.Game.Combo = 4;
        // Copied, so the old hand can still be checked after the tray has dealt a new one.
        var oldBlocks = rig.Tray.ListBlock.ToList();

        rig.Game.GameRestart(showAd);

        // With no ad open the comparison is with null and gives false, which matches the case that
        // asked for none.
        Assert.Equal(adShown, AdsPackage.Instance.OpenAd?.Kind == AdKind.Interstitial);
        Assert.Equal(0, (int)rig.Game.Score);
        Assert.Equal(0, (int)rig.Game.Combo);
        // The abandoned 250 has to be submitted before the score is set to 0, or it would be lost
        // as a record.
        Assert.Equal(250, (int)rig.Game.HighestScore);
        Assert.Equal((0, 250, false), rig.StageScreen.Refreshes[^1]);
        Assert.Equal(64, rig.Board.ListGridBoard.Count);
        Assert.Empty(rig.Board.ListAnswerBoard);
        Assert.Equal(3, rig.Tray.ListBlock.Count);
        Assert.True(rig.Game.IsPlaying);
        // Blocks are pooled, so some of the old ones may be in the new hand; only those that are
        // not must be inactive.
        Assert.All(oldBlocks.Except(rig.Tray.ListBlock), b => Assert.False(b.Object.ActiveSelf));
        Assert.Equal("", rig.Game.GetStageGoal());
    }
}
