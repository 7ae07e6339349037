/*
 * Gathers the interface sprites into one AtlasBuilder named "ui", which Build returns to its
 * caller. Each picture is drawn by UiPanels, UiButtons, UiIcons or UiWidgets at the moment it is
 * added, under the name that identifies it in the atlas. Pictures meant to stretch are added with
 * the border declared beside their painter, so a change to a shape's corners may need a change to
 * its border too.
 */
using ContentGen.Atlas;
using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>The ui atlas: panels, buttons, icons and widgets of every screen and popup.</summary>
public static class UiArt
{
    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder("ui");
        a.Add("Ui_Panel_Popup", UiPanels.Popup(), UiPanels.PopupBorder);
        a.Add("Ui_Panel_Header", UiPanels.HeaderRibbon(), UiPanels.HeaderBorder);
        a.Add("Ui_Panel_Inner", UiPanels.Inner(), UiPanels.InnerBorder);
        a.Add("Ui_Panel_Dark", UiPanels.Dark(), UiPanels.DarkBorder);
        a.Add("Ui_Panel_Row", UiPanels.Row(), UiPanels.RowBorder);
        a.Add("Ui_Banner_Strip", UiPanels.BannerStrip(), UiPanels.BannerBorder);
        a.Add("Ui_White", UiPanels.White(8));
        a.Add("Ui_Glow", UiPanels.Glow());

        // Names come from tone.Name, so renaming a tone renames its sprite. The shared border
        // keeps 56 of the 160 pixels at each side, which covers the corners (7 + 36 = 43) and
        // leaves 48 to stretch.
        foreach (var tone in ButtonTone.All)
            a.Add("Ui_Button_" + tone.Name, UiButtons.Button(tone), UiButtons.ButtonBorder);
        // A narrower list than ButtonTone.All: Grey gets no round button. No border is passed, as
        // a circle has no straight band to stretch.
        foreach (var tone in new[] { ButtonTone.Blue, ButtonTone.Green, ButtonTone.Orange, ButtonTone.Red })
            a.Add("Ui_Button_Round_" + tone.Name, UiButtons.Round(tone));
        // Both tiles share one shape and border and differ only in tone, so swapping one for the
        // other leaves the layout unchanged.
        a.Add("Ui_Stage_Tile", UiButtons.StageTile(ButtonTone.Violet), UiButtons.StageTileBorder);
        a.Add("Ui_Stage_Tile_Locked", UiButtons.StageTile(ButtonTone.Grey), UiButtons.StageTileBorder);

        a.Add("Ui_Icon_Star", UiIcons.Star());
        a.Add("Ui_Icon_Star_Empty", UiIcons.StarEmpty());
        a.Add("Ui_Icon_Gear", UiIcons.Gear());
        a.Add("Ui_Icon_Home", UiIcons.Home());
        a.Add("Ui_Icon_Restart", UiIcons.Restart());
        a.Add("Ui_Icon_Trophy", UiIcons.Trophy());
        a.Add("Ui_Icon_Crown", UiIcons.Crown());
        a.Add("Ui_Icon_Close", UiIcons.Close());
        a.Add("Ui_Icon_Sound", UiIcons.Sound());
        a.Add("Ui_Icon_Sound_Off", UiIcons.SoundOff());
        a.Add("Ui_Icon_Play", UiIcons.Play());
        a.Add("Ui_Icon_Lock", UiIcons.Lock());
        a.Add("Ui_Icon_Check", UiIcons.Check());
        a.Add("Ui_Icon_Arrow", UiIcons.Arrow());
        a.Add("Ui_Icon_Plus", UiIcons.Plus());
        a.Add("Ui_Icon_Minus", UiIcons.Minus());

        a.Add("Ui_Gauge_Back", UiWidgets.GaugeBack(), UiWidgets.GaugeBorder);
        a.Add("Ui_Gauge_Fill", UiWidgets.GaugeFill(Col.Hex("#D4FF6A"), Col.Hex("#3CC43C")), UiWidgets.GaugeBorder);
        a.Add("Ui_Gauge_Ghost", UiWidgets.GaugeFill(Col.Hex("#FFFFFF"), Col.Hex("#FFB0A0")), UiWidgets.GaugeBorder);
        a.Add("Ui_Slider_Track", UiWidgets.SliderTrack(), UiWidgets.TrackBorder);
        a.Add("Ui_Slider_Fill", UiWidgets.SliderFill(), UiWidgets.TrackBorder);
        a.Add("Ui_Slider_Knob", UiWidgets.SliderKnob());
        a.Add("Ui_Input_Box", UiWidgets.InputBox(), UiWidgets.InputBorder);
        a.Add("Ui_Marker_Frame", UiWidgets.MarkerFrame(), UiWidgets.MarkerBorder);
        a.Add("Ui_Marker_Slot", UiWidgets.MarkerSlot());
        a.Add("Ui_Pill", UiWidgets.Pill(), UiWidgets.PillBorder);
        return a;
    }
}
