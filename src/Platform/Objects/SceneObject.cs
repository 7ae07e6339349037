using System.Buffers;

namespace Platform.Objects;

/// <summary>
/// A named object in the world: an active flag, a <see cref="Placement"/> in the tree of objects and a
/// list of components. New objects start active, as roots of the loop's current world.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name) : this(name, World.Current) { }

    public SceneObject(string name, World world)
    {
        Name = name;
        World = world;
        Placement = new Placement(this);
        world.AddRoot(this);
        world.OnObjectMade(this);
        UpdateActiveState();
    }

    public string Name { get; set; }

    public World World { get; }

    public Placement Placement { get; }

    public SceneObject? Parent => Placement.Parent?.Object;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active too.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>False once destroyed at the end of a frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Kept through single-mode scene loads (checked on root objects).</summary>
    public bool IsPersistent { get; private set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>Set while the object belongs to a template or scene still being built: no hooks run yet.</summary>
    internal bool Held { get; set; }

    /// <summary>Raised once, when the object is destroyed at the end of a frame.</summary>
    public event Action<SceneObject>? Destroyed;

    public void MakePersistent() => IsPersistent = true;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        UpdateActiveState();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.Stage != LifeStage.Added) throw new InvalidOperationException("A component can sit on one object only.");
        component.Attach(this);
        _components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Placement.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && c.IsAlive) into.Add(t);
        foreach (var child in Placement.Children)
            child.Object.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy() => World.DestroyObject(this);

    public override string ToString() => Name;

    /// <summary>After a move to another parent: only a change of the active flag here reaches the hooks below.</summary>
    internal void OnHierarchyChanged()
    {
        if (_activeInHierarchy != ComputeActive()) UpdateActiveState();
    }

    private bool ComputeActive() => IsAlive && _activeSelf && (Parent?._activeInHierarchy ?? true);

    /// <summary>Recomputes the active flag here and below, running enable and disable hooks where it changed.</summary>
    internal void UpdateActiveState()
    {
        bool now = ComputeActive();
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            RefreshAllComponents();
        }
        int count = Placement.ChildCount;
        if (count == 0) return;
        var children = ArrayPool<Placement>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) children[i] = Placement.Children[i];
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                if (child.Parent == Placement) child.Object.UpdateActiveState();
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            ArrayPool<Placement>.Shared.Return(children);
        }
    }

    internal void RefreshAllComponents()
    {
        int count = _components.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            _components.CopyTo(snapshot);
            for (int i = 0; i < count; i++) RefreshComponent(snapshot[i]);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary>The one place that decides whether a component's created, enabled and disabled hooks run.</summary>
    internal void RefreshComponent(Component c)
    {
        if (Held || c.Stage == LifeStage.Destroyed || c.Object != this) return;
        if (_activeInHierarchy && c.Stage == LifeStage.Added)
        {
            c.Stage = LifeStage.Created;
            c.Call(Component.Hook.Created);
        }
        bool live = _activeInHierarchy && c.Enabled && c.Stage is LifeStage.Created or LifeStage.Started;
        if (live && !c.IsLive)
        {
            c.IsLive = true;
            World.OnComponentLive(c);
            c.Call(Component.Hook.Enabled);
        }
        else if (!live && c.IsLive)
        {
            c.IsLive = false;
            c.Call(Component.Hook.Disabled);
        }
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Marked for destruction, itself or through a parent: it goes at the end of this frame.</summary>
    internal bool IsDoomed
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (o.DestroyRequested) return true;
            return false;
        }
    }

    /// <summary>
    /// Final teardown: disable hooks top-down while the tree is whole, then destroyed hooks bottom-up
    /// (children in order before their parent), then detach and mark dead.
    /// </summary>
    internal void DestroyNow()
    {
        if (!IsAlive) return;
        _activeSelf = false;
        UpdateActiveState();
        // A hook may move children away (they live on) or hand this object new ones (they go too).
        int count = Placement.ChildCount;
        if (count > 0)
        {
            var children = new Placement[count];
            for (int i = 0; i < count; i++) children[i] = Placement.GetChild(i);
            foreach (var child in children)
                if (child.Parent == Placement) child.Object.DestroyNow();
        }
        while (Placement.ChildCount > 0) Placement.GetChild(0).Object.DestroyNow();
        // Components a destroyed hook adds meanwhile go with the rest.
        while (_components.Count > 0)
        {
            var snapshot = _components.ToArray();
            foreach (var c in snapshot)
            {
                World.FinishComponent(c);
                _components.Remove(c);
            }
        }
        Placement.DetachForDestroy();
        IsAlive = false;
        _activeInHierarchy = false;
        var handler = Destroyed;
        Destroyed = null;
        handler?.Invoke(this);
    }
}
