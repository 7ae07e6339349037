namespace Platform.Logging;

/// <summary>
/// The one-level log. Lines go to the log file (when one is open), to standard error and to any
/// listener; the test host listens to collect what a run wrote.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? s_file;

    /// <summary>Raised for every line, after it is written. The exception is set for <see cref="Exception"/>.</summary>
    public static event Action<string, Exception?>? Written;

    /// <summary>When false, nothing goes to standard error (the test host turns it off).</summary>
    public static bool ToStandardError { get; set; } = true;

    public static void Write(string text) => Emit(text, null);

    /// <summary>
    /// Writes an exception with its full text (type, message, inner exceptions and stack) to the file
    /// and the listeners; the player's terminal gets its type and message on one line.
    /// </summary>
    public static void Exception(Exception exception) => Emit(exception.ToString(), exception);

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            s_file?.Dispose();
            s_file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
                s_file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // No log file is no reason to stop the game; standard error still gets every line.
                if (ToStandardError) Console.Error.WriteLine($"Log file {path} cannot be written: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            s_file?.Dispose();
            s_file = null;
        }
    }

    private static string OneLine(Exception e)
    {
        string message = e.Message.ReplaceLineEndings(" ");
        return $"{e.GetType().FullName}: {message}";
    }

    private static void Emit(string text, Exception? exception)
    {
        lock (Gate)
        {
            try { s_file?.WriteLine(text); }
            catch (IOException) { }
            if (ToStandardError) Console.Error.WriteLine(exception is null ? text : OneLine(exception));
        }
        var listeners = Written;
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            // One broken listener must not silence the others, nor throw into whoever was logging.
            try { ((Action<string, Exception?>)listener)(text, exception); }
            catch (Exception e)
            {
                if (ToStandardError) Console.Error.WriteLine($"A log listener failed: {e}");
            }
        }
    }
}
