using Platform.Hosting;
using Tavren;

namespace Game.Tests.Puzzle;

/// <summary>A drop's outcome does not depend on how long the frames are, nor on where a slow one falls.</summary>
public sealed class FrameLengthTests
{
    // The dropped red completes the red row; once it is gone the green above falls and completes the green row.
    private const int ChainScore = 20 + 3 * (30 + 10) + 3 * (30 + 20);

    private static GameRig ChainRig(out Block block)
    {
        var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Picture("RR.GG...");
        block = rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0), (0, 1)), CellColor.RED, CellColor.GREEN);
        return rig;
    }

    private static void AssertChainPlayedOut(GameRig rig)
    {
        Assert.False(rig.Game.IsDropRunning);
        Assert.Equal(ChainScore, (int)rig.Game.Score);
        Assert.Equal(2, (int)rig.Game.TurnCombo);
        Assert.Empty(rig.Board.ListAnswerBoard);
        rig.AssertBoardWhole();
    }

    [Theory]
    [InlineData(1.0 / 120)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(0.05)]
    [InlineData(0.075)]
    [InlineData(0.1)]
    [InlineData(0.25)] // longer than the clock lets a frame count
    public void A_two_pass_chain_scores_the_same_at_every_frame_length(double delta)
    {
        using var rig = ChainRig(out var block);

        rig.DragDrop(block, 2, 0, delta);
        rig.Host.StepUntil(() => !rig.Game.IsDropRunning, 600, delta);

        AssertChainPlayedOut(rig);
    }

    [Theory]
    [MemberData(nameof(HitchFrames))]
    public void One_slow_frame_anywhere_in_the_drop_changes_nothing(int hitchAt)
    {
        using var rig = ChainRig(out var block);
        rig.DragDrop(block, 2, 0);

        rig.Host.Step(hitchAt);
        rig.Host.Step(1, 0.09);
        rig.Host.StepUntil(() => !rig.Game.IsDropRunning);

        AssertChainPlayedOut(rig);
    }

    public static TheoryData<int> HitchFrames()
    {
        var frames = new TheoryData<int>();
        for (int i = 0; i <= 44; i++) frames.Add(i);
        return frames;
    }
}
