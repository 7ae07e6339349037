using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Tells, without opening a window, whether one could open. On Linux and the BSDs the window goes
/// through an X server (directly or through a Wayland desktop's X bridge), and the native library
/// crashes the process when its window fails to open, so the server is asked first, the way the
/// window will ask it: through the X client library, which the window loads in any case.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise why not, in a few words.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no X client library (libX11.so.6)";
        var open = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        nint connection = open(null);
        if (connection == 0) return $"the display {display} does not answer";
        close(connection);
        return null;
    }
}
