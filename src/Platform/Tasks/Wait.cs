using Platform.Objects;

namespace Platform.Tasks;

/// <summary>
/// Waits on the main loop, timed in scaled game time, resuming in the continuation phase of a later
/// frame. With an <c>owner</c>, the wait ends early when that object is destroyed and the await throws
/// <see cref="OperationCanceledException"/>, which ends the flow quietly.
/// </summary>
public static class Wait
{
    private static Scheduler Scheduler => GameLoop.Current.Scheduler;

    /// <summary>Resumes exactly one frame later.</summary>
    public static LoopWait NextFrame(SceneObject? owner = null) =>
        new(Scheduler, Scheduler.WaitKind.NextFrame, 0, null, owner);

    /// <summary>Resumes in the first frame whose scaled time has advanced by <paramref name="seconds"/>.</summary>
    public static LoopWait Seconds(double seconds, SceneObject? owner = null) =>
        new(Scheduler, Scheduler.WaitKind.Seconds, seconds > 0 ? seconds : 0, null, owner); // NaN counts as 0

    /// <summary>Resumes in the first later frame in which <paramref name="condition"/> holds; tested once a frame.</summary>
    public static LoopWait Until(Func<bool> condition, SceneObject? owner = null) =>
        new(Scheduler, Scheduler.WaitKind.Condition, 0, condition ?? throw new ArgumentNullException(nameof(condition)), owner);
}
