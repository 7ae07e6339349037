using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// A component that writes "tag.Hook" to a journal for every hook it gets, and can run a test's action
/// from any hook to poke at the world while the loop walks its lists.
/// </summary>
public class Probe : Component
{
    public HookJournal Journal { get; set; } = new();

    public string Tag { get; set; } = "";

    /// <summary>Frame updates recorded only when set, so start-up tests stay short.</summary>
    public bool RecordFrames { get; set; } = true;

    public Action<Probe>? OnCreatedDo { get; set; }
    public Action<Probe>? OnEnabledDo { get; set; }
    public Action<Probe>? OnStartedDo { get; set; }
    public Action<Probe>? OnFrameDo { get; set; }
    public Action<Probe>? OnDisabledDo { get; set; }
    public Action<Probe>? OnDestroyedDo { get; set; }

    public int Frames { get; private set; }
    public int FixedSteps { get; private set; }

    public static Probe On(SceneObject obj, HookJournal journal, string? tag = null)
    {
        var probe = new Probe { Journal = journal, Tag = tag ?? obj.Name };
        return obj.AddComponent(probe);
    }

    protected override void OnCreated() { Journal.Add(Tag + ".Created"); OnCreatedDo?.Invoke(this); }
    protected override void OnEnabled() { Journal.Add(Tag + ".Enabled"); OnEnabledDo?.Invoke(this); }
    protected override void OnStarted() { Journal.Add(Tag + ".Started"); OnStartedDo?.Invoke(this); }

    protected override void OnFrame()
    {
        Frames++;
        if (RecordFrames) Journal.Add(Tag + ".Frame");
        OnFrameDo?.Invoke(this);
    }

    protected override void OnFixedStep() => FixedSteps++;

    protected override void OnDisabled() { Journal.Add(Tag + ".Disabled"); OnDisabledDo?.Invoke(this); }
    protected override void OnDestroyed() { Journal.Add(Tag + ".Destroyed"); OnDestroyedDo?.Invoke(this); }
}
