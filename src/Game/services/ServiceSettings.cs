namespace Tavren.Services;

/// <summary>
/// Identifiers and timings of the online services. None of these are secrets: on this machine the
/// services are local stand-ins, and the identifiers only have to stay stable between runs.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The game's one leaderboard: the day's best scores.</summary>
    public const string LeaderboardId = "beadblocks_daily_best";

    /// <summary>The local leaderboard, in the data folder.</summary>
    public const string LeaderboardFileName = "leaderboard.json";

    /// <summary>Reports kept per leaderboard; the lowest go first.</summary>
    public const int LeaderboardKeep = 100;

    /// <summary>Rows the leaderboard screen lists.</summary>
    public const int LeaderboardRows = 10;

    /// <summary>Settings key of the player's answer to the ads consent popup.</summary>
    public const string ConsentKey = "ads.consent";

    /// <summary>Settings key the ads package reads to know ads were bought off (nothing sets it).</summary>
    public const string RemoveAdsKey = "ads.removed";

    /// <summary>Game time the ads package takes to get ready after it is started.</summary>
    public const double AdsReadyDelay = 0.5;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const double InterstitialLength = 3.0;

    /// <summary>Seconds a rewarded ad must run to count as watched.</summary>
    public const double RewardedLength = 5.0;

    /// <summary>Draw order of the services' own canvases: above every layer of the game.</summary>
    public const int BannerSortOrder = 1000;
    public const int LeaderboardSortOrder = 1010;
    public const int ConsentSortOrder = 1020;
    public const int AdOverlaySortOrder = 1030;
}
