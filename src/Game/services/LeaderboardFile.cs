using Platform.Storage;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Logging;

namespace Tavren.Services;

/// <summary>
/// The local leaderboard: a small JSON file, <c>{"boards":{"ID":[{"score":120,"date":"2026-06-01T12:00:00"}]}}</c>,
/// best first. It is read afresh each time, so the file is the only state. A missing or unreadable
/// file reads as empty: the leaderboard is a nicety and must never stop play.
/// </summary>
public sealed class LeaderboardFile(string path)
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public string Path { get; } = path;

    /// <summary>The best <paramref name="count"/> reports of one leaderboard, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Best(string board, int count)
    {
        var boards = Read();
        if (!boards.TryGetValue(board, out var entries)) return Array.Empty<LeaderboardEntry>();
        return entries.Take(count).ToArray();
    }

    /// <summary>Adds a report and writes the file durably. IO errors go to the caller.</summary>
    public void Add(string board, LeaderboardEntry entry)
    {
        var boards = Read();
        if (!boards.TryGetValue(board, out var entries)) boards[board] = entries = new List<LeaderboardEntry>();
        entries.Add(entry);
        Order(entries);
        if (entries.Count > ServiceSettings.LeaderboardKeep)
            entries.RemoveRange(ServiceSettings.LeaderboardKeep, entries.Count - ServiceSettings.LeaderboardKeep);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        DurableFile.WriteAllText(Path, Write(boards));
    }

    // Equal scores keep the earlier report ahead, as it got there first.
    private static void Order(List<LeaderboardEntry> entries) =>
        entries.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Date.CompareTo(b.Date));

    private Dictionary<string, List<LeaderboardEntry>> Read()
    {
        var boards = new Dictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        string text;
        try
        {
            if (!File.Exists(Path)) return boards;
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The leaderboard file {Path} cannot be read ({e.Message}); it counts as empty.");
            return boards;
        }
        try
        {
            if (JsonNode.Parse(text)?["boards"] is not JsonObject root) throw new FormatException("it has no \"boards\" object");
            foreach (var (name, list) in root)
            {
                if (list is not JsonArray items) throw new FormatException($"board '{name}' is not a list");
                var entries = new List<LeaderboardEntry>();
                foreach (var item in items) entries.Add(ReadEntry(item));
                Order(entries);
                boards[name] = entries;
            }
            return boards;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Write($"The leaderboard file {Path} is not readable ({e.Message}); it counts as empty.");
            return new Dictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        }
    }

    private static LeaderboardEntry ReadEntry(JsonNode? item)
    {
        if (item?["score"] is not JsonValue scoreValue || !scoreValue.TryGetValue(out long score))
            throw new FormatException("a report has no whole-number score");
        if (item["date"] is not JsonValue dateValue || !dateValue.TryGetValue(out string? dateText)
            || !DateTime.TryParseExact(dateText, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            throw new FormatException("a report has no date");
        return new LeaderboardEntry(score, date);
    }

    private static string Write(Dictionary<string, List<LeaderboardEntry>> boards)
    {
        var root = new JsonObject();
        foreach (var (name, entries) in boards)
        {
            var list = new JsonArray();
            foreach (var e in entries)
                list.Add(new JsonObject { ["score"] = e.Score, ["date"] = e.Date.ToString(DateFormat, CultureInfo.InvariantCulture) });
            root[name] = list;
        }
        return new JsonObject { ["boards"] = root }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }
}
