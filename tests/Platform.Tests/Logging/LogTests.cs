/*
 * Drives the static Log through the life of its file: lines held before it opens, the earlier
 * run's file kept aside, writes that fail, and listeners that throw. The log and Console.Error
 * belong to the whole process, so a test that checks the terminal puts a StringWriter in place of
 * Console.Error, and Dispose restores what was there. Files live in a temporary folder made for
 * each test. The tests close the log before they read back what it wrote.
 */
using Platform.Hosting;
using Platform.Logging;

namespace Platform.Tests.Logging;

/// <summary>The log writes every line to its file and to standard error.</summary>
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so these fields give it an empty folder and save
    /// the global settings before its body changes them.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bead-log-").FullName;
    private readonly TextWriter _stderr = Console.Error;
    private readonly bool _toStandardError = Log.ToStandardError;

    public void Dispose()
    {
        // Closing comes first: it can still send held lines to standard error, which should reach
        // the test's writer, and the file must be let go before its folder is deleted.
        Log.CloseFile();
        Console.SetError(_stderr);
        Log.ToStandardError = _toStandardError;
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class BadSaveException(string message) : Exception(message);

    /// <summary>
    /// A method of its own, so that its name stands in the stack trace. The test looks for that
    /// name to tell the full exception from its one-line form.
    /// </summary>
    private static void Throw() => throw new BadSaveException("disk full");

    [Fact]
    public void Lines_go_to_the_file_and_to_standard_error_and_an_exception_in_full_only_to_the_file()
    {
        var stderr = new StringWriter();
        Console.SetError(stderr);
        Log.ToStandardError = true;
        // The logs folder does not exist yet, so OpenFile has to create it.
        string path = Path.Combine(_folder, "logs", "game.log");
        Exception error;
        // The second throw is never reached. It shows the compiler that the try block cannot end
        // normally, so error counts as assigned afterwards.
        try { Throw(); throw null!; }
        catch (BadSaveException e) { error = e; }

        Log.OpenFile(path);
        Log.Write("booted");
        Log.Exception(error);
        Log.Write("행운을 빌어요");
        Log.CloseFile();
        Log.Write("after close");

        string file = File.ReadAllText(path);
        foreach (var text in new[] { file, stderr.ToString() })
        {
            Assert.Contains("booted", text);
            Assert.Contains(typeof(BadSaveException).FullName + ": disk full", text);
            Assert.Contains("행운을 빌어요", text);
        }
        Assert.Contains(nameof(Throw), file);
        // The player's terminal gets the exception as one line, never its stack.
        Assert.Equal(["booted", typeof(BadSaveException).FullName + ": disk full", "행운을 빌어요", "after close"],
            stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("after close", file);
        Assert.Contains("after close", stderr.ToString());
        Assert.True(file.IndexOf("booted", StringComparison.Ordinal) < file.IndexOf("disk full", StringComparison.Ordinal));
    }

    [Fact]
    public void Held_lines_start_the_file_and_reach_the_terminal_when_it_opens_only_a_few_hundred_of_them()
    {
        var stderr = new StringWriter();
        Console.SetError(stderr);
        Log.ToStandardError = true;
        string path = Path.Combine(_folder, "game.log");
        Log.HoldUntilFileOpens();
        Log.Write("The window opens at 396 x 704");
        for (int i = 0; i < 5000; i++) Log.Write($"early line {i}");
        Assert.Equal("", stderr.ToString());

        Log.OpenFile(path);
        Log.Write("booted");
        // Opening the same path again moves the first file to game.previous.log, which is why the
        // first run is read from there.
        Log.OpenFile(path);
        Log.Write("second run");
        Log.CloseFile();

        var first = File.ReadAllLines(Path.Combine(_folder, "game.previous.log"));
        Assert.Equal(["The window opens at 396 x 704", "early line 0"], first[..2]);
        Assert.Equal("booted", first[^1]);
        // A loose range, so the exact limit on held lines can change without breaking the test.
        Assert.InRange(first.Length, 100, 1000);
        // The terminal must show the lines of both files in the same order and with none repeated,
        // though the held ones reached it late.
        Assert.Equal(first.Concat(["second run"]), stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // Held once: the next file starts with its own lines only.
        Assert.Equal(["second run"], File.ReadAllLines(path));
    }

    [Fact]
    public void Held_lines_are_dropped_for_a_refused_start_and_said_on_the_terminal_when_no_file_opened()
    {
        var stderr = new StringWriter();
        Console.SetError(stderr);
        Log.ToStandardError = true;

        Log.HoldUntilFileOpens();
        Log.Write("The window opens at 396 x 704");
        // Throws the held line away, so it appears nowhere, not even on the terminal.
        Log.DropHeld();
        Log.Write("after the refusal");
        Log.HoldUntilFileOpens();
        Log.Write("No window can be opened: the graphics driver refused");
        // No file was ever opened, so closing is the last chance to show the held line. Without
        // this the reason for a failed start would be lost.
        Log.CloseFile();

        Assert.Equal(["after the refusal", "No window can be opened: the graphics driver refused"],
            stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Opening_a_new_file_starts_it_afresh()
    {
        Log.ToStandardError = false;
        string path = Path.Combine(_folder, "game.log");
        Log.OpenFile(path);
        Log.Write("first run");
        Log.OpenFile(path);
        Log.Write("second run");
        Log.CloseFile();

        Assert.Equal("second run" + Environment.NewLine, File.ReadAllText(path));
    }

    [Fact]
    public void Opening_a_new_file_keeps_the_run_befores_log_beside_it()
    {
        Log.ToStandardError = false;
        string path = Path.Combine(_folder, "game.log");
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // Each opening must finish with the file still open from the run before. One earlier
            // log is kept, so by the third run the first run's text is gone.
            Log.OpenFile(path);
            Log.Write(run);
        }
        Log.CloseFile();

        Assert.Equal("third run" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal("second run" + Environment.NewLine, File.ReadAllText(Path.Combine(_folder, "game.previous.log")));
        Assert.Equal(["game.log", "game.previous.log"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_run_befores_log_that_cannot_be_moved_is_written_after_not_cut()
    {
        Log.ToStandardError = false;
        string path = Path.Combine(_folder, "game.log");
        File.WriteAllText(path, "crashed run" + Environment.NewLine);
        // A folder sitting on the name of the previous log makes the move fail. The log must then
        // append, so the crashed run's text is not lost.
        Directory.CreateDirectory(Path.Combine(_folder, "game.previous.log"));

        Log.OpenFile(path);
        Log.Write("next run");
        Log.CloseFile();

        Assert.Equal("crashed run" + Environment.NewLine + "next run" + Environment.NewLine, File.ReadAllText(path));
    }

    [MountFact]
    public void A_full_disk_drops_the_lines_that_fail_says_so_once_and_never_throws()
    {
        string disk = Path.Combine(_folder, "disk");
        Directory.CreateDirectory(disk);
        // A mount of 64 KB is small enough to fill for real, so the write errors come from the
        // system.
        Mounts.Tmpfs(disk, "64k");
        try
        {
            var stderr = new StringWriter();
            Console.SetError(stderr);
            Log.ToStandardError = true;
            Log.OpenFile(Path.Combine(disk, "game.log"));
            Log.Write("before the disk filled");
            Mounts.FillUp(disk);

            for (int i = 0; i < 50; i++) Log.Write($"line {i} " + new string('x', 3000));
            Log.CloseFile();

            Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("cannot be written"));
            Assert.Contains("line 49", stderr.ToString());
            Assert.StartsWith("before the disk filled", File.ReadAllText(Path.Combine(disk, "game.log")));
        }
        finally
        {
            // The file has to be closed before the unmount, as an open file keeps a mount busy.
            // When the body has already closed it, this second call must do no harm.
            Log.CloseFile();
            Mounts.Unmount(disk);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_standard_error_working()
    {
        var stderr = new StringWriter();
        Console.SetError(stderr);
        Log.ToStandardError = true;
        // An ordinary file stands where a folder is needed, so the log's folder cannot be made.
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        Log.OpenFile(Path.Combine(blocker, "game.log"));
        Log.Write("still heard");

        Assert.Contains("cannot be written", stderr.ToString());
        Assert.Contains("still heard", stderr.ToString());
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_others_nor_the_caller()
    {
        Log.ToStandardError = false;
        var heard = new List<string>();
        Action<string, Exception?> bad = (_, _) => throw new InvalidOperationException("listener");
        Action<string, Exception?> good = (text, _) => heard.Add(text);
        // The failing listener is added first. A plain call of the event would stop at its
        // exception and never reach the second, so the log has to guard each call separately.
        Log.Written += bad;
        Log.Written += good;
        try
        {
            Log.Write("hello");
        }
        finally
        {
            // The event is static, so a listener left on it would also hear the lines of later
            // tests.
            Log.Written -= bad;
            Log.Written -= good;
        }

        Assert.Equal(["hello"], heard);
    }

    [Fact]
    public void The_test_host_collects_lines_and_hands_back_logged_exceptions()
    {
        // No using here, because Dispose is expected to throw and is called by the assertion
        // below.
        var host = new HeadlessHost();
        Log.Write("plain line");
        Log.Exception(new BadSaveException("kept"));

        Assert.Equal(["plain line"], host.LogLines.Take(1));
        // Disposing a host reports logged exceptions that were not collected, so an unexpected
        // failure cannot pass unseen. Tests that cause failures collect them with TakeExceptions
        // first.
        var leftOver = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("kept", leftOver.Message);
    }
}
