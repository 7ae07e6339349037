/*
 * Checks how LeaderboardFile orders, trims and saves reports, and how it recovers when its path
 * holds damaged content or something that is not a file. xUnit builds a new instance for each
 * case, so every case works in its own temporary folder, which Dispose removes. After adding a
 * report, the tests read it back through a second LeaderboardFile on the same path, so the result
 * has to come from disk and not from memory.
 */
using Tavren.Services;

namespace Game.Tests.Services;

public sealed class LeaderboardFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("leaderboard-test-").FullName;
    private string FilePath => Path.Combine(_folder, "leaderboard.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The cases run from empty and cut-off text through JSON of the wrong shape to single bad
    /// fields, a null entry and a repeated board name. In the last one a sound score of 9000 sits
    /// beside an entry without a date: the whole file is rejected, not just that entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"boards\":{\"b\":[{\"score\":5,")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"boards\":[]}")]
    [InlineData("{\"boards\":{\"b\":[{\"score\":\"five\",\"date\":\"2026-05-01T00:00:00\"}]}}")]
    [InlineData("{\"boards\":{\"b\":[{\"score\":5,\"date\":\"yesterday\"}]}}")]
    [InlineData("{\"boards\":{\"b\":[null]}}")]
    [InlineData("{\"boards\":{\"b\":[{\"score\":5,\"date\":\"2026-05-01T00:00:00\"}],\"b\":[]}}")]
    [InlineData("{\"boards\":{\"b\":[{\"score\":9000,\"date\":\"2026-05-01T00:00:00\"},{\"score\":100}]}}")]
    public void A_bad_file_reads_as_empty_is_kept_aside_and_the_next_report_starts_a_new_board(string content)
    {
        File.WriteAllText(FilePath, content);
        // Taken before the first read, to prove later that the file kept aside is the same byte
        // for byte.
        byte[] bad = File.ReadAllBytes(FilePath);
        using var log = new LogCapture();
        var file = new LeaderboardFile(FilePath);

        Assert.Empty(file.Best("b", 10));
        file.Add("b", new LeaderboardEntry(7, new DateTime(2026, 6, 1)));

        Assert.Equal(new LeaderboardEntry(7, new DateTime(2026, 6, 1)), Assert.Single(new LeaderboardFile(FilePath).Best("b", 10)));
        var aside = AssertKeptAsideOnce(log);
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(_folder, aside)));
    }

    public static TheoryData<string> NotFiles => NotAFile.Kinds;

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Something_else_in_the_files_place_is_set_aside_unread_and_reports_are_kept_again(string kind)
    {
        NotAFile.Make(kind, FilePath);
        using var log = new LogCapture();
        var file = new LeaderboardFile(FilePath);

        // The time limit turns a read that would block on such an object into a failure instead of
        // a hung run.
        Assert.Empty(NotAFile.WithinSeconds(20, FilePath, () => file.Best("b", 10)));
        file.Add("b", new LeaderboardEntry(7, new DateTime(2026, 6, 1)));

        Assert.Single(new LeaderboardFile(FilePath).Best("b", 10));
        AssertKeptAsideOnce(log);
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_run_are_removed_and_the_board_is_read()
    {
        var file = new LeaderboardFile(FilePath);
        file.Add("b", new LeaderboardEntry(7, new DateTime(2026, 6, 1)));
        string[] leftovers = ["leaderboard.json.tmp", "leaderboard.json.4242-0badf00d.tmp"];
        // The leftovers hold cut-off JSON, so taking one of them for the board would lose the good
        // report.
        foreach (var name in leftovers) File.WriteAllText(Path.Combine(_folder, name), "{\"boards\":{");

        Assert.Single(new LeaderboardFile(FilePath).Best("b", 10));
        Assert.Equal(["leaderboard.json"], NotAFile.Entries(_folder));
    }

    /// <summary>One line naming the file and where it went; the name it was kept under.</summary>
    private string AssertKeptAsideOnce(LogCapture log)
    {
        // One line in all, although the file was both read and written: the bad content is
        // reported once, not on each access.
        var line = Assert.Single(log.Lines);
        Assert.Contains(FilePath, line);
        var aside = Assert.Single(NotAFile.Entries(_folder), e => e != "leaderboard.json");
        Assert.StartsWith("leaderboard.json.bad-", aside);
        Assert.Contains(aside, line);
        return aside;
    }

    [Fact]
    public void A_missing_file_reads_as_empty()
    {
        Assert.Empty(new LeaderboardFile(Path.Combine(_folder, "none", "leaderboard.json")).Best("b", 10));
    }

    [Fact]
    public void Reports_come_back_best_first_with_ties_in_the_order_they_came_and_the_lowest_are_dropped()
    {
        var file = new LeaderboardFile(FilePath);
        var day = new DateTime(2026, 6, 1);
        // Every seventh report scores 1000, the others their own number. The figures below need
        // exactly 15 ties (0, 7, ... 98), which holds while LeaderboardKeep is between 94 and 100.
        for (int i = 0; i < ServiceSettings.LeaderboardKeep + 5; i++)
            file.Add("b", new LeaderboardEntry(i % 7 == 0 ? 1000 : i, day.AddMinutes(i)));

        var all = new LeaderboardFile(FilePath).Best("b", int.MaxValue);

        Assert.Equal(ServiceSettings.LeaderboardKeep, all.Count);
        Assert.Equal(Enumerable.Range(0, 15).Select(k => day.AddMinutes(7 * k)), all.Take(15).Select(e => e.Date));
        Assert.True(all.Skip(15).Zip(all.Skip(16)).All(p => p.First.Score > p.Second.Score));
        // Report 0 scored 1000, so 1 to 5 are the five lowest scores and the ones trimmed.
        Assert.DoesNotContain(all, e => e.Score is >= 1 and <= 5);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }
}
