/*
 * Opens the failed popup with a new best score and compares the screen rectangles of its pieces,
 * found by object name. The first checks run while Next is still hidden, the last once the
 * count-up has brought it out. Y grows upwards, so YMax is an upper edge.
 */
using Platform.Mathx;
using Platform.Ui;
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

/// <summary>Where the failed popup puts its pieces, as the player sees them.</summary>
public sealed class FailedPopupLookTests
{
    private static RectF RectOf(Platform.Objects.SceneObject root, string name) => GameRig.Find(root, name).GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Touching edges count as inside, since the comparisons are inclusive.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    [Fact]
    public void The_new_best_pill_lies_inside_the_score_box_and_restart_is_never_alone_on_one_side()
    {
        using var rig = GameRig.ForScreens();
        rig.Game.Score = 500;
        rig.Game.HighestScore = 10;
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.StageFailedPopup);
        var failed = popup.GetComponent<UiStageFailedPopup>()!;
        Assert.True(failed.m_objectBestScore!.ActiveSelf);
        Assert.False(failed.m_objectNext!.ActiveSelf); // the score still counts

        var box = RectOf(popup, "ScoreBox");
        Assert.True(Inside(RectOf(popup, "NewBest"), box), "the pill cuts the score box's border");
        // The pill's upper edge may pass the score's lower edge by at most 1 unit.
        Assert.True(RectOf(popup, "NewBest").YMax <= RectOf(popup, "Score").Y + 1, "the pill covers the score");

        // Next's place is held while Next is hidden, opposite Restart, and Next covers it once shown.
        var panel = RectOf(popup, "Panel");
        var restart = RectOf(popup, "Restart");
        var slot = GameRig.Find(popup, "NextSlot");
        Assert.True(slot.ActiveInHierarchy);
        var slotRect = slot.GetComponent<UiRect>()!.ScreenRect;
        // Both distances to the panel's centre must match: with the panel at 500 and Restart at
        // 350, the slot belongs at 650.
        Assert.Equal(panel.Center.X - restart.Center.X, slotRect.Center.X - panel.Center.X, 1);

        rig.Host.StepUntil(() => failed.m_objectNext.ActiveSelf, 300);
        rig.Settle();
        Assert.True(Inside(slotRect, RectOf(popup, "Next")), "the held place shows around Next");
    }
}
