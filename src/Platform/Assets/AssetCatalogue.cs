using Platform.Objects;
using Platform.Tasks;

namespace Platform.Assets;

/// <summary>
/// Templates and scenes by address, and loadable assets by label. Loads by address complete at the
/// earliest in the next frame, as a real asset system's do; a direct instantiate of a template
/// returns at once.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly GameLoop _loop;
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneTemplate> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<LabelledAsset>> _labels = new(StringComparer.Ordinal);

    internal AssetCatalogue(GameLoop loop) => _loop = loop;

    public void AddTemplate(string address, ObjectTemplate template) => _templates[address] = template;

    public void AddTemplate(string address, Func<SceneObject> build) => _templates[address] = new ObjectTemplate(address, build);

    public void AddScene(SceneTemplate scene) => _scenes[scene.Address] = scene;

    /// <summary>Registers an asset under a label; <paramref name="load"/> runs once, at its first load.</summary>
    public void AddLabelled<T>(string label, string name, Func<T> load) where T : class
    {
        if (!_labels.TryGetValue(label, out var list)) _labels[label] = list = new List<LabelledAsset>();
        list.Add(new LabelledAsset(name, typeof(T), load));
    }

    public bool HasTemplate(string address) => _templates.ContainsKey(address);

    public ObjectTemplate GetTemplate(string address) =>
        _templates.TryGetValue(address, out var t) ? t : throw new AssetNotFoundException("object template", address);

    /// <summary>
    /// Builds a template now: the root is named "&lt;name&gt;(Clone)", parented, and its active objects'
    /// created and enabled hooks have run on return. If the builder throws, nothing it made is kept.
    /// </summary>
    public SceneObject Instantiate(ObjectTemplate template, Placement? parent = null, bool keepWorld = false)
    {
        SceneObject? root = null;
        Build(() =>
        {
            root = template.Build();
            root.Name = template.Name + "(Clone)";
            if (parent is not null) root.Placement.SetParent(parent, keepWorld);
        });
        return root!;
    }

    /// <summary>
    /// Instantiates the template at <paramref name="address"/> in the next frame. An unknown address fails
    /// the task; a parent destroyed meanwhile cancels it, quietly, as it does any wait tied to an object.
    /// </summary>
    public async Task<SceneObject> InstantiateAsync(string address, Placement? parent = null)
    {
        var template = GetTemplate(address);
        await Wait.NextFrame(parent?.Object);
        return Instantiate(template, parent);
    }

    /// <summary>Loads every asset of type T under <paramref name="label"/>, calling <paramref name="onEach"/> as each arrives, in registration order.</summary>
    public async Task<IReadOnlyList<T>> LoadAllAsync<T>(string label, Action<T>? onEach = null) where T : class
    {
        if (!_labels.TryGetValue(label, out var list)) throw new AssetNotFoundException("asset label", label);
        await Wait.NextFrame();
        var loaded = new List<T>();
        foreach (var asset in list)
        {
            if (!typeof(T).IsAssignableFrom(asset.Type)) continue;
            var value = (T)asset.Get();
            loaded.Add(value);
            onEach?.Invoke(value);
        }
        return loaded;
    }

    /// <summary>
    /// Loads a scene in the next frame. Single mode first destroys every root object that is not
    /// persistent, at once, so the new scene never meets the old one. A builder that throws fails the
    /// load and leaves nothing of the scene behind.
    /// </summary>
    public async Task LoadSceneAsync(string address, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!_scenes.TryGetValue(address, out var scene)) throw new AssetNotFoundException("scene", address);
        await Wait.NextFrame();
        var world = _loop.World;
        if (mode == SceneLoadMode.Single) world.TearDownNonPersistentRoots();
        Build(() => scene.Build(world));
        // The load completes once the scene's components have started, so whatever the awaiting flow
        // opens next (a screen taken from a pool, with no wait of its own) finds them registered.
        await Wait.NextFrame();
    }

    /// <summary>Builds a scene now, without the one-frame delay (the boot scene).</summary>
    public void BuildSceneNow(string address)
    {
        if (!_scenes.TryGetValue(address, out var scene)) throw new AssetNotFoundException("scene", address);
        var world = _loop.World;
        Build(() => scene.Build(world));
    }

    /// <summary>Runs a builder with every hook held back until it is done; a failed build is thrown away.</summary>
    private void Build(Action build)
    {
        var world = _loop.World;
        world.BeginBuild();
        int mark = world.BuildMark;
        try
        {
            build();
        }
        catch
        {
            world.AbandonBuild(mark);
            throw;
        }
        finally
        {
            world.EndBuild();
        }
    }

    private sealed class LabelledAsset(string name, Type type, Func<object> load)
    {
        private object? _value;
        public string Name { get; } = name;
        public Type Type { get; } = type;
        public object Get() => _value ??= load();
    }
}
