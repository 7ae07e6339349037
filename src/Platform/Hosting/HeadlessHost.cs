using Platform.Backend;
using Platform.Logging;
using Platform.Time;

namespace Platform.Hosting;

/// <summary>
/// A loop without window, for tests: frames step with a fixed delta, the wall clock moves by hand,
/// and the log is collected. Disposing fails when an exception was logged that the test did not
/// take with <see cref="TakeExceptions"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultDelta = 1.0 / 60.0;

    private readonly List<string> _lines = new();
    private readonly List<Exception> _exceptions = new();
    private readonly bool _ownsFolder;
    private readonly object _gate = new();
    private readonly bool _toStandardError;

    public HeadlessHost(int width = 1080, int height = 1920, DateTime? wallClock = null, string? dataFolder = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("bead-test-").FullName;
        Backend = new HeadlessBackend(width, height);
        WallClock = new ManualWallClock(wallClock ?? new DateTime(2026, 6, 1, 12, 0, 0));
        _toStandardError = Log.ToStandardError;
        Log.ToStandardError = false;
        Log.Written += OnLog;
        Loop = new GameLoop(Backend, DataFolder, WallClock);
    }

    public GameLoop Loop { get; }
    public HeadlessBackend Backend { get; }
    public ManualWallClock WallClock { get; }
    public string DataFolder { get; }

    public IReadOnlyList<string> LogLines { get { lock (_gate) return _lines.ToArray(); } }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Step(int frames = 1, double delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame(delta);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600, double delta = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Loop.RunFrame(delta);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>Removes and returns the collected log lines.</summary>
    public List<string> TakeLog()
    {
        lock (_gate)
        {
            var copy = new List<string>(_lines);
            _lines.Clear();
            return copy;
        }
    }

    /// <summary>Removes and returns the exceptions logged so far, so they do not fail the test.</summary>
    public List<Exception> TakeExceptions()
    {
        lock (_gate)
        {
            var copy = new List<Exception>(_exceptions);
            _exceptions.Clear();
            return copy;
        }
    }

    private void OnLog(string text, Exception? exception)
    {
        lock (_gate)
        {
            _lines.Add(text);
            if (exception is not null) _exceptions.Add(exception);
        }
    }

    public void Dispose()
    {
        Loop.Dispose();
        Log.Written -= OnLog;
        Log.ToStandardError = _toStandardError;
        Log.CloseFile();
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        List<Exception> left;
        lock (_gate) left = new List<Exception>(_exceptions);
        if (left.Count > 0)
            throw new InvalidOperationException($"{left.Count} exception(s) were logged and not expected; the first:\n{left[0]}");
    }
}
