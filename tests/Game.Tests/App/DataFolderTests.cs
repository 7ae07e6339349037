/*
 * Starts the built program as separate processes over a temporary folder and checks exit codes,
 * error lines and the files left behind. Start only launches a process; Finish waits for it,
 * collects its output and disposes it. The root is deleted after each test, so running copies and
 * mounts must be gone by then, which is why the tests end them in finally blocks.
 */
using System.Diagnostics;

namespace Game.Tests.App;

/// <summary>The real program over data folders as a player's machine has them: shared, killed in, full.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bead-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Not created up front: the first test leaves that to the program, the others create it to
    /// prepare its contents.
    /// </summary>
    private string Data => Path.Combine(_root, "data");

    [Fact]
    public void A_second_copy_on_a_folder_in_use_is_refused_and_a_killed_copy_leaves_its_log_for_the_next()
    {
        // Without --frames the program keeps running until it is killed below.
        using var first = Start("--headless", "--data-dir", Data);
        try
        {
            string log = Path.Combine(Data, "game.log");
            var wait = Stopwatch.StartNew();
            // A log with content shows that the first copy has taken the folder into use; starting
            // the second any earlier would make it a race.
            while (!(File.Exists(log) && new FileInfo(log).Length > 0))
            {
                Assert.False(first.HasExited, "the first copy ended by itself");
                Assert.True(wait.Elapsed < TimeSpan.FromSeconds(60), "the first copy never started");
                Thread.Sleep(50);
            }
            string firstLog = File.ReadAllText(log);

            var (exit, stdout, stderr) = Finish(Start("--headless", "--frames", "5", "--data-dir", Data));

            Assert.NotEqual(0, exit);
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use", line);
            Assert.Contains(Data, line);
            Assert.Equal("", stdout);
            // A prefix check, because the first copy is still running and may have added lines;
            // the refused copy must not have emptied or replaced the log.
            Assert.StartsWith(firstLog, File.ReadAllText(log));
            Assert.False(File.Exists(Path.Combine(Data, "game.previous.log")));
        }
        finally
        {
            first.Kill(); // SIGKILL: the lock goes with the process
            first.WaitForExit();
        }
        // Read only after the process has ended, so the text is final and can be compared in full
        // with the log set aside by the next start.
        string killedLog = File.ReadAllText(Path.Combine(Data, "game.log"));

        var (again, _, errors) = Finish(Start("--headless", "--frames", "5", "--data-dir", Data));

        Assert.True(again == 0, errors);
        Assert.Equal(killedLog, File.ReadAllText(Path.Combine(Data, "game.previous.log")));
    }

    public static TheoryData<string> NotFiles => NotAFile.Kinds;

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_settings_file_that_is_not_a_small_file_is_set_aside_with_one_line_and_play_goes_on(string kind)
    {
        Directory.CreateDirectory(Data);
        NotAFile.Make(kind, Path.Combine(Data, "settings.json"));

        var (exit, _, stderr) = Finish(Start("--headless", "--frames", "30", "--data-dir", Data));

        Assert.True(exit == 0, stderr);
        Assert.Single(stderr.Split('\n'), l => l.Contains("settings.json") && l.Contains("could not be read"));
        Assert.Single(NotAFile.Entries(Data), e => e.StartsWith("settings.json.bad-", StringComparison.Ordinal));
    }

    [MountFact]
    public void A_full_disk_never_takes_the_game_down()
    {
        Directory.CreateDirectory(Data);
        Mounts.Tmpfs(Data, "64k");
        try
        {
            Mounts.FillUp(Data);

            var (exit, _, stderr) = Finish(Start("--headless", "--frames", "30", "--data-dir", Data));

            Assert.True(exit == 0, stderr);
            Assert.Single(stderr.Split('\n'), l => l.Contains("game.log") && l.Contains("cannot be written"));
            Assert.DoesNotContain("   at ", stderr);
        }
        finally
        {
            // Must come before Dispose, since a folder that is still a mount point cannot be
            // deleted.
            Mounts.Unmount(Data);
        }
    }

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BeadBlocks.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static (int Exit, string Stdout, string Stderr) Finish(Process p)
    {
        using (p)
        {
            // Both pipes are drained while waiting. A child that fills a pipe nobody reads would
            // block and never exit.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            // Passing true also kills the processes the program started.
            if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("The program did not exit."); }
            return (p.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
