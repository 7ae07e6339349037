/*
 * Runs three scenarios on a headless host and adds up how many miss their byte goal, which becomes
 * the return value of Run. Each scenario builds its own host and load, then passes the host to
 * Frames, which steps past the warm-up before it reads the allocation counter. Two scenarios also
 * check afterwards that their load was really there, and throw if not, so an empty run cannot pass
 * as a good figure.
 */
using System.Diagnostics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;

namespace Bench.Core;

/// <summary>
/// Allocations of the core loop in steady state: an idle frame of 500 updating objects, and frames
/// with 100 pending timed waits. Both must allocate nothing; exits non-zero when one does.
/// </summary>
public static class CoreBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 5_000;

    /// <summary>
    /// Angle grows by 1 per update and so doubles as an update counter, which IdleFrames reads.
    /// </summary>
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void OnFrame() => Angle += 1f;
    }

    public static int Run(string[] args)
    {
        _ = args;
        int failures = 0;
        failures += Report("idle frame, 500 objects updating", IdleFrames(), goalBytesPerFrame: 0);
        failures += Report("100 pending timed waits", PendingWaits(), goalBytesPerFrame: 0);
        var cycling = CyclingWaits();
        failures += Report("100 flows waiting again and again", cycling, goalBytesPerFrame: 0);
        Console.WriteLine($"{"",-40} {cycling.Resumes} continuations resumed in the measured frames");
        return failures;
    }

    private readonly record struct Measure(long Bytes, int Frames, double Seconds, long Resumes = 0);

    /// <summary>
    /// Returns 0 or 1 so that Run can sum the results. The division is done in double: a single
    /// byte over 5,000 frames gives 0.0002, which prints as 0 but still misses a goal of 0.
    /// </summary>
    private static int Report(string name, Measure m, long goalBytesPerFrame)
    {
        double perFrame = m.Bytes / (double)m.Frames;
        bool ok = perFrame <= goalBytesPerFrame;
        Console.WriteLine(
            $"{name,-40} {perFrame,8:0.##} B/frame ({m.Bytes} B over {m.Frames} frames, goal {goalBytesPerFrame})" +
            $" {m.Seconds * 1e6 / m.Frames,8:0.0} us/frame  {(ok ? "ok" : "MISSED")}");
        return ok ? 0 : 1;
    }

    private static Measure Frames(HeadlessHost host, long[]? resumes = null)
    {
        host.Step(WarmUpFrames);
        // Read after the warm-up, so only resumes from the measured frames remain after the
        // subtraction.
        long resumedBefore = resumes?[0] ?? 0;
        var watch = Stopwatch.StartNew();
        // Counts this thread's allocations only. The stopwatch is created first, which keeps its
        // own allocation out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        return new Measure(bytes, MeasuredFrames, watch.Elapsed.TotalSeconds, (resumes?[0] ?? 0) - resumedBefore);
    }

    private static Measure IdleFrames()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Board");
        Spinner? last = null;
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject("Cell " + i);
            if (i % 2 == 0) o.Placement.SetParent(root.Placement);
            last = o.AddComponent<Spinner>();
        }
        var m = Frames(host);
        // With one update per step the angle reaches 5,600, warm-up included.
        if (last!.Angle < MeasuredFrames) throw new InvalidOperationException("the objects were not updated every frame");
        return m;
    }

    private static Measure PendingWaits()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 100; i++) WaitLong(i).Forget();
        var m = Frames(host);
        if (host.Loop.Scheduler.PendingCount != 100) throw new InvalidOperationException("the waits did not stay pending");
        return m;
    }

    private static async Task WaitLong(int i) => await Wait.Seconds(10_000 + i);

    private static Measure CyclingWaits()
    {
        using var host = new HeadlessHost();
        var resumes = new long[1];
        // Waits run from 0.05 to 1.04 seconds, so the flows do not all fall due together.
        for (int i = 0; i < 100; i++) WaitAgain(0.05 + i * 0.01, resumes).Forget();
        return Frames(host, resumes);
    }

    /// <summary>
    /// Loops without end. The count sits in a one-element array because an async method cannot take
    /// a ref parameter.
    /// </summary>
    private static async Task WaitAgain(double seconds, long[] counter)
    {
        while (true)
        {
            await Wait.Seconds(seconds);
            counter[0]++;
        }
    }
}
