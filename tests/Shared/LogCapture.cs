/*
 * Listens to the process-wide log from construction to disposal, gathering each entry's text under
 * a lock, then unsubscribes and puts back the standard-error setting it found.
 */
using Platform.Logging;

namespace Tests.Shared;

/// <summary>Collects what is logged while it lives, and keeps it off standard error.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly bool _toStandardError;

    public LogCapture()
    {
        _toStandardError = Log.ToStandardError;
        Log.ToStandardError = false;
        Log.Written += OnWritten;
    }

    /// <summary>
    /// A copy made under the lock, so a caller can enumerate it while logging goes on.
    /// </summary>
    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public void Clear() { lock (_lines) _lines.Clear(); }

    private void OnWritten(string text, Exception? _) { lock (_lines) _lines.Add(text); }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.ToStandardError = _toStandardError;
    }
}
