using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Game.Tests.App;

/// <summary>
/// A virtual X server of the test's own, started with the extensions it asks for and stopped on
/// dispose, so a test can offer the program a display that lacks what a window needs.
/// </summary>
public sealed partial class PrivateDisplay : IDisposable
{
    private const int Terminate = 15;
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, e.g. ":271".</summary>
    public string Name { get; }

    public static bool CanStart =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>Starts a server on the first free display number from a per-process start, with extra arguments such as "-extension GLX".</summary>
    public static PrivateDisplay Start(params string[] extra)
    {
        for (int n = 200 + Environment.ProcessId % 500, tries = 0; tries < 20; n++, tries++)
        {
            if (!IsFree(n)) continue;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            // -noreset: the server stays as it is when the program, its one client, comes and goes.
            foreach (var a in new[] { $":{n}", "-screen", "0", "1024x768x24", "-nolisten", "tcp", "-noreset" }.Concat(extra)) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.OutputDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var ready = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && ready.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new PrivateDisplay(server, $":{n}");
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("No virtual X server (Xvfb) could be started.");
    }

    /// <summary>
    /// Free when no server holds the number. A lock left by a server that was killed names a process
    /// that is gone: it and its socket are removed, or such leftovers would use up the numbers.
    /// </summary>
    internal static bool IsFree(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        string text;
        try { text = File.ReadAllText(lockFile).Trim(); }
        catch (IOException) { return false; }
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || Directory.Exists($"/proc/{pid}")) return false;
        try
        {
            File.Delete(socket);
            File.Delete(lockFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        return true;
    }

    /// <summary>Asks the server to end, so that it removes its lock and socket; killed only if it will not.</summary>
    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _ = Kill(_server.Id, Terminate);
                if (!_server.WaitForExit(5000))
                {
                    _server.Kill();
                    _server.WaitForExit(5000);
                }
            }
        }
        finally { _server.Dispose(); }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
