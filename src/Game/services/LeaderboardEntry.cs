namespace Tavren.Services;

/// <summary>One report kept on the local leaderboard: the score and the local time it came in.</summary>
public sealed record LeaderboardEntry(long Score, DateTime Date);
