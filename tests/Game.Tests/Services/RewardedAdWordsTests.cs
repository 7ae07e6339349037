/*
 * Collects every text drawn while a rewarded ad runs and for a second after it ends, then searches
 * the set for the word "reward". The ad is opened through AdsManager, so its kind depends on what
 * the package has loaded.
 */
using Platform;
using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

/// <summary>The game grants nothing for a watched ad, so the ad's stand-in must not promise it.</summary>
public sealed class RewardedAdWordsTests
{
    [Theory]
    [InlineData(AdKind.RewardedVideo)]
    [InlineData(AdKind.RewardedInterstitial)]
    public void No_text_of_a_rewarded_ad_speaks_of_a_reward_from_its_start_past_its_end(AdKind kind)
    {
        using var host = NewHost();
        StandardServices.Install(host.Loop);
        var ads = AdsPackage.Instance;
        // With no video loaded the manager falls back to the rewarded interstitial, the second
        // case.
        ads.RewardedVideoLoaded = kind == AdKind.RewardedVideo;
        Make<AdsManager>();
        StepSeconds(host, ServiceSettings.AdsReadyDelay);
        Assert.True(AdsManager.Instance!.ShowRewardedAdIfReady());
        Assert.Equal(kind, ads.OpenAd!.Kind);

        var texts = new HashSet<string>();
        // At 60 steps a second this runs one second past the end, so the closing text is drawn
        // too.
        for (int frame = 0; frame < (ServiceSettings.RewardedLength + 1) * 60; frame++)
        {
            host.Step();
            texts.UnionWith(host.Backend.TextsOfLastFrame);
        }

        // These two checks prove that texts were captured at all; an empty set would satisfy the
        // last one.
        Assert.Contains(texts, t => t.StartsWith("The ad ends in", StringComparison.Ordinal));
        Assert.Contains("The ad has ended", texts);
        Assert.DoesNotContain(texts, t => t.Contains("reward", StringComparison.OrdinalIgnoreCase));
    }
}
