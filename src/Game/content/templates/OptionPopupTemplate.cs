/*
 * Assembles the option popup's object tree and returns its root. Build takes the shared frame from
 * Popup, puts the two handler components on the root, and only then adds the buttons, because
 * their clicks are bound to methods of those instances. The volume slider comes from a helper and
 * reaches UiOptionPopup through m_sliderVolume.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Ui;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>The option popup: the effect-volume slider (0 to 1), restart and lobby, and a close button.</summary>
internal static class OptionPopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, _) = Popup(UiAddresses.OptionPopup, new Vector2(880, 900), "OPTION");
        var option = root.AddComponent<UiOptionPopup>();
        var stack = root.AddComponent<UiStackPopup>();
        CloseButton(panel, stack.OnClickExit);

        var box = Image(panel, "VolumeBox", "Ui_Panel_Inner", Top, new Vector2(0, -130), new Vector2(760, 280)).Object;
        Icon(box, "SoundIcon", "Ui_Icon_Sound", new Vector2(0, 1), new Vector2(40, -30), new Vector2(84, 84));
        Keyed(Label(box, "VolumeLabel", "", 48, Ink, new Vector2(0, 1), new Vector2(140, -42), new Vector2(560, 64), UiAlign.Left), "OPTION_VOLUME");
        option.m_sliderVolume = Slider(box);

        // Restart and Lobby share the bottom anchor and a height of 150, so their offsets of 250
        // and 70 leave 250 - 70 - 150 = 30 units between them.
        Button(panel, "Restart", "Ui_Button_Orange", Bottom, new Vector2(0, 250), new Vector2(620, 150),
            option.OnClickRestart, "Ui_Icon_Restart", "RESTART");
        Button(panel, "Lobby", "Ui_Button_Blue", Bottom, new Vector2(0, 70), new Vector2(620, 150),
            option.OnClickLobby, "Ui_Icon_Home", "LOBBY");
        return root;
    }

    private static UiSlider Slider(SceneObject box)
    {
        // The track takes the pointer for the whole slider: fill and knob are its children with
        // BlocksPointer off, so they do not keep a press from the object that carries the
        // UiSlider.
        var track = Image(box, "Volume", "Ui_Slider_Track", Bottom, new Vector2(0, 50), new Vector2(620, 56), blocksPointer: true);
        var fill = UiRect.Create("Fill", track.Object);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        // With the pivot on the left edge, a change of width leaves the fill's left end in place.
        fill.Pivot = new Vector2(0, 0.5f);
        var fillImage = fill.Object.AddComponent<UiImage>();
        fillImage.Sprite = Tavren.Manager.AddressableManager.Instance?.GetSprite("Ui_Slider_Fill");
        fillImage.BlocksPointer = false;
        var knob = UiRect.Create("Knob", track.Object);
        knob.AnchorMin = knob.AnchorMax = new Vector2(0, 0.5f);
        knob.SizeDelta = new Vector2(96, 96);
        var knobImage = knob.Object.AddComponent<UiImage>();
        knobImage.Sprite = Tavren.Manager.AddressableManager.Instance?.GetSprite("Ui_Slider_Knob");
        knobImage.BlocksPointer = false;

        var slider = track.Object.AddComponent<UiSlider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Track = track.GetComponent<UiRect>();
        slider.Fill = fill;
        slider.Knob = knob;
        return slider;
    }
}
