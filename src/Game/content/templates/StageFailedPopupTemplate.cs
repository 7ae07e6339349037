using System.Numerics;
using Platform.Objects;
using Platform.Tweens;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>The failed popup: why, the counted score with the new-best pill under it, restart and the Next button beside it.</summary>
internal static class StageFailedPopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, _) = Popup(UiAddresses.StageFailedPopup, new Vector2(880, 840), "STAGE_FAILED");
        var popup = root.AddComponent<UiStageFailedPopup>();
        root.AddComponent<UiStackPopup>();

        Keyed(Label(panel, "Reason", "", 44, Ink, Top, new Vector2(0, -120), new Vector2(740, 64)), "STAGE_FAILED_DESC");
        var box = Image(panel, "ScoreBox", "Ui_Panel_Inner", Top, new Vector2(0, -200), new Vector2(720, 330)).Object;
        Keyed(Label(box, "ScoreTitle", "", 46, Ink, Top, new Vector2(0, -24), new Vector2(500, 60)), "SCORE");
        popup.m_textScore = Bold(box, "Score", "0", 130, Middle, new Vector2(0, 20), new Vector2(660, 150), color: Gold);

        // The pill sits inside the box, under the score, so it never cuts the box's border.
        var best = Image(box, "NewBest", "Ui_Pill", Bottom, new Vector2(0, 22), new Vector2(280, 80));
        Keyed(Bold(best.Object, "NewBestText", "", 40, Middle, new Vector2(0, 2), new Vector2(250, 60)), "NEW_BEST");
        PopIn(best.Object);
        popup.m_objectBestScore = best.Object;

        Button(panel, "Restart", "Ui_Button_Orange", Bottom, new Vector2(-190, 80), new Vector2(340, 160),
            popup.OnClickRestart, "Ui_Icon_Restart", "RESTART", 46);
        // Next's place is kept from the start, so Restart never stands alone on one side while the score counts.
        Image(panel, "NextSlot", "Ui_Panel_Inner", Bottom, new Vector2(190, 92), new Vector2(320, 132));
        var next = Button(panel, "Next", "Ui_Button_Green", Bottom, new Vector2(190, 80), new Vector2(340, 160),
            popup.OnClickNext, "Ui_Icon_Arrow", "NEXT", 46).Object;
        PopIn(next);
        popup.m_objectNext = next;
        return root;
    }

    private static void PopIn(SceneObject target)
    {
        var show = target.AddComponent<MotionPlayer>();
        show.PlayOnEnable = true;
        show.Add(MotionTrack.Scale(new Vector2(0.6f), Vector2.One, 0.25f, Easing.BackOut));
    }
}
