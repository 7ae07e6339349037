/*
 * Builds what the player sees of the consent question: a canvas, a dim layer, and a panel with two
 * texts and two buttons. Open calls BuildView after it has stored the callback and set IsOpen, and
 * both buttons lead to Answer, which closes the popup and hands the choice to that callback.
 */
using System.Numerics;
using Platform.Ui;

namespace Tavren.Services;

// A question in the middle of a dimmed window; the dim layer keeps the lobby beneath from the pointer.
public sealed partial class ConsentPopup
{
    public const string Title = "Ads and your data";
    public const string Body =
        "This game shows ads. Here they are local stand-ins: nothing about you leaves this computer.\n\n" +
        "May the ads package use your data to choose the ads you see?";

    /// <summary>
    /// Null until Open has built the view.
    /// </summary>
    internal UiButton? AgreeButton { get; private set; }
    internal UiButton? DeclineButton { get; private set; }

    private void BuildView()
    {
        var look = ServiceLook.Current;
        look.Canvas(Object, ServiceSettings.ConsentSortOrder);
        look.Backdrop(Object, ServiceLook.Dim);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = look.Image(Object, "Panel", "Ui_Panel_Popup", centre, Vector2.Zero, new Vector2(920, 980)).Object;
        look.Label(panel, "Title", Title, 64, ServiceLook.Ink, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(780, 100));
        look.Label(panel, "Body", Body, 42, ServiceLook.Ink, centre, new Vector2(0, 60), new Vector2(760, 460));
        // The two buttons sit 380 units apart (190 and -190) and are 340 wide, which leaves a gap
        // of 40 between them.
        AgreeButton = look.Button(panel, "Agree", "Ui_Button_Green", "Agree", null,
            new Vector2(0.5f, 0), new Vector2(190, 80), new Vector2(340, 150), () => Answer(true));
        DeclineButton = look.Button(panel, "Decline", "Ui_Button_Grey", "Decline", null,
            new Vector2(0.5f, 0), new Vector2(-190, 80), new Vector2(340, 150), () => Answer(false));
    }
}
