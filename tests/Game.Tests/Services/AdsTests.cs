/*
 * Exercises AdsManager and the AdsPackage instance behind it on a headless host whose time moves
 * only by stepping. Most tests go through StartAds, which sets the package's switches, makes the
 * manager and steps through the ready delay. They then ask the manager or the package for an ad or
 * popup and read the outcome from AdsPackage.Instance, the settings or the host's log. That
 * instance is shared static state, so the relaunch test, which builds its own hosts, clears the
 * singletons for each of them.
 */
using Platform.Hosting;
using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// Applies the switches before the manager exists, so they already hold when it starts up. With
    /// no configure action the package keeps its defaults, under which the tests here find every
    /// kind of ad loaded.
    /// </summary>
    private static AdsManager StartAds(HeadlessHost host, Action<AdsPackage>? configure = null)
    {
        configure?.Invoke(AdsPackage.Instance);
        var manager = Make<AdsManager>();
        StepSeconds(host, ServiceSettings.AdsReadyDelay);
        return manager;
    }

    [Fact]
    public void Once_the_package_is_ready_the_plain_banner_shows_at_the_bottom()
    {
        using var host = NewHost();
        Make<AdsManager>();
        host.Step();
        // One step is shorter than the ready delay, so a banner here would mean that the manager
        // had not waited for the package.
        Assert.Null(AdsPackage.Instance.Banner);

        StepSeconds(host, ServiceSettings.AdsReadyDelay);

        var banner = AdsPackage.Instance.Banner;
        Assert.NotNull(banner);
        Assert.Equal(BannerPosition.Bottom, banner!.Position);
        Assert.Equal(BannerType.Plain, banner.Type);
        Assert.True(banner.Object.IsPersistent);
    }

    [Fact]
    public void A_package_that_never_gets_ready_shows_no_banner_and_no_ads()
    {
        using var host = NewHost();
        var manager = StartAds(host, ads => ads.StaysUnready = true);
        // Goes on past the normal delay, so a banner that merely came late would be caught as
        // well.
        StepSeconds(host, 2);

        Assert.Null(AdsPackage.Instance.Banner);
        Assert.False(manager.TryShowInterstitial());
        Assert.False(manager.ShowRewardedAdIfReady());
    }

    [Theory]
    [InlineData(true, ConsentAnswer.Agreed)]
    [InlineData(false, ConsentAnswer.Declined)]
    public void The_consent_popup_stays_until_answered_and_its_answer_is_not_asked_again(bool agree, ConsentAnswer stored)
    {
        using var host = NewHost();
        var manager = StartAds(host);

        manager.ShowConsentPopup();
        var popup = AdsPackage.Instance.OpenConsentPopup;
        Assert.NotNull(popup);
        // Ten seconds without an answer show that the popup has no timeout; the second request
        // must then find the same popup, not stack another.
        StepSeconds(host, 10);
        manager.ShowConsentPopup();
        Assert.Same(popup, AdsPackage.Instance.OpenConsentPopup);

        popup!.Answer(agree);
        // Gives the answered popup's object a step to be taken down before IsAlive is read.
        host.Step();
        manager.ShowConsentPopup();

        Assert.Null(AdsPackage.Instance.OpenConsentPopup);
        Assert.False(popup.Object.IsAlive);
        // The answer is kept twice: as a number in the settings, which outlive the run, and as the
        // package's current value.
        Assert.Equal((int)stored, host.Loop.Settings.GetInt(ServiceSettings.ConsentKey));
        Assert.Equal(stored, AdsPackage.Instance.Consent);
    }

    [Fact]
    public void An_answered_consent_is_not_asked_again_after_a_relaunch()
    {
        var folder = Directory.CreateTempSubdirectory("consent-test-").FullName;
        try
        {
            // This inner block disposes the first host before the second opens the same folder, as
            // a real relaunch would.
            using (var first = new HeadlessHost(dataFolder: folder))
            {
                SingletonRegistry.ClearAll();
                Make<AdsManager>().ShowConsentPopup();
                AdsPackage.Instance.OpenConsentPopup!.Answer(false);
            }
            using var second = new HeadlessHost(dataFolder: folder);
            // Drops the first run's instances, so a remembered answer can only have come from the
            // data folder.
            SingletonRegistry.ClearAll();
            Make<AdsManager>().ShowConsentPopup();

            Assert.Null(AdsPackage.Instance.OpenConsentPopup);
            Assert.Equal(ConsentAnswer.Declined, AdsPackage.Instance.Consent);
        }
        finally
        {
            // The second host is declared inside the try block, so it is disposed before the
            // folder is deleted here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void An_interstitial_shows_only_when_one_is_available(bool loaded, bool adsRemoved, bool shown)
    {
        using var host = NewHost();
        // Written before the manager starts, as a purchase from an earlier run would be. In the
        // third case an ad is loaded and still must not show.
        if (adsRemoved) host.Loop.Settings.SetInt(ServiceSettings.RemoveAdsKey, 1);
        var manager = StartAds(host, ads => ads.InterstitialLoaded = loaded);

        Assert.Equal(shown, manager.TryShowInterstitial());
        Assert.Equal(shown ? AdKind.Interstitial : null, AdsPackage.Instance.OpenAd?.Kind);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_then_calls_back()
    {
        using var host = NewHost();
        StartAds(host);
        // Counting the calls, rather than setting a flag, also catches a callback that runs twice.
        int closed = 0;
        AdsPackage.Instance.ShowInterstitial(() => closed++);
        var ad = AdsPackage.Instance.OpenAd!;

        // The wait is split in two: after the first half Close must refuse and leave the callback
        // alone, and the second half completes the countdown.
        StepSeconds(host, ServiceSettings.InterstitialLength / 2);
        Assert.False(ad.Close());
        Assert.Equal(0, closed);

        StepSeconds(host, ServiceSettings.InterstitialLength / 2);
        Assert.True(ad.Close());
        Assert.Equal(1, closed);
        Assert.Null(AdsPackage.Instance.OpenAd);
    }

    [Theory]
    [InlineData(true, true, AdKind.RewardedVideo)]
    [InlineData(true, false, AdKind.RewardedVideo)]
    [InlineData(false, true, AdKind.RewardedInterstitial)]
    [InlineData(false, false, null)]
    public void A_lost_game_shows_a_rewarded_video_first_else_a_rewarded_interstitial_else_nothing(
        bool video, bool interstitial, AdKind? expected)
    {
        using var host = NewHost();
        var manager = StartAds(host, ads =>
        {
            ads.RewardedVideoLoaded = video;
            ads.RewardedInterstitialLoaded = interstitial;
        });

        Assert.Equal(expected is not null, manager.ShowRewardedAdIfReady());
        Assert.Equal(expected, AdsPackage.Instance.OpenAd?.Kind);
        // Exactly one log line may announce a rewarded ad, so trying the video and then also
        // showing the interstitial would fail here.
        Assert.Equal(expected is null ? 0 : 1, host.LogLines.Count(l => l.StartsWith("Ads:") && l.EndsWith(" shown.") && l.Contains("rewarded")));
    }

    [Theory]
    [InlineData(1.0, "no")]
    [InlineData(ServiceSettings.RewardedLength, "yes")]
    public void A_rewarded_ad_closed_early_or_watched_to_the_end_calls_back_and_grants_nothing(double watchSeconds, string watched)
    {
        using var host = NewHost();
        var manager = StartAds(host);
        manager.ShowRewardedAdIfReady();
        var ad = AdsPackage.Instance.OpenAd!;

        StepSeconds(host, watchSeconds);
        // Unlike an interstitial, a rewarded ad may be closed at any time; only the "watched to
        // the end" part of the log line differs.
        Assert.True(ad.Close());
        host.Step();

        Assert.Contains($"Ads: rewarded video closed, watched to the end: {watched}.", host.LogLines);
        Assert.Null(AdsPackage.Instance.OpenAd);
        Assert.True(AdsPackage.Instance.HasRewardedVideo());
        // An empty game log is the evidence that no reward was handled; the ad's own line does not
        // count among the game's lines.
        Assert.Empty(GameLines(host));
    }

    [Fact]
    public void While_one_ad_is_open_no_other_is_available()
    {
        using var host = NewHost();
        var manager = StartAds(host);
        manager.ShowRewardedAdIfReady();

        // An interstitial is loaded by default, so it is the open rewarded ad that makes this
        // false.
        Assert.False(AdsPackage.Instance.HasInterstitial());
        Assert.False(manager.ShowRewardedAdIfReady());
        Assert.False(manager.TryShowInterstitial());
    }
}
