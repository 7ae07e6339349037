/*
 * Covers the option popup's volume slider and the two buttons that leave a running game. The
 * slider reads the saved volume whenever the popup is shown and writes it back whenever the popup
 * is hidden, so a drag alone stores nothing. The first tests use a bare rig; the later ones use a
 * Player who taps through consent and START into a real stage. Those check that the popup closes
 * before the game restarts, and that leaving for the lobby submits the score.
 */
using System.Numerics;
using Game.Tests.EndToEnd;
using Platform.Ui;
using Tavren;
using Tavren.Manager;
using Tavren.Services;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class OptionPopupTests
{
    [Fact]
    public void The_slider_shows_the_saved_volume_and_a_drag_is_stored_only_when_the_popup_closes()
    {
        using var rig = GameRig.ForScreens();
        // Set before opening, because the slider takes its value when the popup is shown.
        rig.Data.ClientUserData.SetSoundVolume(0.3f);
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.OptionPopup);
        var slider = popup.GetComponent<UiOptionPopup>()!.m_sliderVolume!;
        Assert.Equal(0.3f, slider.Value, 4);

        // Drag to three quarters of the track with the real pointer.
        var track = slider.GetComponent<UiRect>()!.ScreenRect;
        rig.Click(new Vector2(track.X + track.Width * 0.75f, track.Center.Y));
        Assert.Equal(0.75f, slider.Value, 2);
        // The slider has moved to 0.75 but the saved value is still 0.3, as the popup has not
        // closed yet.
        Assert.Equal(0.3f, (float)rig.Data.ClientUserData.SoundVolume, 4);

        rig.Click(GameRig.Find(popup, "Close"));

        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.Equal(0.75f, (float)rig.Data.ClientUserData.SoundVolume, 2);
        // The default of -1 lies outside the volume range, so a missing entry cannot pass for a
        // stored one.
        Assert.Equal(0.75f, rig.Host.Loop.Settings.GetFloat(UserSaveData.SoundVolumeKey, -1f), 2);
    }

    [Fact]
    public void A_newer_popup_hiding_it_stores_the_volume_and_showing_it_again_reads_it_back()
    {
        using var rig = GameRig.ForScreens();
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.OptionPopup);
        var slider = popup.GetComponent<UiOptionPopup>()!.m_sliderVolume!;
        slider.Value = 0.4f;

        // Opening a second popup hides the option popup, and hiding it is enough to store 0.4.
        rig.Open(CanvasType.POPUP, UiAddresses.MessagePopup);
        Assert.Equal(0.4f, (float)rig.Data.ClientUserData.SoundVolume, 4);

        // Changed while the slider still holds 0.4, so the 0.9 found after back can only have been
        // read again from the save data.
        rig.Data.ClientUserData.SoundVolume = 0.9f;
        rig.PressBack();
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0.9f, slider.Value, 4);
    }

    /// <summary>
    /// Also waits until blocks are on the board, so that tests act on a game in progress and not on
    /// one still being set up.
    /// </summary>
    private static Player PlayerInStage()
    {
        var player = new Player();
        player.Tap("Agree");
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count > 0);
        return player;
    }

    /// <summary>
    /// Steps until the popup is delivered and no further, going through UiManager because the
    /// player has no rig to open screens with.
    /// </summary>
    private static Platform.Objects.SceneObject OpenPopup(Player player, string address)
    {
        Platform.Objects.SceneObject? made = null;
        _ = UiManager.Instance!.MakeUi(CanvasType.POPUP, address, o => made = o);
        player.Host.StepUntil(() => made is not null);
        return made!;
    }

    // Only the option popup's restart asks for an interstitial; the failed popup's goes straight on.
    [Theory]
    [InlineData(UiAddresses.OptionPopup, true)]
    [InlineData(UiAddresses.StageFailedPopup, false)]
    public void Restart_closes_the_popup_first_and_only_the_option_restart_shows_an_interstitial(string address, bool interstitial)
    {
        using var player = PlayerInStage();
        player.Game.AddScore(40);
        // Puts the 40 into the model. It reports only changes, so without this the restart's 0
        // would equal the old value and the subscriber below would not hear it.
        player.Game.UiHandler!.Refresh();
        var popup = OpenPopup(player, address);
        if (popup.GetComponent<UiOptionPopup>() is { } option) option.m_sliderVolume!.Value = 0.25f;
        // Makes an interstitial available, so its absence after the failed popup's restart comes
        // from that popup and not from a missing ad.
        AdsPackage.Instance.InterstitialLoaded = true;
        bool closedAtStart = false;
        var model = player.Game.UiHandler!.Object.GetComponent<UiStageModel>()!;
        // The new game's refresh brings the score back to 0: by then the popup must be back in the pool.
        model.Score.Subscribe(v => { if (v == 0) closedAtStart = UiManager.Instance!.m_stackPopup.Count == 0 && !popup.ActiveSelf; }, popup);

        player.Tap("RESTART");

        Assert.True(closedAtStart);
        Assert.Equal(interstitial, AdsPackage.Instance.OpenAd?.Kind == AdKind.Interstitial);
        Assert.True(player.Game.IsPlaying);
        Assert.Equal(0, (int)player.Game.Score);
        // Closing the popup for the restart stores the slider's value just as the close button
        // does.
        if (interstitial) Assert.Equal(0.25f, (float)GameDataManager.Instance!.ClientUserData.SoundVolume, 4);
    }

    [Fact]
    public void Lobby_closes_the_popup_ends_the_game_with_its_score_submitted_and_goes_to_the_lobby()
    {
        using var player = PlayerInStage();
        player.Game.AddScore(70);
        var option = OpenPopup(player, UiAddresses.OptionPopup);

        player.Tap("LOBBY");

        Assert.Empty(UiManager.Instance!.m_stackPopup);
        Assert.False(option.ActiveSelf);
        Assert.False(player.Game.IsPlaying);
        // Leaving counts as the end of a game: the 70 points are already recorded as the day's
        // best before the lobby appears.
        Assert.Equal(70, (int)GameDataManager.Instance!.ClientUserData.TodayBestScore);
        player.WaitToSee("START");
        Assert.IsType<LobbyScene>(SceneManager.Instance!.CurrentScene);
    }
}
