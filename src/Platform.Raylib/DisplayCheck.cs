using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Tells, without opening a window, whether one could open. On Linux and the BSDs the window goes
/// through an X server (directly or through a Wayland desktop's X bridge) and draws through its GL
/// extension, and the native library crashes the process when its window fails to open, so both
/// are asked first, the way the window will ask: through the X client library, which the window
/// loads in any case.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise why not, in a few words.</summary>
    public static string? Problem()
    {
        using var display = Hold();
        return display.Problem;
    }

    /// <summary>
    /// Checks the display and keeps the connection open until disposed. A virtual X server resets
    /// itself when its last client leaves, and a window that connects in that moment is refused:
    /// the window's opener holds this until its window is open.
    /// </summary>
    public static DisplayHold Hold()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayHold(null, 0, 0);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return new DisplayHold("no display (DISPLAY is not set)", 0, 0);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new DisplayHold("no X client library (libX11.so.6)", 0, 0);
        var open = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var query = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        nint connection = open(null);
        if (connection == 0) return new DisplayHold($"the display {display} does not answer", 0, 0);
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8)
        {
            if (query(connection, name, &opcode, &firstEvent, &firstError) == 0)
            {
                close(connection);
                return new DisplayHold($"the display {display} has no GL extension (GLX) to draw with", 0, 0);
            }
        }
        return new DisplayHold(null, connection, (nint)close);
    }
}
