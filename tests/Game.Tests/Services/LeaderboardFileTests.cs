using Tavren.Services;

namespace Game.Tests.Services;

public sealed class LeaderboardFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("leaderboard-test-").FullName;
    private string FilePath => Path.Combine(_folder, "leaderboard.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
    public void A_bad_file_reads_as_empty_and_the_next_report_replaces_it(string content)
    {
        File.WriteAllText(FilePath, content);
        var file = new LeaderboardFile(FilePath);

        Assert.Empty(file.Best("b", 10));
        file.Add("b", new LeaderboardEntry(7, new DateTime(2026, 6, 1)));

        Assert.Equal(new LeaderboardEntry(7, new DateTime(2026, 6, 1)), Assert.Single(new LeaderboardFile(FilePath).Best("b", 10)));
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
        for (int i = 0; i < ServiceSettings.LeaderboardKeep + 5; i++)
            file.Add("b", new LeaderboardEntry(i % 7 == 0 ? 1000 : i, day.AddMinutes(i)));

        var all = new LeaderboardFile(FilePath).Best("b", int.MaxValue);

        Assert.Equal(ServiceSettings.LeaderboardKeep, all.Count);
        Assert.Equal(Enumerable.Range(0, 15).Select(k => day.AddMinutes(7 * k)), all.Take(15).Select(e => e.Date));
        Assert.True(all.Skip(15).Zip(all.Skip(16)).All(p => p.First.Score > p.Second.Score));
        Assert.DoesNotContain(all, e => e.Score is >= 1 and <= 5);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }
}
