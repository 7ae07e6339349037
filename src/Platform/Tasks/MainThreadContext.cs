using Platform.Logging;

namespace Platform.Tasks;

/// <summary>
/// The main loop's synchronization context: work posted from anywhere (a task that completed on a
/// pool thread, an async void method) runs on the main thread in the continuation phase.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private Queue<(SendOrPostCallback, object?)> _incoming = new();
    private Queue<(SendOrPostCallback, object?)> _running = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _incoming.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted, including what that work posts in turn, up to a bound per frame.</summary>
    internal void Drain()
    {
        for (int round = 0; round < 16; round++)
        {
            lock (_gate)
            {
                if (_incoming.Count == 0) return;
                (_incoming, _running) = (_running, _incoming);
            }
            while (_running.Count > 0)
            {
                var (callback, state) = _running.Dequeue();
                try { callback(state); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }
}
