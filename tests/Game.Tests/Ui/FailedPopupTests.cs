/*
 * Follows the failed popup's timed sequence frame by frame: a wait, the new-best mark, the score
 * counting up, then the Next button. OpenFailed stops at the moment the popup is handed over, so
 * the tests see the sequence from its start, and TextsUntilNext records the score text until Next
 * shows. The remaining tests cover reuse from the pool, Next without a matching stage, and the
 * clear popup, which behaves differently on the stack and on reuse.
 */
using Platform.Objects;
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class FailedPopupTests
{
    /// <summary>
    /// Steps only until the callback delivers the popup. Settling here would use up frames that the
    /// timing checks count.
    /// </summary>
    private static (SceneObject Popup, UiStageFailedPopup Failed) OpenFailed(GameRig rig)
    {
        SceneObject? made = null;
        _ = rig.Screens.MakeUi(CanvasType.POPUP, UiAddresses.StageFailedPopup, o => made = o);
        rig.Host.StepUntil(() => made is not null);
        return (made!, made!.GetComponent<UiStageFailedPopup>()!);
    }

    /// <summary>The score text at each frame until the Next button shows.</summary>
    private static List<string> TextsUntilNext(GameRig rig, UiStageFailedPopup failed)
    {
        // The 300-frame limit ends the loop if Next never shows. The flag is read before each
        // step, so the last text comes from the frame that showed Next.
        var texts = new List<string>();
        for (int i = 0; i < 300 && !failed.m_objectNext!.ActiveSelf; i++)
        {
            rig.Host.Step();
            texts.Add(failed.m_textScore!.Text);
        }
        return texts;
    }

    [Fact]
    public void The_count_up_of_1000_slows_toward_the_end_and_lands_on_the_score()
    {
        using var rig = GameRig.ForScreens();
        rig.Game.Score = 1000;
        rig.Game.HighestScore = 1000;
        var (_, failed) = OpenFailed(rig);

        // Drops the zeros shown during the waits before counting, so the list begins at the first
        // count step.
        var counted = TextsUntilNext(rig, failed).Where(t => t != "0").ToList();

        // The figures fit step i adding i/12 of the remaining distance, rounded down: 0 + 1000/12
        // gives 83, 83 + 917*2/12 gives 235, 235 + 765*3/12 gives 426. Step 12 covers all that is
        // left and reaches 1000.
        string[] steps = ["83", "235", "426", "617", "776", "888", "953", "984", "996", "999", "999", "1000", "1000"];
        Assert.Equal(steps, counted.Take(steps.Length));
        Assert.All(counted.Skip(steps.Length), t => Assert.Equal("1000", t));
        Assert.False(failed.m_objectBestScore!.ActiveSelf); // equal to the day's best: no new best
    }

    /// <summary>
    /// The rows cover a score of zero, a best beaten by just one, and a score above 2^24, where a
    /// float can no longer hold every integer and the end value could drift.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1000, 999, true)]
    [InlineData(20000000, 0, true)]
    public void The_sequence_marks_a_new_best_and_ends_on_the_exact_score_with_next_shown(int score, int best, bool newBest)
    {
        using var rig = GameRig.ForScreens();
        rig.Game.Score = score;
        rig.Game.HighestScore = best;
        var (_, failed) = OpenFailed(rig);
        Assert.False(failed.m_objectBestScore!.ActiveSelf);

        rig.Host.Step(13); // a little past 0.2 s
        Assert.Equal(newBest, failed.m_objectBestScore.ActiveSelf);
        var texts = TextsUntilNext(rig, failed);

        Assert.True(failed.m_objectNext!.ActiveSelf);
        Assert.Equal(score.ToString(), failed.m_textScore!.Text);
        if (score == 0) Assert.All(texts, t => Assert.Equal("0", t));
        // Three waits of 0.2 s and 13 count steps of one 1/60 s frame each: Next shows on about the 49th frame.
        Assert.InRange(13 + texts.Count, 47, 51);
    }

    [Fact]
    public void A_second_showing_from_the_pool_starts_from_zero_with_no_mark_and_no_next()
    {
        using var rig = GameRig.ForScreens();
        rig.Game.Score = 500;
        var (popup, failed) = OpenFailed(rig);
        TextsUntilNext(rig, failed);
        // Gives the popup back to the pool, which is why the next opening returns the same object
        // and the first component reference stays valid.
        rig.Screens.AllCloasePopupUi();

        var (again, _) = OpenFailed(rig);

        Assert.Same(popup, again);
        Assert.Equal("0", failed.m_textScore!.Text);
        Assert.False(failed.m_objectBestScore!.ActiveSelf);
        Assert.False(failed.m_objectNext!.ActiveSelf);
        Assert.Equal("500", TextsUntilNext(rig, failed).Last());
    }

    [Fact]
    public void Next_does_nothing_when_no_stage_has_the_current_level()
    {
        using var rig = GameRig.ForScreens();
        rig.Game.Level = 99;
        var (popup, failed) = OpenFailed(rig);
        // Next is hidden until the sequence ends, so it has to run out before the button can be
        // clicked.
        TextsUntilNext(rig, failed);
        rig.Settle();

        rig.Click(failed.m_objectNext!);

        Assert.Equal([popup], rig.Screens.m_stackPopup);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void The_clear_popup_stays_off_the_stack_and_a_second_showing_keeps_the_texts_of_its_first()
    {
        using var rig = GameRig.ForScreens();
        rig.Game.StageData = new StageDataSo { Level = 7 };
        rig.Game.Score = 340;
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.StageClearPopup);
        var clear = popup.GetComponent<UiStageClearPopup>()!;
        // This popup is not stacked although it opens on the popup canvas, so the test gives it
        // back with ReleaseObject instead of the back key.
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.Equal(("STAGE 7", "Score : 340"), (clear.m_levelText!.Text, clear.m_scoreText!.Text));

        rig.Screens.ReleaseObject(popup);
        rig.Game.StageData = new StageDataSo { Level = 9 };
        rig.Game.Score = 15;

        Assert.Same(popup, rig.Open(CanvasType.POPUP, UiAddresses.StageClearPopup));
        // The level and score have changed to 9 and 15, yet the reused popup still shows the texts
        // from its first opening.
        Assert.Equal(("STAGE 7", "Score : 340"), (clear.m_levelText.Text, clear.m_scoreText.Text));
    }
}
