using System.Diagnostics;
using System.Globalization;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>
/// What each window loop measures in its own process, the same way for ours and the bare one, after
/// its first frame and a warm-up: frames per second uncapped, then CPU time of the whole process (the
/// driver's threads included) per frame at the frame cap, then the process's peak memory.
/// Each figure goes to standard output as one line for the parent.
/// </summary>
internal static class ChildPhases
{
    public const int CapFrames = 300;

    /// <summary>Frames after the first before any is measured: long enough for the runtime to finish recompiling what is hot.</summary>
    public const int WarmUpFrames = 240;
    private const int Cap = 60;

    public static void FirstFrameShown() => Console.WriteLine("first");

    public static void Measure(int frames, Action<int> run)
    {
        var watch = Stopwatch.StartNew();
        run(frames);
        Print($"fps {frames / watch.Elapsed.TotalSeconds}");

        Rl.SetTargetFPS(Cap);
        run(Cap / 2);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu = self.TotalProcessorTime;
        run(CapFrames);
        self.Refresh();
        Print($"cpu {(self.TotalProcessorTime - cpu).TotalMilliseconds / CapFrames}");
        Print($"peak {PeakBytes()}");
    }

    /// <summary>The most resident memory the process has held (VmHWM), in bytes.</summary>
    private static long PeakBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
