/*
 * Works the banner, ads, consent popup and leaderboard with a simulated pointer and reads back the
 * texts drawn in the last frame. A full-window game button lies underneath in several tests, and
 * its click count tells whether a press reached the game or was held by the screen above. Click,
 * CentreOf and ReadyAds do the shared work, and Click advances the host by two steps.
 */
using System.Numerics;
using Platform;
using Platform.Hosting;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

/// <summary>The services' screens as the player meets them: drawn above the game, worked with the pointer.</summary>
public sealed class ServiceScreensTests
{
    /// <summary>
    /// Adds the standard services to the plain test host; the tests here rely on drawn texts and
    /// pointer presses.
    /// </summary>
    private static HeadlessHost NewUiHost()
    {
        var host = NewHost();
        StandardServices.Install(host.Loop);
        return host;
    }

    /// <summary>
    /// Takes screen pixels. Press and release fall in separate steps, so the UI sees the button go
    /// down in one frame and up in the next.
    /// </summary>
    private static void Click(HeadlessHost host, Vector2 point)
    {
        host.Backend.SetPointer(point.X, point.Y);
        host.Backend.PressPointer();
        host.Step();
        host.Backend.ReleasePointer();
        host.Step();
    }

    private static Vector2 CentreOf(UiButton button) => button.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>A button of the game's own, on an ordinary canvas, covering the whole window.</summary>
    private static Func<int> GameButtonUnderneath()
    {
        var canvas = new Platform.Objects.SceneObject("GameCanvas").AddComponent<UiCanvas>();
        var rect = UiRect.Create("GameButton", canvas.Object).Stretch();
        rect.Object.AddComponent<UiImage>();
        // Both lambdas capture this one variable, so the returned function gives the count at the
        // time it is called, not when it was made.
        int clicks = 0;
        rect.Object.AddComponent<UiButton>().Clicked.Add(() => clicks++);
        return () => clicks;
    }

    private static void ReadyAds(HeadlessHost host)
    {
        Make<AdsManager>();
        StepSeconds(host, ServiceSettings.AdsReadyDelay);
    }

