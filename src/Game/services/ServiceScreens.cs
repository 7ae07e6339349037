namespace Tavren.Services;

/// <summary>
/// The services' own screens, drawn above every layer of the game. On a phone each service takes the
/// back key while its screen is up; here the game draws them, so the game hands the key to them first.
/// </summary>
public static class ServiceScreens
{
    /// <summary>
    /// Gives the back key to the front-most of the services' screens, in their draw order: an ad and
    /// the consent popup are answered only with their own buttons, so the key does nothing there; the
    /// leaderboard closes. False when none is open: the key is then the game's.
    /// </summary>
    public static bool TakeBackKey()
    {
        var ads = AdsPackage.Instance;
        if (ads.OpenAd is not null || ads.OpenConsentPopup is not null) return true;
        if (GamesService.Current.OpenLeaderboard is { } board)
        {
            board.Close();
            return true;
        }
        return false;
    }
}
