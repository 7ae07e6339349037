using System.Numerics;
using Platform.Objects;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>The clear popup: three gold stars, the stage and the score, and the way back to the lobby. Not on the popup stack.</summary>
internal static class StageClearPopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, _) = Popup(UiAddresses.StageClearPopup, new Vector2(880, 900), "STAGE_CLEAR");
        var popup = root.AddComponent<UiStageClearPopup>();

        for (int i = 0; i < 3; i++)
            Icon(panel, "Star" + (i + 1), "Ui_Icon_Star", Top, new Vector2((i - 1) * 160, i == 1 ? -110 : -140), new Vector2(150, 150));

        var box = Image(panel, "ResultBox", "Ui_Panel_Inner", Middle, new Vector2(0, 0), new Vector2(720, 260)).Object;
        popup.m_levelText = Label(box, "Stage", "", 64, Ink, Top, new Vector2(0, -30), new Vector2(640, 90));
        popup.m_scoreText = Bold(box, "Score", "", 72, Bottom, new Vector2(0, 40), new Vector2(640, 100), color: Gold);

        Button(panel, "Lobby", "Ui_Button_Blue", Bottom, new Vector2(0, 80), new Vector2(620, 160),
            popup.OnClickLobby, "Ui_Icon_Home", "LOBBY");
        return root;
    }
}
