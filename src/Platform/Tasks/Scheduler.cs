using Platform.Logging;
using Platform.Objects;
using Platform.Time;

namespace Platform.Tasks;

/// <summary>
/// Pending waits of the main loop. A wait registered in frame N resumes at the earliest in the
/// continuation phase of frame N + 1: a next-frame wait exactly then, a timed wait in the first frame
/// whose scaled time has reached its end, a condition wait in the first frame whose test (once a frame)
/// holds. A wait tied to an object resumes as soon as that object is dead, and its await then throws
/// <see cref="OperationCanceledException"/>. Waits resume in the order they were registered.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Absorbs float rounding, so 18 frames of 1/60 s reach a 0.3 s wait.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly FrameClock _clock;
    private readonly List<PendingWait> _pending = new(128);
    private readonly List<Action> _due = new(128);

    internal Scheduler(FrameClock clock) => _clock = clock;

    public int PendingCount => _pending.Count;

    internal void Add(WaitKind kind, double seconds, Func<bool>? condition, SceneObject? owner, Action continuation)
    {
        _pending.Add(new PendingWait(kind, _clock.FrameCount, _clock.Now + seconds, condition, owner, continuation));
    }

    /// <summary>Continuation phase: resumes every wait that is due, in registration order.</summary>
    internal void RunDue()
    {
        long frame = _clock.FrameCount;
        double now = _clock.Now;
        int write = 0;
        int count = _pending.Count;
        for (int read = 0; read < count; read++)
        {
            var w = _pending[read];
            if (IsDue(in w, frame, now)) _due.Add(w.Continuation);
            else _pending[write++] = w;
        }
        // Waits added while testing conditions sit after the walked range; keep them.
        for (int read = count; read < _pending.Count; read++) _pending[write++] = _pending[read];
        _pending.RemoveRange(write, _pending.Count - write);

        for (int i = 0; i < _due.Count; i++)
        {
            try { _due[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
        _due.Clear();
    }

    private static bool IsDue(in PendingWait w, long frame, double now)
    {
        if (w.Owner is not null && !w.Owner.IsAlive) return true;
        if (frame <= w.Frame) return false;
        switch (w.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return now + TimeTolerance >= w.Until;
            default:
                try { return w.Condition!(); }
                catch (Exception e)
                {
                    // A broken test must not hang its flow forever: log it and let the flow go on.
                    Log.Exception(e);
                    return true;
                }
        }
    }

    internal enum WaitKind { NextFrame, Seconds, Condition }

    private readonly record struct PendingWait(
        WaitKind Kind, long Frame, double Until, Func<bool>? Condition, SceneObject? Owner, Action Continuation);
}
