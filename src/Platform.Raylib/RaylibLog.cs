using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Sends the library's own log lines to our log. Only warnings and errors come through: its info
/// lines (every texture, every shader, every glyph atlas) would drown what matters.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int LineBytes = 1024;
    private static bool s_installed;

    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        // An exception may not cross back into native code: it would end the process.
        try
        {
            string line = Format(format, args);
            NativeWindowStart.Watch(line);
            Log.Write($"raylib {LevelName(level)}: {line}");
        }
        catch (Exception)
        {
        }
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => $"LEVEL{level}",
    };

    /// <summary>
    /// Formats the line with the C library. The argument list can be walked only once (on x86-64 it
    /// is a pointer to state that the walk moves on), so there is one call into a fixed buffer and a
    /// longer line is cut short rather than measured first.
    /// </summary>
    private static string Format(sbyte* format, sbyte* args)
    {
        if (format == null) return "";
        byte* buffer = stackalloc byte[LineBytes];
        int written;
        try
        {
            written = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, LineBytes - 1, format, args)
                : UnixFormat(buffer, LineBytes, format, args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        }
        if (written < 0) return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        // The Windows formatter leaves the buffer unterminated when it cuts the line.
        buffer[LineBytes - 1] = 0;
        int length = new ReadOnlySpan<byte>(buffer, LineBytes).IndexOf((byte)0);
        return Encoding.UTF8.GetString(buffer, length);
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "_vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
