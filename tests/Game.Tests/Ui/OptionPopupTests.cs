using System.Numerics;
using Platform.Ui;
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class OptionPopupTests
{
    [Fact]
    public void The_slider_shows_the_saved_volume_and_a_drag_is_stored_only_when_the_popup_closes()
    {
        using var rig = new UiRig();
        rig.Data.ClientUserData.SetSoundVolume(0.3f);
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.OptionPopup);
        var slider = popup.GetComponent<UiOptionPopup>()!.m_sliderVolume!;
        Assert.Equal(0.3f, slider.Value, 4);

        // Drag to three quarters of the track with the real pointer.
        var track = slider.GetComponent<UiRect>()!.ScreenRect;
        rig.Click(new Vector2(track.X + track.Width * 0.75f, track.Center.Y));
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(0.3f, (float)rig.Data.ClientUserData.SoundVolume, 4);

        rig.Click(UiRig.Find(popup, "Close"));

        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.Equal(0.75f, (float)rig.Data.ClientUserData.SoundVolume, 2);
        Assert.Equal(0.75f, rig.Host.Loop.Settings.GetFloat(UserSaveData.SoundVolumeKey, -1f), 2);
    }

    [Fact]
    public void A_newer_popup_hiding_it_stores_the_volume_and_showing_it_again_reads_it_back()
    {
        using var rig = new UiRig();
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.OptionPopup);
        var slider = popup.GetComponent<UiOptionPopup>()!.m_sliderVolume!;
        slider.Value = 0.4f;

        rig.Open(CanvasType.POPUP, UiAddresses.MessagePopup);
        Assert.Equal(0.4f, (float)rig.Data.ClientUserData.SoundVolume, 4);

        rig.Data.ClientUserData.SoundVolume = 0.9f;
        rig.PressBack();
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0.9f, slider.Value, 4);
    }
}
