/*
 * Describes one wait and connects it to await. Creating it registers nothing: awaiting it finds
 * IsCompleted false and passes the continuation to Scheduler.Add, which queues it. When the wait
 * is due, the scheduler runs that continuation, which calls GetResult to return normally or throw
 * into the flow.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Platform.Objects;

namespace Platform.Tasks;

/// <summary>An awaitable wait on the main loop; see <see cref="Wait"/> for the kinds.</summary>
public readonly struct LoopWait
{
    private readonly Scheduler _scheduler;
    private readonly Scheduler.WaitKind _kind;
    /// <summary>
    /// A length, not an end time; the scheduler adds its clock's Now on taking the wait in.
    /// </summary>
    private readonly double _seconds;
    private readonly Func<bool>? _condition;
    private readonly SceneObject? _owner;

    internal LoopWait(Scheduler scheduler, Scheduler.WaitKind kind, double seconds, Func<bool>? condition, SceneObject? owner)
    {
        _scheduler = scheduler;
        _kind = kind;
        _seconds = seconds;
        _condition = condition;
        _owner = owner;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly LoopWait _wait;

        internal Awaiter(LoopWait wait) => _wait = wait;

        /// <summary>Never complete at once: every wait gives the frame back to the loop.</summary>
        public bool IsCompleted => false;

        public void GetResult()
        {
            // Set only while this continuation runs, and cleared by the read; the throw keeps the
            // condition's own stack trace.
            if (_wait._scheduler.TakeResumeError() is { } error) ExceptionDispatchInfo.Throw(error);
            // Checked at resume, so an owner destroyed by a continuation run earlier in the same
            // phase also ends the flow.
            if (_wait._owner is { IsAlive: false } owner)
                throw new OperationCanceledException($"The wait ended because '{owner.Name}' was destroyed.");
        }

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) =>
            _wait._scheduler.Add(_wait._kind, _wait._seconds, _wait._condition, _wait._owner, continuation);
    }
}
