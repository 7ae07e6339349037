namespace Tavren.Services;

/// <summary>The full-screen ads the package can show.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
    RewardedInterstitial,
}
