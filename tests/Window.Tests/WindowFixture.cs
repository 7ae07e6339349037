using Platform;
using Platform.Logging;
using Platform.Raylib;

namespace Window.Tests;

/// <summary>
/// The one window the test process may have, shared by the window tests and opened by the first of
/// them that runs (a skipped run opens none). Each test makes its own loop on it.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>Unique to this process, so the pointer tool finds our window and no other.</summary>
    public static readonly string Title = $"Bead Blocks window test {Environment.ProcessId}";

    private readonly List<Exception> _exceptions = new();
    private RaylibBackend? _backend;
    private int _runs;

    public WindowFixture()
    {
        Folder = Directory.CreateTempSubdirectory("bead-window-").FullName;
        Log.ToStandardError = false;
        Log.Written += OnLog;
    }

    public string Folder { get; }

    public RaylibBackend Backend => _backend ??= Open();

    private static RaylibBackend Open()
    {
        var backend = new RaylibBackend(new WindowSettings { Title = Title, Audio = false });
        // At the screen's top-left corner, so pointer events land inside it even on a small virtual screen.
        Raylib_cs.Raylib.SetWindowPosition(0, 0);
        return backend;
    }

    /// <summary>A fresh loop on the shared window, with a data folder of its own.</summary>
    public GameLoop NewLoop() => new(Backend, Directory.CreateDirectory(Path.Combine(Folder, $"run-{++_runs}")).FullName);

    /// <summary>Exceptions logged since the last call; a test ends by checking there were none.</summary>
    public List<Exception> TakeExceptions()
    {
        lock (_exceptions)
        {
            var copy = new List<Exception>(_exceptions);
            _exceptions.Clear();
            return copy;
        }
    }

    private void OnLog(string line, Exception? e)
    {
        if (e is null) return;
        lock (_exceptions) _exceptions.Add(e);
    }

    public void Dispose()
    {
        _backend?.Dispose();
        Log.Written -= OnLog;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
