// Frames per second and start-up of the game window against a bare loop of the library drawing the
// same 200 sprites and 20 texts, vsync off. Needs a display; on a machine without one:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- window
// Each loop runs in a process of its own (one window per process), bare and ours taking turns for a
// few rounds; the medians are compared. Goals: ours reaches 0.8 of the bare frame rate, and its first
// frame is shown within 1.3 times the bare loop's start-up (process start to first frame shown).
using System.Diagnostics;
using System.Globalization;
using Platform.Raylib;

namespace Bench.Window;

public static class WindowBench
{
    private const string ChildVariable = "BEAD_BENCH_WINDOW_LOOP";
    private const int Rounds = 5;
    private const int Frames = 1000;
    private const double FpsGoal = 0.8;
    private const double StartupGoal = 1.3;

    public static int Run(string[] args)
    {
        if (ChildRequest is { } child) return RunChild(child);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"The window benchmark needs a display, and there is {problem}.");
            return 1;
        }
        var bare = new List<(double Startup, double Fps)>();
        var ours = new List<(double Startup, double Fps)>();
        for (int round = 0; round < Rounds; round++)
        {
            bare.Add(Measure("window", "bare").Times);
            ours.Add(Measure("window", "ours").Times);
        }
        double bareFps = Median(bare.Select(r => r.Fps)), ourFps = Median(ours.Select(r => r.Fps));
        double bareStart = Median(bare.Select(r => r.Startup)), ourStart = Median(ours.Select(r => r.Startup));
        double fpsRatio = ourFps / bareFps, startRatio = ourStart / bareStart;
        Console.WriteLine($"frames per second: ours {ourFps:0} / bare {bareFps:0} = {fpsRatio:0.00} (goal at least {FpsGoal:0.00})");
        Console.WriteLine($"first frame: ours {ourStart:0} ms / bare {bareStart:0} ms = {startRatio:0.00} (goal at most {StartupGoal:0.00})");
        bool ok = fpsRatio >= FpsGoal && startRatio <= StartupGoal;
        Console.WriteLine(ok ? "window: goals met" : "window: GOAL MISSED");
        return ok ? 0 : 1;
    }

    /// <summary>Runs one loop in a new process: start-up is timed from the start of the process to its word that the first frame is shown.</summary>
    internal static ((double Startup, double Fps) Times, (int Sprites, int Texts) Drawn) Measure(string benchmark, string which)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run under the host as a .dll: the same way in as this process came.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        info.ArgumentList.Add(benchmark);
        info.Environment[ChildVariable] = which;
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double startup = double.NaN, fps = double.NaN;
        (int, int) drawn = (0, 0);
        for (string? line; (line = p.StandardOutput.ReadLine()) is not null;)
        {
            if (line == "first") startup = watch.Elapsed.TotalMilliseconds;
            else if (line.StartsWith("fps ", StringComparison.Ordinal)) fps = double.Parse(line[4..], CultureInfo.InvariantCulture);
            else if (line.StartsWith("drawn ", StringComparison.Ordinal) && line.Split(' ') is [_, var sprites, var texts])
                drawn = (int.Parse(sprites, CultureInfo.InvariantCulture), int.Parse(texts, CultureInfo.InvariantCulture));
        }
        p.WaitForExit();
        if (p.ExitCode != 0 || double.IsNaN(startup) || double.IsNaN(fps))
            throw new InvalidOperationException($"The {which} window loop failed (exit code {p.ExitCode}).");
        Console.WriteLine($"  {which}: first frame after {startup:0} ms, {fps:0} frames per second");
        return ((startup, fps), drawn);
    }

    /// <summary>In the child process: runs the loop named by the parent ("ours", "bare", "lobby" or "bare S T").</summary>
    internal static int RunChild(string which)
    {
        Action first = () => Console.WriteLine("first");
        Action<double> measured = fps => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps {fps}"));
        switch (which.Split(' '))
        {
            case ["bare"]: BareWindowLoop.Run(Frames, first, measured); break;
            case ["bare", var sprites, var texts]:
                BareWindowLoop.Run(Frames, int.Parse(sprites, CultureInfo.InvariantCulture), int.Parse(texts, CultureInfo.InvariantCulture), first, measured);
                break;
            case ["lobby"]: OurLobbyLoop.Run(Frames, first, measured, (s, t) => Console.WriteLine($"drawn {s} {t}")); break;
            default: OurWindowLoop.Run(Frames, first, measured); break;
        }
        return 0;
    }

    internal static string? ChildRequest => Environment.GetEnvironmentVariable(ChildVariable);

    internal static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
