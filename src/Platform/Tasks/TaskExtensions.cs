using Platform.Logging;

namespace Platform.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Starts a flow that nobody awaits. If it fails, its exception is logged with its full text;
    /// a flow ended by a tied wait (its object destroyed) ends quietly.
    /// </summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted) { Report(task); return; }
        task.ContinueWith(static t => Report(t), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (!task.IsFaulted || task.Exception is null) return;
        foreach (var e in task.Exception.InnerExceptions)
            if (e is not OperationCanceledException) Log.Exception(e);
    }
}
