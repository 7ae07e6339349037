namespace Platform.Objects;

/// <summary>
/// Every object of one loop: the root objects, the components due a start, the per-frame and
/// fixed-step lists, and what waits to be destroyed at the end of the frame.
/// Lists are walked by index over the count at the walk's start, so hooks may add and remove
/// objects and components while a list is being walked; removals are swept out afterwards.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? t_current;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _frameList = new();
    private readonly List<Component> _fixedList = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<SceneObject> _held = new();
    private readonly List<Component> _startScratch = new();
    private readonly List<SceneObject> _rootScratch = new();
    private int _buildDepth;
    private bool _frameListDirty;
    private bool _fixedListDirty;

    /// <summary>The world new objects go into on this thread: the running loop's.</summary>
    public static World Current
    {
        get => t_current ?? throw new InvalidOperationException("No world is current: create a loop first.");
        set => t_current = value;
    }

    public static World? CurrentOrNull => t_current;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Objects whose destruction waits for the end of this frame.</summary>
    public int PendingDestroyCount => _destroyQueue.Count + _componentDestroyQueue.Count;

    /// <summary>The first root object of that name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var r in _roots)
            if (r.Name == name && r.IsAlive) return r;
        return null;
    }

    /// <summary>The first object of that name anywhere, depth first from the roots, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var found = FindIn(r, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T on active objects, in tree order.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var r in _roots) r.GetComponentsInChildren(into);
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (o.Name == name && o.IsAlive) return o;
        foreach (var c in o.Placement.Children)
        {
            var found = FindIn(c.Object, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Holds back every hook of objects made until the matching <see cref="EndBuild"/>, so a template or
    /// scene is wholly assembled before any of its components hears of it.
    /// </summary>
    public void BeginBuild() => _buildDepth++;

    /// <summary>
    /// Ends a build; at the outermost one the held objects run their created and enabled hooks in tree
    /// order, parents before children.
    /// </summary>
    public void EndBuild()
    {
        if (_buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--_buildDepth > 0) return;
        var held = _held.ToArray();
        _held.Clear();
        // Each object stays held until its own turn, so a hook that reaches into a part of the tree not
        // yet released (adds a component, switches it off) waits for that part's turn like the rest.
        foreach (var o in held)
            if (o.Held && o.Parent is not { Held: true }) ReleaseTree(o);
        // A hook may have moved a held object under one released before it; it still gets its turn.
        foreach (var o in held)
            if (o.Held) ReleaseTree(o);
    }

    /// <summary>Where the build now under way starts in the held list; see <see cref="AbandonBuild"/>.</summary>
    internal int BuildMark => _held.Count;

    /// <summary>
    /// Throws away every object made since <paramref name="mark"/> (a builder failed half-way): they go at
    /// once and without hooks, since nothing has heard of them yet.
    /// </summary>
    internal void AbandonBuild(int mark)
    {
        if (mark >= _held.Count) return;
        var made = _held.GetRange(mark, _held.Count - mark);
        _held.RemoveRange(mark, made.Count);
        foreach (var o in made)
            if (o.IsAlive && (o.Parent is null || !made.Contains(o.Parent))) o.DestroyNow();
    }

    private static void ReleaseTree(SceneObject o)
    {
        if (o.Held)
        {
            o.Held = false;
            if (o.IsAlive) o.RefreshAllComponents();
        }
        int count = o.Placement.ChildCount;
        if (count == 0) return;
        var children = new Placement[count];
        for (int i = 0; i < count; i++) children[i] = o.Placement.GetChild(i);
        foreach (var child in children)
            if (child.Parent == o.Placement && child.Object.Held) ReleaseTree(child.Object);
    }

    internal void OnObjectMade(SceneObject o)
    {
        if (_buildDepth > 0)
        {
            o.Held = true;
            _held.Add(o);
        }
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRootToEnd(SceneObject o)
    {
        if (_roots.Remove(o)) _roots.Add(o);
    }

    internal void MoveRootToStart(SceneObject o)
    {
        if (_roots.Remove(o)) _roots.Insert(0, o);
    }

    internal void OnComponentLive(Component c)
    {
        if (c.Stage == LifeStage.Created && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    internal void DestroyObject(SceneObject o)
    {
        if (!o.IsAlive || o.DestroyRequested) return;
        o.DestroyRequested = true;
        _destroyQueue.Add(o);
    }

    internal void DestroyComponent(Component c)
    {
        if (!c.IsAlive || c.DestroyRequested) return;
        c.DestroyRequested = true;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Start phase: components that became live since the last one get their started hook.</summary>
    internal void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startScratch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startScratch)
        {
            c.StartQueued = false;
            if (!c.IsLive || c.Stage != LifeStage.Created) continue; // disabled before its start: queued again when enabled
            if (c.DestroyRequested || c.Object.IsDoomed) continue; // its life ends with this frame
            c.Stage = LifeStage.Started;
            c.Call(Component.Hook.Started);
            if (c.Stage != LifeStage.Started) continue;
            var hooks = HookTable.For(c.GetType());
            if (hooks.Frame) { c.InFrameList = true; _frameList.Add(c); }
            if (hooks.Fixed) { c.InFixedList = true; _fixedList.Add(c); }
        }
        _startScratch.Clear();
    }

    internal void RunFrame() => Walk(_frameList, Component.Hook.Frame, ref _frameListDirty);

    internal void RunFixedStep() => Walk(_fixedList, Component.Hook.FixedStep, ref _fixedListDirty);

    private static void Walk(List<Component> list, Component.Hook hook, ref bool dirty)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsLive) c.Call(hook);
        }
        if (dirty)
        {
            list.RemoveAll(static c => c.Stage == LifeStage.Destroyed);
            dirty = false;
        }
    }

    /// <summary>End of frame: everything destroyed during the frame goes now.</summary>
    internal void RunDestroys()
    {
        // A destroy hook may destroy more; keep going until the queues stay empty.
        for (int guard = 0; guard < 100 && (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0); guard++)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps) FinishComponent(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var objects = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var o in objects) o.DestroyNow();
            }
        }
    }

    internal void FinishComponent(Component c)
    {
        if (c.Stage == LifeStage.Destroyed) return;
        bool created = c.Stage != LifeStage.Added;
        if (c.IsLive)
        {
            c.IsLive = false;
            c.Call(Component.Hook.Disabled);
        }
        if (created) c.Call(Component.Hook.Destroyed);
        c.Stage = LifeStage.Destroyed;
        c.IsLive = false; // a disable hook that switched it back on does not bring it back
        if (c.InFrameList) _frameListDirty = true;
        if (c.InFixedList) _fixedListDirty = true;
        c.Object.RemoveComponent(c);
    }

    /// <summary>Destroys every root object that is not persistent, at the end of the frame.</summary>
    public void DestroyNonPersistentRoots()
    {
        _rootScratch.AddRange(_roots);
        foreach (var r in _rootScratch)
            if (!r.IsPersistent) r.Destroy();
        _rootScratch.Clear();
    }

    /// <summary>
    /// A single-mode scene load: every root object that is not persistent goes now, hooks and all, so the
    /// new scene's creation hooks never meet the old scene's objects.
    /// </summary>
    internal void TearDownNonPersistentRoots()
    {
        var roots = _roots.ToArray(); // a destroyed hook may make or destroy more
        foreach (var r in roots)
            if (!r.IsPersistent) r.DestroyNow();
    }
}