    [Fact]
    public void The_banner_strip_sits_on_the_bottom_edge_says_what_it_is_and_lets_presses_through()
    {
        using var host = NewUiHost();
        var clicks = GameButtonUnderneath();
        ReadyAds(host);
        host.Step();

        var strip = AdsPackage.Instance.Banner!.Strip!.ScreenRect;
        // Y is 0 at the bottom edge of the window, so this pins the strip to the bottom, not the
        // top.
        Assert.Equal(0, strip.Y, 3);
        Assert.Equal(host.Backend.ScreenWidth, strip.Width, 3);
        Assert.InRange(strip.Height, 1, host.Backend.ScreenHeight / 10f);
        Assert.Contains(BannerStrip.Caption, host.Backend.TextsOfLastFrame);

        // The strip covers the button here, yet the press must count once for the game.
        Click(host, strip.Center);
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.RewardedVideo)]
    public void An_open_ad_keeps_every_press_from_the_game_until_the_player_closes_it(AdKind kind)
    {
        using var host = NewUiHost();
        var clicks = GameButtonUnderneath();
        ReadyAds(host);
        if (kind == AdKind.Interstitial) AdsPackage.Instance.ShowInterstitial();
        else AdsPackage.Instance.ShowRewardedVideo(_ => { });
        var ad = AdsPackage.Instance.OpenAd!;
        var middle = new Vector2(host.Backend.ScreenWidth / 2f, host.Backend.ScreenHeight / 2f);

        Click(host, middle);
        // A press near the corner shows that the ad covers the whole window, not just its middle.
        Click(host, new Vector2(10, 10));
        // Running out the countdown must neither close the ad nor let presses through; only the
        // close button does that.
        StepSeconds(host, ServiceSettings.RewardedLength);
        Click(host, middle);
        Assert.Equal(0, clicks());
        Assert.Same(ad, AdsPackage.Instance.OpenAd);

        Click(host, CentreOf(ad.CloseButton!));
        Assert.Null(AdsPackage.Instance.OpenAd);
        Click(host, middle);
        // The count goes from 0 to 1 with the same press as before, which proves that the ad had
        // been blocking a working button.
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_interstitial_close_button_wakes_only_when_its_countdown_ends()
    {
        using var host = NewUiHost();
        ReadyAds(host);
        AdsPackage.Instance.ShowInterstitial();
        var ad = AdsPackage.Instance.OpenAd!;
        host.Step();

        Assert.False(ad.CloseButton!.Interactable);
        // Presses the sleeping button as well as reading its flag, so a button that only looks
        // disabled is caught.
        Click(host, CentreOf(ad.CloseButton));
        Assert.Same(ad, AdsPackage.Instance.OpenAd);

        // Together with the steps already taken this passes the full countdown.
        StepSeconds(host, ServiceSettings.InterstitialLength);
        Assert.True(ad.CloseButton.Interactable);
        Assert.Contains("You can close it now", host.Backend.TextsOfLastFrame);
        Click(host, CentreOf(ad.CloseButton));
        Assert.Null(AdsPackage.Instance.OpenAd);
    }

    [Theory]
    [InlineData(true, ConsentAnswer.Agreed)]
    [InlineData(false, ConsentAnswer.Declined)]
    public void The_consent_popup_is_answered_with_its_buttons(bool agree, ConsentAnswer answer)
    {
        using var host = NewUiHost();
        var clicks = GameButtonUnderneath();
        Make<AdsManager>().ShowConsentPopup();
        var popup = AdsPackage.Instance.OpenConsentPopup!;
        host.Step();
        Assert.Contains(ConsentPopup.Title, host.Backend.TextsOfLastFrame);

        // A press beside the popup's buttons must neither reach the game nor count as an answer;
        // the popup is still there to be answered next.
        Click(host, new Vector2(10, 10));
        Assert.Equal(0, clicks());
        Click(host, CentreOf(agree ? popup.AgreeButton! : popup.DeclineButton!));

        Assert.Equal(answer, AdsPackage.Instance.Consent);
        Assert.Null(AdsPackage.Instance.OpenConsentPopup);
        // Checked again after the answer, since the press that closes the popup must not fall
        // through to the game either.
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void The_leaderboard_screen_shows_each_row_and_closes_with_its_button()
    {
        using var host = NewUiHost();
        Make<FirebaseManager>();
        var manager = Make<GooglePlayManager>();
        // The ranking opens only after FirebaseManager's sign-in has completed, which takes some
        // steps.
        host.Step(10);
        manager.AddLeaderBoard(120);
        manager.AddLeaderBoard(75);
        host.Step(2);

        manager.ShowLeaderboardUi_Ranking();
        var screen = GamesService.Current.OpenLeaderboard!;
        host.Step();

        var texts = host.Backend.TextsOfLastFrame;
        Assert.Contains(LeaderboardScreen.Title, texts);
        Assert.Contains("120", texts);
        Assert.Contains("75", texts);
        // The test sets no clock of its own, so this date is the day on which NewHost starts its
        // clock.
        Assert.Contains("2026-06-01", texts);
        Assert.DoesNotContain(texts, t => t.StartsWith("No scores yet"));

        Click(host, CentreOf(screen.CloseButton!));
        Assert.Null(GamesService.Current.OpenLeaderboard);
        // Click ends with a step of its own, so the last frame was drawn after the screen had
        // closed.
        Assert.DoesNotContain(LeaderboardScreen.Title, host.Backend.TextsOfLastFrame);
    }

    [Fact]
    public void An_empty_leaderboard_says_so()
    {
        // Signs in but reports nothing, so the screen opens with an empty board.
        using var host = NewUiHost();
        Make<FirebaseManager>();
        host.Step(10);

        Make<GooglePlayManager>().ShowLeaderboardUi_Ranking();
        host.Step();

        // The label wraps the sentence, so only its start is one drawn line.
        Assert.Contains(host.Backend.TextsOfLastFrame, t => t.StartsWith("No scores yet"));
    }
}
