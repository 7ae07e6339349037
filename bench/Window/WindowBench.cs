// Frames per second, start-up, CPU time per frame at the frame cap and peak memory of the game window
// against a bare loop of the library drawing the same 200 sprites and 20 texts. Needs a display; on a
// machine without one:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- window
// Each loop runs in a process of its own (one window per process), bare and ours taking turns for a
// few rounds; the medians are compared, so a machine busy with other work slows both alike. Ours keeps
// its data folder from round to round, as a player's is, so from the second start on the runtime has
// its start-up profile; the first start is shown apart.
using System.Diagnostics;
using System.Globalization;
using Platform.Raylib;

namespace Bench.Window;

public static class WindowBench
{
    private const string ChildVariable = "BEAD_BENCH_WINDOW_LOOP";
    private const int Rounds = 5;
    internal const int Frames = 1000;

    public static int Run(string[] args)
    {
        if (ChildRequest is { } child) return RunChild(child);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"The window benchmark needs a display, and there is {problem}.");
            return 1;
        }
        var bare = new List<LoopSample>();
        var ours = new List<LoopSample>();
        var data = Directory.CreateTempSubdirectory("bead-bench-").FullName;
        try
        {
            // The first start has no start-up profile yet: shown, not counted.
            var first = Measure("window", $"ours {data}").Sample;
            Console.WriteLine($"  (the first start, before the runtime has its start-up profile: {first.Startup:0} ms)");
            for (int round = 0; round < Rounds; round++)
            {
                bare.Add(Measure("window", "bare").Sample);
                ours.Add(Measure("window", $"ours {data}").Sample);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        bool ok = Compare("window", ours, bare, fpsGoal: 0.8);
        Console.WriteLine(ok ? "window: goals met" : "window: GOAL MISSED");
        return ok ? 0 : 1;
    }

    internal const double StartupGoal = 1.3;
    internal const double CpuGoal = 1.3;
    internal const double MemoryGoalMb = 30;

    /// <summary>Prints the medians of both sides and their ratios against the goals; true when all are met.</summary>
    internal static bool Compare(string name, List<LoopSample> ours, List<LoopSample> bare, double fpsGoal)
    {
        double Med(List<LoopSample> s, Func<LoopSample, double> f) => Median(s.Select(f));
        double os = Med(ours, s => s.Startup), bs = Med(bare, s => s.Startup);
        double of = Med(ours, s => s.Fps), bf = Med(bare, s => s.Fps);
        double oc = Med(ours, s => s.CpuPerFrame), bc = Med(bare, s => s.CpuPerFrame);
        double om = Med(ours, s => s.PeakMb), bm = Med(bare, s => s.PeakMb);
        Console.WriteLine($"{"median of " + ours.Count + " rounds",-34} {name,10} {"bare",10} {"ratio",8}   goal");
        Console.WriteLine($"{"first frame (ms)",-34} {os,10:0} {bs,10:0} {os / bs,8:0.00}   at most {StartupGoal:0.00}");
        Console.WriteLine($"{"frames per second, vsync off",-34} {of,10:0} {bf,10:0} {of / bf,8:0.00}   at least {fpsGoal:0.00}");
        Console.WriteLine($"{"CPU ms per frame at the 60 cap",-34} {oc,10:0.00} {bc,10:0.00} {oc / bc,8:0.00}   at most {CpuGoal:0.00}");
        Console.WriteLine($"{"peak memory (MB)",-34} {om,10:0} {bm,10:0} {om - bm,+8:+0;-0}   at most +{MemoryGoalMb:0}");
        // Judged as printed: a ratio shown as 1.00 meets a goal of 1.00.
        static double Shown(double ratio) => Math.Round(ratio, 2);
        return Shown(os / bs) <= StartupGoal && Shown(of / bf) >= fpsGoal && Shown(oc / bc) <= CpuGoal && Math.Round(om - bm) <= MemoryGoalMb;
    }

    /// <summary>Runs one loop in a new process: start-up is timed from the start of the process to its word that the first frame is shown.</summary>
    internal static (LoopSample Sample, (int Sprites, int Texts) Drawn) Measure(string benchmark, string which)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run under the host as a .dll: the same way in as this process came.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        info.ArgumentList.Add(benchmark);
        info.Environment[ChildVariable] = which;
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        var errors = new Queue<string>();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > 20) errors.Dequeue();
            }
        };
        p.BeginErrorReadLine();
        double startup = double.NaN, fps = double.NaN, cpu = double.NaN, peak = double.NaN;
        (int, int) drawn = (0, 0);
        for (string? line; (line = p.StandardOutput.ReadLine()) is not null;)
        {
            if (line == "first") startup = watch.Elapsed.TotalMilliseconds;
            else if (line.Split(' ') is [var key, var value] && double.TryParse(value, CultureInfo.InvariantCulture, out double v))
            {
                if (key == "fps") fps = v;
                else if (key == "cpu") cpu = v;
                else if (key == "peak") peak = v / (1024 * 1024);
            }
            else if (line.StartsWith("drawn ", StringComparison.Ordinal) && line.Split(' ') is [_, var sprites, var texts])
                drawn = (int.Parse(sprites, CultureInfo.InvariantCulture), int.Parse(texts, CultureInfo.InvariantCulture));
        }
        p.WaitForExit();
        if (p.ExitCode != 0 || double.IsNaN(startup) || double.IsNaN(fps) || double.IsNaN(cpu) || double.IsNaN(peak))
            throw new InvalidOperationException($"The {which.Split(' ')[0]} window loop failed (exit code {p.ExitCode}):\n{string.Join("\n", errors)}");
        Console.WriteLine($"  {which.Split(' ')[0]}: first frame after {startup:0} ms, {fps:0} frames per second, {cpu:0.00} CPU ms per capped frame, peak {peak:0} MB");
        return (new LoopSample(startup, fps, cpu, peak), drawn);
    }

    /// <summary>In the child process: runs the loop named by the parent ("ours DATA", "bare", "lobby FRAME DATA" or "replay FRAME").</summary>
    internal static int RunChild(string which)
    {
        switch (which.Split(' ', 2))
        {
            case ["bare"]: BareWindowLoop.Run(Frames); break;
            case ["lobby", var files] when files.Split(' ') is [var frame, var data]: OurLobbyLoop.Run(Frames, frame, data); break;
            case ["replay", var file]: ReplayLoop.Run(Frames, file); break;
            case ["ours", var data]: OurWindowLoop.Run(Frames, data); break;
            default: throw new ArgumentException($"No window loop '{which}'.");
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
