using System.Diagnostics;

namespace Game.Tests.App;

/// <summary>Starts the real program over a copy of its files whose data was spoilt.</summary>
public sealed class BadDataStartTests : IDisposable
{
    private readonly string _copy = Directory.CreateTempSubdirectory("bead-app-").FullName;

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    [Theory]
    [InlineData("stages.json", "")]
    [InlineData("tuning.json", "{ \"DebugMode\": false,")]
    public void The_program_refuses_bad_data_with_one_line_and_a_non_zero_exit(string file, string content)
    {
        CopyProgram();
        File.WriteAllText(Path.Combine(_copy, "content", "data", file), content);

        var (exit, stdout, stderr) = Run("--headless", "--frames", "2", "--data-dir", Path.Combine(_copy, "data"));

        Assert.NotEqual(0, exit);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(file, line);
        Assert.DoesNotContain("   at ", stderr);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void The_program_runs_headless_on_the_shipped_data_and_exits_cleanly()
    {
        CopyProgram();
        var (exit, _, stderr) = Run("--headless", "--frames", "30", "--data-dir", Path.Combine(_copy, "data"));
        Assert.True(exit == 0, stderr);
    }

    private void CopyProgram()
    {
        var from = AppContext.BaseDirectory;
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(from, path);
            var to = Path.Combine(_copy, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(path, to);
        }
    }

    private (int Exit, string Stdout, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(_copy, "BeadBlocks.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("The program did not exit."); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
