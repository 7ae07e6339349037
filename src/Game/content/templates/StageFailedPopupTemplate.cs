using System.Numerics;
using Platform.Objects;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>The failed popup: why, the counted score with the new-best pill, restart and the Next button.</summary>
internal static class StageFailedPopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, _) = Popup(UiAddresses.StageFailedPopup, new Vector2(880, 840), "STAGE_FAILED");
        var popup = root.AddComponent<UiStageFailedPopup>();
        root.AddComponent<UiStackPopup>();

        Keyed(Label(panel, "Reason", "", 44, Ink, Top, new Vector2(0, -120), new Vector2(740, 64)), "STAGE_FAILED_DESC");
        var box = Image(panel, "ScoreBox", "Ui_Panel_Inner", Top, new Vector2(0, -210), new Vector2(720, 300)).Object;
        Keyed(Label(box, "ScoreTitle", "", 46, Ink, Top, new Vector2(0, -26), new Vector2(500, 60)), "SCORE");
        popup.m_textScore = Bold(box, "Score", "0", 130, Middle, new Vector2(0, -30), new Vector2(660, 160), color: Gold);

        var best = Image(box, "NewBest", "Ui_Pill", new Vector2(1, 1), new Vector2(40, 40), new Vector2(290, 90));
        best.Placement.LocalRotation = 0;
        Keyed(Bold(best.Object, "NewBestText", "", 42, Middle, new Vector2(0, 2), new Vector2(250, 64)), "NEW_BEST");
        popup.m_objectBestScore = best.Object;

        Button(panel, "Restart", "Ui_Button_Orange", Bottom, new Vector2(-190, 80), new Vector2(340, 160),
            popup.OnClickRestart, "Ui_Icon_Restart", "RESTART", 46);
        popup.m_objectNext = Button(panel, "Next", "Ui_Button_Green", Bottom, new Vector2(190, 80), new Vector2(340, 160),
            popup.OnClickNext, "Ui_Icon_Arrow", "NEXT", 46).Object;
        return root;
    }
}
