using Tavren.Services;

namespace Tavren.Manager;

/// <summary>
/// The game's use of the ads package: it starts the package and, once the package is ready, shows
/// the bottom banner for the rest of the run. The lobby asks for the consent popup, a restart from
/// the option popup for an interstitial and a lost game for a rewarded ad. No reward is ever granted.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    protected override void OnCreate() =>
        AdsPackage.Instance.Start(static () => AdsPackage.Instance.ShowBanner(BannerPosition.Bottom, BannerType.Plain));

    /// <summary>The lobby, each time it has opened: the package decides whether the popup shows.</summary>
    public void ShowConsentPopup() => AdsPackage.Instance.ShowConsentPopup();

    /// <summary>A restart from the option popup: an interstitial when one is ready. The game does not wait for it.</summary>
    public bool TryShowInterstitial()
    {
        var ads = AdsPackage.Instance;
        if (!ads.HasInterstitial()) return false;
        ads.ShowInterstitial();
        return true;
    }

    /// <summary>
    /// A lost game: a rewarded video when one is ready, else a rewarded interstitial, else nothing.
    /// Whether it was watched changes nothing. The failed popup opens without waiting for it.
    /// </summary>
    public bool ShowRewardedAdIfReady()
    {
        var ads = AdsPackage.Instance;
        if (ads.HasRewardedVideo())
        {
            ads.ShowRewardedVideo(static _ => { });
            return true;
        }
        if (ads.HasRewardedInterstitial())
        {
            ads.ShowRewardedInterstitial(static _ => { });
            return true;
        }
        return false;
    }
}
