using System.Globalization;
using Platform.Objects;

namespace Tavren.Services;

/// <summary>
/// The games service's leaderboard screen: the best reports of one leaderboard with their rank,
/// score and date, above everything, until the player closes it. The game neither waits for it nor
/// hears when it closes.
/// </summary>
public sealed partial class LeaderboardScreen : Component
{
    private readonly List<LeaderboardRow> _rows = new();

    public string Board { get; private set; } = string.Empty;
    public IReadOnlyList<LeaderboardRow> Rows => _rows;
    public bool IsOpen { get; private set; }

    internal void Show(string board, IReadOnlyList<LeaderboardEntry> best)
    {
        Board = board;
        _rows.Clear();
        for (int i = 0; i < best.Count; i++)
            _rows.Add(new LeaderboardRow(i + 1, best[i].Score, best[i].Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        IsOpen = true;
        BuildView();
    }

    /// <summary>The screen's close button.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Object.Destroy();
    }
}
