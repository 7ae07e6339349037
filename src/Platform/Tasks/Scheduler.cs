using Platform.Logging;
using Platform.Objects;
using Platform.Time;

namespace Platform.Tasks;

/// <summary>
/// Pending waits of the main loop. A wait registered in frame N resumes at the earliest in the
/// continuation phase of frame N + 1: a next-frame wait exactly then, a timed wait in the first frame
/// whose scaled time has reached its end, a condition wait in the first frame whose test (once a frame)
/// holds. A wait tied to an object resumes as soon as that object is dead, and its await then throws
/// <see cref="OperationCanceledException"/>; a condition that throws fails its flow with that exception.
/// Waits resume in the order they were registered. A wait begun off the main thread (after an await
/// that left it) is taken in at the next continuation phase and counts from that frame.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Absorbs float rounding, so 18 frames of 1/60 s reach a 0.3 s wait.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly FrameClock _clock;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly List<PendingWait> _pending = new(128);
    private readonly List<(Action Continuation, Exception? Error)> _due = new(128);
    private readonly List<PendingWait> _incoming = new();
    private volatile bool _hasIncoming;
    private Exception? _resumeError;

    internal Scheduler(FrameClock clock) => _clock = clock;

    public int PendingCount => _pending.Count;

    internal void Add(WaitKind kind, double seconds, Func<bool>? condition, SceneObject? owner, Action continuation)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
        {
            // The lists belong to the main thread; the clock is read there too, when the wait is taken in.
            lock (_incoming)
            {
                _incoming.Add(new PendingWait(kind, 0, seconds, condition, owner, continuation));
                _hasIncoming = true;
            }
            return;
        }
        _pending.Add(new PendingWait(kind, _clock.FrameCount, _clock.Now + seconds, condition, owner, continuation));
    }

    /// <summary>Continuation phase: resumes every wait that is due, in registration order.</summary>
    internal void RunDue()
    {
        if (_hasIncoming) TakeIncoming();
        long frame = _clock.FrameCount;
        double now = _clock.Now;
        int write = 0;
        int count = _pending.Count;
        for (int read = 0; read < count; read++)
        {
            var w = _pending[read];
            if (IsDue(in w, frame, now, out var error)) _due.Add((w.Continuation, error));
            else _pending[write++] = w;
        }
        // Waits added while testing conditions sit after the walked range; keep them.
        for (int read = count; read < _pending.Count; read++) _pending[write++] = _pending[read];
        _pending.RemoveRange(write, _pending.Count - write);

        for (int i = 0; i < _due.Count; i++)
        {
            var (continuation, error) = _due[i];
            _resumeError = error;
            try { continuation(); }
            catch (Exception e) { Log.Exception(e); }
            finally { _resumeError = null; }
        }
        _due.Clear();
    }

    /// <summary>The failure the wait now resuming ended with, read once by its awaiter.</summary>
    internal Exception? TakeResumeError()
    {
        var error = _resumeError;
        _resumeError = null;
        return error;
    }

    private void TakeIncoming()
    {
        lock (_incoming)
        {
            foreach (var w in _incoming)
                _pending.Add(w with { Frame = _clock.FrameCount, Until = _clock.Now + w.Until });
            _incoming.Clear();
            _hasIncoming = false;
        }
    }

    private static bool IsDue(in PendingWait w, long frame, double now, out Exception? error)
    {
        error = null;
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
                    // A broken test must not hang its flow forever, nor let it go on as if the test held.
                    error = e;
                    return true;
                }
        }
    }

    internal enum WaitKind { NextFrame, Seconds, Condition }

    private readonly record struct PendingWait(
        WaitKind Kind, long Frame, double Until, Func<bool>? Condition, SceneObject? Owner, Action Continuation);
}
