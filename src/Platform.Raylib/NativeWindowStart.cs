using System.Globalization;
using Platform.Logging;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The native library's window start goes on after its own window failed to open and then crashes
/// the process on the window it does not have. The failure reaches its log first, so that line
/// ends the process instead: one line saying why, and exit code 1, never a crash.
/// </summary>
internal static class NativeWindowStart
{
    public const int ExitCode = 1;
    private const string ErrorPrefix = "GLFW: Error: ";

    // The window toolkit's errors that mean no window (or no drawing context) was made.
    private static readonly HashSet<int> NoWindow =
    [
        0x10006, // the graphics interface is missing
        0x10007, // the graphics version asked for is missing
        0x10008, // the platform refused
        0x10009, // no pixel format fits
        0x1000A, // the window has no drawing context
        0x1000E, // the platform itself is missing
    ];

    private static bool s_running;

    public static void Run(int width, int height, string title)
    {
        s_running = true;
        try { Rl.InitWindow(width, height, title); }
        finally { s_running = false; }
    }

    /// <summary>Called with each line of the library's log; a failure of the window start ends the process here.</summary>
    public static void Watch(string line)
    {
        if (!s_running || !line.StartsWith(ErrorPrefix, StringComparison.Ordinal)) return;
        var rest = line.AsSpan(ErrorPrefix.Length);
        int space = rest.IndexOf(' ');
        if (space < 0 || !int.TryParse(rest[..space], NumberStyles.None, CultureInfo.InvariantCulture, out int code) || !NoWindow.Contains(code)) return;
        const string label = "Description: ";
        int at = line.IndexOf(label, StringComparison.Ordinal);
        string why = at < 0 ? line : line[(at + label.Length)..];
        Log.Write($"No window can be opened: the graphics driver refused ({why.TrimEnd('.')}).");
        Log.CloseFile();
        Environment.Exit(ExitCode);
    }
}
