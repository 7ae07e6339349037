/*
 * Runs a private copy of the program in a process of its own, once per data file overwritten with
 * unusable text and once untouched, and judges it by exit code and output alone.
 */
namespace Game.Tests.App;

/// <summary>Starts the real program over a copy of its files whose data was spoilt.</summary>
public sealed class BadDataStartTests : IDisposable
{
    private readonly ProgramCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    [Theory]
    [InlineData("stages.json", "")]
    [InlineData("tuning.json", "{ \"DebugMode\": false,")]
    public void The_program_refuses_bad_data_with_one_line_and_a_non_zero_exit(string file, string content)
    {
        // This is the shipped data under the copy's content folder; DataFolder is the separate
        // folder given to --data-dir.
        File.WriteAllText(_copy.Content(Path.Combine("data", file)), content);

        var run = _copy.Run("--headless", "--frames", "2", "--data-dir", _copy.DataFolder);

        Assert.NotEqual(0, run.Exit);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith(file, line);
        // .NET starts each stack trace line this way, so an escaped exception fails here.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void The_program_runs_headless_on_the_shipped_data_and_exits_cleanly()
    {
        var run = _copy.Run("--headless", "--frames", "30", "--data-dir", _copy.DataFolder);
        Assert.True(run.Exit == 0, run.ToString());
    }
}
