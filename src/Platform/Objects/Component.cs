using Platform.Logging;

namespace Platform.Objects;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>.
/// <para>Hook order for one component:</para>
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time its object is active in the hierarchy after the
/// component was added (for a template or scene, after the whole tree was built).</item>
/// <item><see cref="OnEnabled"/>: right after it, and again each time it becomes active and enabled.</item>
/// <item><see cref="OnStarted"/>: once, in the start phase of a frame, before its first <see cref="OnFrame"/>.</item>
/// <item><see cref="OnFixedStep"/> at each fixed step and <see cref="OnFrame"/> once a frame, while active and enabled.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being active and enabled (also before destruction).</item>
/// <item><see cref="OnDestroyed"/>: once, at the end of the frame in which it or its object was destroyed,
/// and only if <see cref="OnCreated"/> ran.</item>
/// </list>
/// Across a tree, created, enabled and disabled hooks run top-down (an object's components in order, then
/// its children in order); destroyed hooks run bottom-up, children in order before their parent. A
/// component whose destruction is pending at its start phase is never started.
/// An exception thrown by a hook is logged and the loop goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Placement Placement => Object.Placement;

    public LifeStage Stage { get; internal set; } = LifeStage.Added;

    /// <summary>False once destroyed at the end of a frame. Game code treats a dead link as empty.</summary>
    public bool IsAlive => Stage != LifeStage.Destroyed;

    /// <summary>The component's own switch; it is live only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _object?.RefreshComponent(this);
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsLive { get; internal set; }

    internal bool DestroyRequested { get; set; }
    internal bool InFrameList { get; set; }
    internal bool InFixedList { get; set; }
    internal bool StartQueued { get; set; }

    internal void Attach(SceneObject owner) => _object = owner;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Object.World.DestroyComponent(this);

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFrame() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal enum Hook { Created, Enabled, Started, Frame, FixedStep, Disabled, Destroyed }
}
