using System.Text;

namespace Platform.Logging;

/// <summary>
/// The one-level log. Lines go to the log file (when one is open), to standard error and to any
/// listener; the test host listens to collect what a run wrote. The log never throws at the game: a
/// line the file cannot take (a full disk) is dropped from it, and that is said once on standard error.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static FileStream? s_file;
    private static string? s_path;
    private static bool s_writeFailed;
    // Lines held for the file and the terminal while a start may still be refused.
    private static List<(string Text, string? Terminal)>? s_held;
    private const int MostHeld = 256;

    /// <summary>Raised for every line, after it is written. The exception is set for <see cref="Exception"/>.</summary>
    public static event Action<string, Exception?>? Written;

    /// <summary>When false, nothing goes to standard error (the test host turns it off).</summary>
    public static bool ToStandardError { get; set; } = true;

    public static void Write(string text) => Emit(text, null);

    /// <summary>
    /// Holds the lines written from now on (up to a few hundred) until a file opens, which gets them
    /// first, with the terminal: the game opens its window unseen while its data is checked, and the log
    /// file may be opened only once the start is sure. <see cref="DropHeld"/> forgets them for a start
    /// that is refused; <see cref="CloseFile"/> without a file sends them to the terminal.
    /// </summary>
    public static void HoldUntilFileOpens()
    {
        lock (Gate) s_held ??= new();
    }

    /// <summary>Forgets the held lines: the start was refused, and its one line says why.</summary>
    public static void DropHeld()
    {
        lock (Gate) s_held = null;
    }

    /// <summary>
    /// Writes an exception with its full text (type, message, inner exceptions and stack) to the file
    /// and the listeners; the player's terminal gets its type and message on one line.
    /// </summary>
    public static void Exception(Exception exception) => Emit(exception.ToString(), exception);

    /// <summary>
    /// Sends the lines to <paramref name="path"/> from now on. A log already there, the run before's,
    /// is kept beside it as <c>NAME.previous.log</c> (replacing the one before that), so a relaunch
    /// after a crash does not erase what the crash wrote.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            s_path = path;
            s_writeFailed = false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // A run before's log that cannot be moved is written after, never cut.
                var mode = TryKeepPrevious(path) ? FileMode.Create : FileMode.Append;
                // Unbuffered: a line that cannot be written fails at once and is dropped, and nothing is
                // left over for the close to fail on.
                s_file = new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // No log file is no reason to stop the game; standard error still gets every line.
                if (ToStandardError) ToError($"Log file {path} cannot be written: {e.Message}");
            }
            ReleaseHeld();
        }
    }

    private static void ReleaseHeld()
    {
        var held = s_held;
        s_held = null;
        foreach (var (text, terminal) in held ?? [])
        {
            WriteToFile(text);
            if (terminal is not null) ToError(terminal);
        }
    }

    /// <summary>Where the run before's log is kept when a new one is opened at <paramref name="path"/>.</summary>
    private static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
            // A start that ended before its file opened still says on the terminal what it logged.
            ReleaseHeld();
        }
    }

    private static bool TryKeepPrevious(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void CloseFileLocked()
    {
        try { s_file?.Dispose(); }
        catch (IOException) { }
        s_file = null;
    }

    private static void Emit(string text, Exception? exception)
    {
        lock (Gate)
        {
            string? terminal = ToStandardError ? exception is null ? text : OneLine(exception) : null;
            if (s_held is not null)
            {
                if (s_held.Count < MostHeld) s_held.Add((text, terminal));
            }
            else
            {
                WriteToFile(text);
                if (terminal is not null) ToError(terminal);
            }
        }
        var listeners = Written;
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            // One broken listener must not silence the others, nor throw into whoever was logging.
            try { ((Action<string, Exception?>)listener)(text, exception); }
            catch (Exception e)
            {
                if (ToStandardError) ToError($"A log listener failed: {OneLine(e)}");
            }
        }
    }

    private static string OneLine(Exception e) => $"{e.GetType().FullName}: {e.Message.ReplaceLineEndings(" ")}";

    private static void WriteToFile(string text)
    {
        if (s_file is null) return;
        try
        {
            s_file.Write(Encoding.UTF8.GetBytes(text + Environment.NewLine));
        }
        catch (IOException e)
        {
            // A full or failing disk: the line is dropped, and said once, never thrown at the game.
            if (s_writeFailed) return;
            s_writeFailed = true;
            if (ToStandardError) ToError($"Log file {s_path} cannot be written ({e.Message}); lines that fail are dropped from it.");
        }
    }

    // Standard error may sit on a full disk as well.
    private static void ToError(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (IOException) { }
    }
}
