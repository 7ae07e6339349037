using Platform.Objects;

namespace Tavren.Manager;

/// <summary>
/// Base of every manager: one instance per manager class, reached through <see cref="Instance"/>.
/// When the manager is created it becomes the instance (replacing any earlier one), its object is
/// made persistent, and <see cref="OnCreate"/> runs; when it starts, <see cref="OnStart"/> runs.
/// A manager that overrides <see cref="OnStarted"/> without calling the base never runs OnStart.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? s_instance;

    static Singleton() => SingletonRegistry.Register(() => s_instance = null);

    /// <summary>The registered manager, or null before its creation; it never makes one.</summary>
    public static T? Instance => s_instance;

    protected virtual void OnStart() { }

    protected virtual void OnCreate() { }

    protected sealed override void OnCreated()
    {
        s_instance = (T)this;
        Object.MakePersistent();
        OnCreate();
    }

    protected override void OnStarted() => OnStart();
}
