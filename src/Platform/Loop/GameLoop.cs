using System.Diagnostics;
using Platform.Assets;
using Platform.Backend;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.Tasks;
using Platform.Time;

namespace Platform;

/// <summary>
/// The main loop. One frame runs, in this order:
/// <list type="number">
/// <item>time: the raw delta is clamped and scaled (<see cref="FrameClock"/>);</item>
/// <item>fixed steps: as many as the accumulator holds, each calling every fixed-step hook;</item>
/// <item>input: the backend is polled, then the <see cref="LoopPhase.Input"/> services route pointer
/// presses and releases to colliders and UI;</item>
/// <item>starts: components that became live get their started hook;</item>
/// <item>frame updates;</item>
/// <item>tweens (<see cref="LoopPhase.Tweens"/> services);</item>
/// <item>continuations: due waits resume, then work posted to the main-thread context runs;</item>
/// <item>end-of-frame destruction;</item>
/// <item>drawing (<see cref="LoopPhase.Draw"/> services), between the backend's begin and end.</item>
/// </list>
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? s_current;
    private readonly List<ILoopService> _services = new();
    private readonly SynchronizationContext? _previousContext;
    private bool _inFrame;

    public GameLoop(IBackend backend, string dataFolder, IWallClock? wallClock = null)
    {
        Backend = backend;
        DataFolder = dataFolder;
        WallClock = wallClock ?? new SystemWallClock();
        Clock = new FrameClock();
        Scheduler = new Scheduler(Clock);
        World = new World();
        Assets = new AssetCatalogue(this);
        Input = new InputState();
        Context = new MainThreadContext();
        Settings = new SettingsStore(dataFolder);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        World.Current = World;
        s_current = this;
    }

    /// <summary>The running loop. Game code reaches the platform through it.</summary>
    public static GameLoop Current => s_current ?? throw new InvalidOperationException("No game loop is running.");

    public static GameLoop? CurrentOrNull => s_current;

    public IBackend Backend { get; }
    public string DataFolder { get; }
    public IWallClock WallClock { get; }
    public FrameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public World World { get; }
    public AssetCatalogue Assets { get; }
    public InputState Input { get; }
    public MainThreadContext Context { get; }
    public SettingsStore Settings { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the loop ends, before the backend closes.</summary>
    public event Action? Quitting;

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void AddService(ILoopService service) => _services.Add(service);

    public T? GetService<T>() where T : class
    {
        foreach (var s in _services)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame whose raw (unclamped, unscaled) length was <paramref name="rawDelta"/> seconds.</summary>
    public void RunFrame(double rawDelta)
    {
        // A frame run from inside a frame would walk the lists it is walking; refuse it.
        if (_inFrame) throw new InvalidOperationException("A frame is already running.");
        _inFrame = true;
        try { RunPhases(rawDelta); }
        finally { _inFrame = false; }
    }

    private void RunPhases(double rawDelta)
    {
        Clock.BeginFrame(rawDelta);

        int steps = Clock.TakeFixedSteps();
        for (int i = 0; i < steps; i++) World.RunFixedStep();

        Input.Poll(Backend);
        RunServices(LoopPhase.Input);

        World.RunStarts();
        World.RunFrame();

        // Tweens before the waits: an animation and a wait of at least its length, begun in one
        // frame, end in the same frame or the animation first, however long the frames are.
        RunServices(LoopPhase.Tweens);

        Scheduler.RunDue();
        Context.Drain();

        World.RunDestroys();

        Backend.BeginDraw(Mathx.Rgba.Black);
        RunServices(LoopPhase.Draw);
        Backend.EndDraw();

        if (Backend.CloseRequested) RequestQuit();
    }

    private void RunServices(LoopPhase phase)
    {
        for (int i = 0; i < _services.Count; i++)
        {
            var s = _services[i];
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Runs frames in real time until a quit is requested or the window closes.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        var watch = Stopwatch.StartNew();
        double last = 0;
        for (long frame = 0; frame < maxFrames && !QuitRequested; frame++)
        {
            double now = watch.Elapsed.TotalSeconds;
            RunFrame(frame == 0 ? 0 : now - last);
            last = now;
        }
    }

    public void Dispose()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        Quitting = null;
        if (s_current == this) s_current = null;
        if (World.CurrentOrNull == World) World.Current = null!;
        if (SynchronizationContext.Current == Context) SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
