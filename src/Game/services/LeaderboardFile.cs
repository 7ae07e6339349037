using Platform.Storage;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Logging;

namespace Tavren.Services;

/// <summary>
/// The local leaderboard: a small JSON file, <c>{"boards":{"ID":[{"score":120,"date":"2026-06-01T12:00:00"}]}}</c>,
/// best first. It is read afresh each time, so the file is the only state. A missing file reads as
/// empty. An unreadable one (junk, a bad entry, a folder or device in its place, a huge file) reads as
/// empty too, with one log line, and is kept aside as <c>leaderboard.json.bad-&lt;time&gt;</c>, so the
/// next report starts a new board and never writes over the scores it could not read. The leaderboard
/// is a nicety and must never stop play.
/// </summary>
public sealed class LeaderboardFile
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    // Why the file in place could be neither read nor moved aside; until it goes, nothing writes over it.
    private string? _notOurs;

    public LeaderboardFile(string path)
    {
        Path = path;
        DurableFile.RemoveLeftovers(path);
    }

    public string Path { get; }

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
        if (_notOurs is not null) throw new IOException($"the file in place could not be read nor moved aside ({_notOurs})");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        DurableFile.WriteAllText(Path, Write(boards));
    }

    // Equal scores keep the earlier report ahead, as it got there first.
    private static void Order(List<LeaderboardEntry> entries) =>
        entries.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Date.CompareTo(b.Date));

    private Dictionary<string, List<LeaderboardEntry>> Read()
    {
        var outcome = BoundedFile.TryRead(Path, BoundedFile.DefaultMaxBytes, out var bytes, out var problem);
        if (outcome == FileReadOutcome.Missing)
        {
            _notOurs = null;
            return NewBoards();
        }
        if (outcome == FileReadOutcome.Read && TryParse(bytes, out var boards, out problem))
        {
            _notOurs = null;
            return boards;
        }
        if (_notOurs is null)
        {
            // Out of the way, so the next report starts afresh instead of writing over what was there.
            if (!SetAside.TryMove(Path, out var aside)) _notOurs = problem;
            Log.Write($"The leaderboard file {Path} could not be read ({problem}); {aside}; the board starts empty.");
        }
        return NewBoards();
    }

    private static Dictionary<string, List<LeaderboardEntry>> NewBoards() => new(StringComparer.Ordinal);

    private static bool TryParse(byte[] bytes, out Dictionary<string, List<LeaderboardEntry>> boards, out string problem)
    {
        boards = NewBoards();
        problem = "";
        try
        {
            // Read as the whole-file text reader did: a byte-order mark is skipped, broken bytes are let through.
            string text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
            if (JsonNode.Parse(text)?["boards"] is not JsonObject root)
                throw new FormatException("it has no \"boards\" object");
            foreach (var (name, list) in root)
            {
                if (list is not JsonArray items) throw new FormatException($"board '{name}' is not a list");
                var entries = new List<LeaderboardEntry>();
                foreach (var item in items) entries.Add(ReadEntry(item));
                Order(entries);
                boards[name] = entries;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            boards = NewBoards();
            problem = e.Message.ReplaceLineEndings(" ");
            return false;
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
