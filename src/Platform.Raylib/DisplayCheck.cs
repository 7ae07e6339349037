using System.Globalization;
using System.Net.Sockets;

namespace Platform.Raylib;

/// <summary>
/// Tells, without opening a window, whether one could open: on Linux and the BSDs the window goes
/// through an X server (directly or through a Wayland desktop's X bridge), so DISPLAY must name a
/// server that answers a connection.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise why not, in a few words.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "no display (DISPLAY is not set)";
        return Reachable(display) ? null : $"the display {display} does not answer";
    }

    /// <summary>DISPLAY is [host]:number[.screen]; a local server listens on a socket named after the number, a remote one on TCP port 6000 + number.</summary>
    private static bool Reachable(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                local.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }
            using var remote = new TcpClient();
            return remote.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && remote.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }
}
