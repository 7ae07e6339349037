using Platform;
using Platform.Logging;
using Platform.Objects;
using Platform.Tasks;

namespace Tavren.Services;

/// <summary>
/// The ads mediation package as this machine has it: a local stand-in that shows its own panels
/// instead of network ads. It gets ready a short while after it is started; the banner, the consent
/// popup and the full-screen ads are objects of their own on canvases above the game. What it does
/// goes to the log as plain event lines, as the real package's events would.
/// </summary>
public sealed class AdsPackage
{
    private static readonly LoopLocal<AdsPackage> s_instance = new(loop => new AdsPackage(loop));

    private readonly GameLoop _loop;
    private BannerStrip? _banner;
    private ConsentPopup? _consent;
    private AdOverlay? _ad;

    private AdsPackage(GameLoop loop) => _loop = loop;

    /// <summary>The package's manager of the running loop, made on first use.</summary>
    public static AdsPackage Instance => s_instance.Get();

    /// <summary>When set, a start never reports ready (a test setting, as when the network is down).</summary>
    public bool StaysUnready { get; set; }

    /// <summary>Whether each kind of full-screen ad has loaded. Tests clear them; here they always load.</summary>
    public bool InterstitialLoaded { get; set; } = true;
    public bool RewardedVideoLoaded { get; set; } = true;
    public bool RewardedInterstitialLoaded { get; set; } = true;

    public bool IsStarted { get; private set; }
    public bool IsReady { get; private set; }

    public BannerStrip? Banner => _banner is { IsAlive: true } ? _banner : null;
    public ConsentPopup? OpenConsentPopup => _consent is { IsAlive: true, IsOpen: true } ? _consent : null;
    public AdOverlay? OpenAd => _ad is { IsAlive: true, IsOpen: true } ? _ad : null;

    /// <summary>The stored consent answer; anything unknown counts as not asked.</summary>
    public ConsentAnswer Consent => _loop.Settings.GetInt(ServiceSettings.ConsentKey) switch
    {
        1 => ConsentAnswer.Agreed,
        2 => ConsentAnswer.Declined,
        _ => ConsentAnswer.NotAsked,
    };

    /// <summary>Ads bought off: no banner and no interstitial. Rewarded ads stay, the player asks for those.</summary>
    public bool AdsRemoved => _loop.Settings.GetInt(ServiceSettings.RemoveAdsKey) == 1;

    /// <summary>Starts the package once; <paramref name="onReady"/> runs when it is ready.</summary>
    public void Start(Action onReady)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        if (IsStarted) return;
        IsStarted = true;
        Log.Write("Ads: starting.");
        GetReady(onReady).Forget();
    }

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (!IsReady) { Log.Write("Ads: the banner waits for the package to be ready."); return; }
        if (AdsRemoved) return;
        if (Banner is null)
        {
            var holder = new SceneObject("LocalAdBanner");
            holder.MakePersistent();
            _banner = holder.AddComponent<BannerStrip>();
        }
        _banner!.Show(position, type);
        Log.Write($"Ads: banner shown at the {position.ToString().ToLowerInvariant()}.");
    }

    /// <summary>Asks for consent unless the player has answered already; the popup stays until answered.</summary>
    public void ShowConsentPopup()
    {
        if (Consent != ConsentAnswer.NotAsked || OpenConsentPopup is not null) return;
        var holder = new SceneObject("LocalAdConsent");
        holder.MakePersistent();
        _consent = holder.AddComponent<ConsentPopup>();
        _consent.Open(OnConsentAnswered);
        Log.Write("Ads: consent popup shown.");
    }

    public bool HasInterstitial() => CanShow(InterstitialLoaded) && !AdsRemoved;
    public bool HasRewardedVideo() => CanShow(RewardedVideoLoaded);
    public bool HasRewardedInterstitial() => CanShow(RewardedInterstitialLoaded);

    /// <summary>Shows an interstitial when one is available; <paramref name="closed"/> runs when the player closes it.</summary>
    public void ShowInterstitial(Action? closed = null)
    {
        if (!HasInterstitial()) { Log.Write("Ads: no interstitial to show."); return; }
        Open(AdKind.Interstitial, ServiceSettings.InterstitialLength, _ => closed?.Invoke());
    }

    /// <summary>Shows a rewarded video; <paramref name="completed"/> hears whether it was watched to the end.</summary>
    public void ShowRewardedVideo(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (!HasRewardedVideo()) { Log.Write("Ads: no rewarded video to show."); return; }
        Open(AdKind.RewardedVideo, ServiceSettings.RewardedLength, completed);
    }

    /// <summary>Shows a rewarded interstitial; <paramref name="completed"/> hears whether it was watched to the end.</summary>
    public void ShowRewardedInterstitial(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (!HasRewardedInterstitial()) { Log.Write("Ads: no rewarded interstitial to show."); return; }
        Open(AdKind.RewardedInterstitial, ServiceSettings.RewardedLength, completed);
    }

    // One full-screen ad at a time.
    private bool CanShow(bool loaded) => IsReady && loaded && OpenAd is null;

    private void Open(AdKind kind, double length, Action<bool> closed)
    {
        var holder = new SceneObject("LocalAd");
        holder.MakePersistent();
        _ad = holder.AddComponent<AdOverlay>();
        _ad.Open(kind, length, watched =>
        {
            Log.Write($"Ads: {Describe(kind)} closed, watched to the end: {(watched ? "yes" : "no")}.");
            closed(watched);
        });
        Log.Write($"Ads: {Describe(kind)} shown.");
    }

    private void OnConsentAnswered(bool agreed)
    {
        var answer = agreed ? ConsentAnswer.Agreed : ConsentAnswer.Declined;
        _loop.Settings.SetInt(ServiceSettings.ConsentKey, (int)answer);
        Log.Write($"Ads: consent {answer.ToString().ToLowerInvariant()}.");
    }

    private async Task GetReady(Action onReady)
    {
        await Wait.Seconds(ServiceSettings.AdsReadyDelay);
        if (StaysUnready) return;
        IsReady = true;
        Log.Write("Ads: ready.");
        onReady();
    }

    internal static string Describe(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "interstitial",
        AdKind.RewardedVideo => "rewarded video",
        _ => "rewarded interstitial",
    };
}
