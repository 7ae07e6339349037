/*
 * Checks who receives the back key when a leaderboard, consent popup or ad is drawn over the game.
 * NewRig builds a game with the service managers and runs it until the ads package is ready, and
 * Show opens one screen and hands back its component. IsOpen and Answer then pick the right
 * property or button from that component's type. Each test presses back under the open screen,
 * closes the screen if it is still there, and presses back again to see the game's own handling
 * return.
 */
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.Ui;

/// <summary>The back key while one of the services' screens is drawn above the game's popups.</summary>
public sealed class BackKeyOverServiceScreensTests
{
    public enum ServiceScreen { Leaderboard, Consent, Interstitial, RewardedVideo }

    private static GameRig NewRig()
    {
        var rig = GameRig.ForScreens();
        // The managers must exist before Show runs, because it reaches AdsManager through its
        // static Instance.
        new SceneObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        // Signed in and the ads package ready.
        rig.Host.Step((int)(ServiceSettings.AdsReadyDelay * 60) + 10);
        return rig;
    }

    /// <summary>
    /// Reads the open screen right after asking for it, with no frame stepped, so each request has
    /// to open its screen within the call.
    /// </summary>
    private static Component Show(ServiceScreen screen)
    {
        switch (screen)
        {
            case ServiceScreen.Leaderboard:
                GooglePlayManager.Instance!.ShowLeaderboardUi_Ranking();
                return GamesService.Current.OpenLeaderboard!;
            case ServiceScreen.Consent:
                AdsManager.Instance!.ShowConsentPopup();
                return AdsPackage.Instance.OpenConsentPopup!;
            case ServiceScreen.Interstitial:
                AdsPackage.Instance.ShowInterstitial();
                return AdsPackage.Instance.OpenAd!;
            // Covers RewardedVideo. The reward callback is empty because only the key's effect is
            // under test.
            default:
                AdsPackage.Instance.ShowRewardedVideo(_ => { });
                return AdsPackage.Instance.OpenAd!;
        }
    }

    private static bool IsOpen(Component screen) => screen switch
    {
        LeaderboardScreen board => board.IsOpen,
        ConsentPopup consent => consent.IsOpen,
        AdOverlay ad => ad.IsOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    /// <summary>Answers the screen with its own button, as the player would.</summary>
    private static void Answer(GameRig rig, Component screen)
    {
        UiButton button = screen switch
        {
            LeaderboardScreen board => board.CloseButton!,
            ConsentPopup consent => consent.AgreeButton!,
            AdOverlay ad => ad.CloseButton!,
            _ => throw new ArgumentOutOfRangeException(nameof(screen)),
        };
        // An ad needs its full running time before the close button is used. The rewarded length,
        // in frames at 60 a second plus 2 spare, serves interstitials too.
        if (screen is AdOverlay) rig.Host.Step((int)(ServiceSettings.RewardedLength * 60) + 2);
        rig.Click(button.Object);
    }

    [Theory]
    [InlineData(ServiceScreen.Leaderboard, false)]
    [InlineData(ServiceScreen.Consent, true)]
    [InlineData(ServiceScreen.Interstitial, true)]
    [InlineData(ServiceScreen.RewardedVideo, true)]
    public void The_back_key_acts_on_the_service_screen_in_front_and_leaves_the_popup_beneath_alone(ServiceScreen which, bool staysOpen)
    {
        using var rig = NewRig();
        var option = rig.Open(CanvasType.POPUP, UiAddresses.OptionPopup);
        var screen = Show(which);
        rig.Host.Step();

        rig.PressBack();
        rig.Settle();

        // Back closes the leaderboard, while the consent popup and both ads stay open. In either
        // case the option popup keeps its place on the stack.
        Assert.Equal(staysOpen, IsOpen(screen));
        Assert.Equal([option], rig.Screens.m_stackPopup);
        Assert.True(option.ActiveInHierarchy);
        Assert.Empty(rig.Host.TakeExceptions());

        if (staysOpen) Answer(rig, screen);
        Assert.False(IsOpen(screen));
        // With the service screen gone, the same key now closes the option popup, within the press
        // itself.
        rig.PressBack();
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(option.ActiveSelf);
    }

    [Theory]
    [InlineData(ServiceScreen.Leaderboard)]
    [InlineData(ServiceScreen.Consent)]
    [InlineData(ServiceScreen.RewardedVideo)]
    public void No_quit_question_waits_behind_a_service_screen(ServiceScreen which)
    {
        using var rig = NewRig();
        var screen = Show(which);
        rig.Host.Step();

        rig.PressBack();
        rig.Settle();
        Assert.Empty(rig.Screens.m_stackPopup);
        // The leaderboard has already been closed by the key, so only a screen that ignored it is
        // answered here.
        if (IsOpen(screen)) Answer(rig, screen);
        rig.Settle();

        // Checked a second time because a question held back behind the screen would only appear
        // once that screen had closed.
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.DoesNotContain("Quit the game?", rig.Host.Backend.TextsOfLastFrame);

        // With nothing over the game, the key asks again.
        rig.PressBack();
        rig.Settle();
        Assert.Equal(UiAddresses.MessagePopup, Assert.Single(rig.Screens.m_stackPopup).Name);
        Assert.Contains("Quit the game?", rig.Host.Backend.TextsOfLastFrame);
    }
}
