using System.Numerics;
using Platform.Objects;
using Platform.Ui;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>
/// The question popup, dressed as the quit confirmation: the question and the button texts are its own;
/// the title and description lines above and below the question are what a caller sets.
/// </summary>
internal static class MessagePopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, _) = Popup(UiAddresses.MessagePopup, new Vector2(860, 640), "QUIT_TITLE");
        var popup = root.AddComponent<UiMessagePopup>();
        root.AddComponent<UiStackPopup>();

        popup.m_textTitle = Label(panel, "TitleText", "", 46, Ink, Top, new Vector2(0, -120), new Vector2(720, 70));
        Keyed(Label(panel, "Question", "", 62, Ink, Middle, new Vector2(0, 40), new Vector2(720, 120)), "QUIT_QUESTION");
        popup.m_textDesc = Label(panel, "DescText", "", 40, Ink, Middle, new Vector2(0, -50), new Vector2(720, 70));

        popup.m_objectNo = Button(panel, "No", "Ui_Button_Grey", Bottom, new Vector2(-185, 70), new Vector2(330, 150),
            popup.OnClickNo, "Ui_Icon_Close", "NO").Object;
        popup.m_objectYes = Button(panel, "Yes", "Ui_Button_Green", Bottom, new Vector2(185, 70), new Vector2(330, 150),
            popup.OnClickYes, "Ui_Icon_Check", "YES").Object;
        return root;
    }
}
