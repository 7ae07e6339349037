using Platform.Logging;
using Tavren.Services;

namespace Tavren.Manager;

/// <summary>
/// The game's one leaderboard on the games service: the saved record reports the day's best to it,
/// and the lobby's ranking button opens its screen. Sign-in is the authentication manager's job;
/// this manager only reads whether the player is signed in.
/// </summary>
public sealed class GooglePlayManager : Singleton<GooglePlayManager>
{
    protected override void OnCreate() { }

    /// <summary>Opens the games service's leaderboard screen; does nothing until the player is signed in.</summary>
    public void ShowLeaderboardUi_Ranking()
    {
        var games = GamesService.Current;
        if (!games.LocalUserSignedIn) return;
        Log.Write("LeaderboardRanking - ^" + ServiceSettings.LeaderboardId + "^");
        games.ShowLeaderboardScreen(ServiceSettings.LeaderboardId);
    }

    /// <summary>
    /// Reports a score, signed in or not. A report that cannot even start is only logged, so the
    /// record's save that follows still runs.
    /// </summary>
    public void AddLeaderBoard(int score)
    {
        var closure = new ScoreReportClosure(score);
        try
        {
            GamesService.Current.PostScore((long)score, ServiceSettings.LeaderboardId, closure.OnScoreReported);
        }
        catch (Exception e)
        {
            Log.Write(e.ToString());
        }
    }
}
