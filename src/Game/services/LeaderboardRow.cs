namespace Tavren.Services;

/// <summary>One line of the leaderboard screen, as it is shown.</summary>
public sealed record LeaderboardRow(int Rank, long Score, string Date);
