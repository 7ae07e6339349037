using Platform.Logging;
using Tavren.Services;

namespace Tavren.Manager;

/// <summary>Holds one report's score until the games service says the report is done.</summary>
public sealed class ScoreReportClosure(int score)
{
    public int score = score;

    /// <summary>Logs the report; a failed one logs the same line, since nothing retries it.</summary>
    public void OnScoreReported(bool success)
    {
        _ = success;
        Log.Write("Code - ^" + ServiceSettings.LeaderboardId + "^ " + string.Format("{0}", score));
    }
}
