/*
 * Checks the three routines that change a board after a drop: the matching pass, gravity and the
 * end sweep. Each test lays out beads, starts the routine itself and steps it to its end, so no
 * drop is needed. The routines return a task-like value after their first stretch of work, which
 * lets a test look at the state between start and finish. A matching pass works on groups by
 * colour: each group raises the combo by one and is then scored with the raised combo.
 */
using Tavren;

namespace Game.Tests.Puzzle;

public sealed class BoardMatchingTests
{
    // Shipped tuning: three in a line match; 30 a bead, 10 more per combo step, 20 more per bead past three.
    private static GameRig Rig() => GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });

    /// <summary>
    /// A group of n beads scores n * (30 + 10 * combo + 20 * (n - 3)). The L of five at combo 1
    /// gives 5 * (30 + 10 + 40) = 400. With two groups the second is already scored at combo 2, so
    /// the order in which they are found changes the sum.
    /// </summary>
    public static TheoryData<string, string[], int, int, int> Passes => new()
    {
        // picture (top row first), beads matched, combo after, score added
        { "a line of two", ["RR......"], 0, 0, 0 },
        { "a line of exactly three", ["RRR....."], 3, 1, 3 * (30 + 10) },
        { "a line of four scores the extra bead", ["RRRR...."], 4, 1, 4 * (30 + 10 + 20) },
        { "a diagonal never matches", ["..R.....", ".R......", "R......."], 0, 0, 0 },
        { "an L of two lines sharing a bead is one group of five", ["R.......", "R.......", "RRR....."], 5, 1, 5 * (30 + 10 + 2 * 20) },
        { "two lines of one colour far apart are one group", ["RRR.....", "........", "...RRR.."], 6, 1, 6 * (30 + 10 + 3 * 20) },
        { "two colours are two groups, the first found scoring the smaller combo", ["GGG.....", "RRR....."], 6, 2, 3 * (30 + 10) + 3 * (30 + 20) },
        // The top row is placed first, so its colour is found first, whatever the sizes of the groups.
        { "a smaller group found first takes the smaller combo", ["GGG.....", "RRRR...."], 7, 2, 3 * (30 + 10) + 4 * (30 + 20 + 20) },
        { "a larger group found first takes the smaller combo", ["GGGG....", "RRR....."], 7, 2, 4 * (30 + 10 + 20) + 3 * (30 + 20) },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_matching_pass_groups_scores_and_starts_the_removal_of_every_run(string why, string[] picture, int matched, int combo, int score)
    {
        using var rig = Rig();
        rig.Picture(picture);
        // Score and bead count are taken after the picture is laid, so only the pass itself is
        // measured.
        int scoreBefore = rig.Game.Score;
        int beads = rig.Board.ListAnswerBoard.Count;

        var pass = rig.Board.OnClickMouseUpMatchingBoard();
        // Collected before the pass is completed, because afterwards the matched beads have left
        // the list.
        var playing = rig.Board.ListAnswerBoard.Where(b => b.m_animationSuccess!.IsPlaying).ToList();
        rig.Complete(pass);

        Assert.True(pass.Result == (matched > 0), why);
        Assert.Equal(matched, playing.Count);
        Assert.Equal(combo, (int)rig.Game.Combo);
        Assert.Equal(score, rig.Game.Score - scoreBefore);
        // One sound for each group, not for each bead, so the count equals the combo.
        Assert.Equal(combo, rig.Plays(SoundId.Pf_Sfx_Success_Macthing));
        // The removal animations end inside the pass's pause: the matched beads are gone, back in the pool.
        Assert.Equal(beads - matched, rig.Board.ListAnswerBoard.Count);
        Assert.All(playing, b => Assert.False(b.Object.ActiveSelf));
        // The sprite's parent must be back at full scale, or a bead taken from the pool again
        // would appear at the wrong size.
        Assert.All(playing, b => Assert.Equal(System.Numerics.Vector2.One, b.m_spriteRenderer!.Placement.Parent!.LocalScale));
    }

    [Fact]
    public void The_combo_carries_into_a_later_pass_of_the_same_drop()
    {
        using var rig = Rig();
        rig.Game.Combo = 2;
        rig.Picture("GGGGG...");
        int before = rig.Game.Score;

        rig.Complete(rig.Board.OnClickMouseUpMatchingBoard());

        Assert.Equal(3, (int)rig.Game.Combo);
        // The combo goes from 2 to 3 before scoring: 5 * (30 + 30 + 40) = 500.
        Assert.Equal(5 * (30 + 3 * 10 + 2 * 20), rig.Game.Score - before);
    }

    [Fact]
    public void Gravity_packs_each_column_down_in_order_and_leaves_settled_beads_alone()
    {
        using var rig = Rig();
        // In column 0 the bead at height 5 is added before the one at height 2. Packing by list
        // order would swap green and blue; packing by height gives red, blue, green.
        rig.Beads((0, 0, CellColor.RED), (0, 5, CellColor.GREEN), (0, 2, CellColor.BLUE), (3, 1, CellColor.YELLOW), (7, 7, CellColor.MAGENTA));
        var bottom = rig.Board.ListAnswerBoard[0];
        var bottomPosition = bottom.Placement.WorldPosition;

        var fall = rig.Board.MoveMatchingBoardMove();
        // The fall waits for one frame, so it is still open here and finished after a single step.
        Assert.False(fall.IsCompleted);
        rig.Host.Step();
        Assert.True(fall.IsCompleted);

        Assert.Equal([CellColor.RED, CellColor.BLUE, CellColor.GREEN], new[] { 0, 1, 2 }.Select(y => rig.ColourAt(0, y)!.Value));
        Assert.Equal(CellColor.YELLOW, rig.ColourAt(3, 0));
        Assert.Equal(CellColor.MAGENTA, rig.ColourAt(7, 0));
        // Compared exactly, since a bead that already rests must not be moved at all.
        Assert.Equal(bottomPosition, bottom.Placement.WorldPosition);
        Assert.All(rig.Board.ListAnswerBoard, b => BoardGridTests.Near(rig.GridCell(b.X, b.Y).Placement.WorldPosition, b.Placement.WorldPosition));
    }

    [Fact]
    public void The_end_sweep_greys_every_cell_from_the_top_right_down_to_the_origin_one_per_step()
    {
        using var rig = Rig();
        var order = new List<(int, int)>();
        var sweep = rig.Board.CallEndBlock();
        // The limit of 200 frames turns a sweep that never ends into a failed assertion instead of
        // a hang.
        for (int frame = 0; frame < 200 && !sweep.IsCompleted; frame++)
        {
            // Cells greyed within the same frame would be noted left to right, against the
            // expected order, so this also catches a sweep that takes several at once.
            foreach (var c in rig.Board.ListGridBoard)
                if (c.m_objectGameEnd!.ActiveSelf && !order.Contains((c.X, c.Y))) order.Add((c.X, c.Y));
            rig.Host.Step();
        }

        Assert.True(sweep.IsCompleted);
        Assert.Equal(64, order.Count);
        Assert.Equal((7, 7), order[0]);
        Assert.Equal((6, 7), order[1]);
        // Eight cells make a row, so entry 8 is the right end of the next row down.
        Assert.Equal((7, 6), order[8]);
        Assert.Equal((0, 0), order[^1]);
    }
}
