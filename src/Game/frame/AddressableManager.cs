using Platform;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;

namespace Tavren.Manager;

/// <summary>
/// The game's way to its addressable assets: loads every sprite atlas in one load by label, finds sprites
/// by name (remembering what it found), and instantiates object templates by address.
/// </summary>
public sealed class AddressableManager : Singleton<AddressableManager>
{
    private readonly Dictionary<string, Sprite> m_spriteCache = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, SpriteAtlas> m_atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_textAssets = new(StringComparer.Ordinal);
    private bool m_isLoaded;

    public bool IsLoaded => m_isLoaded;

    /// <summary>The label every sprite atlas of the game carries.</summary>
    public static string AtlasLabel => BuildAtlasLabel();

    private static string BuildAtlasLabel() => string.Concat("sprite", "-", "atlas");

    public async Task Initailize()
    {
        if (m_isLoaded) return;
        await LoadSpriteAtlasesAsync();
    }

    private async Task LoadSpriteAtlasesAsync()
    {
        try
        {
            string label = BuildAtlasLabel();
            await GameLoop.Current.Assets.LoadAllAsync<SpriteAtlas>(label, RegisterAtlas);
            m_isLoaded = true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void RegisterAtlas(SpriteAtlas atlas)
    {
        lock (m_atlases)
        {
            if (atlas is not null && !m_atlases.ContainsKey(atlas.Name)) m_atlases.Add(atlas.Name, atlas);
        }
    }

    /// <summary>The sprite of that name from the first atlas that holds it, or null; misses are not remembered.</summary>
    public Sprite? GetSprite(string name)
    {
        if (m_spriteCache.TryGetValue(name, out var cached)) return cached;
        foreach (var atlas in m_atlases.Values)
        {
            var sprite = atlas.GetSprite(name);
            if (sprite is null) continue;
            m_spriteCache[name] = sprite;
            return sprite;
        }
        return null;
    }

    /// <summary>Instantiates the template at <paramref name="name"/> under <paramref name="parent"/>; null (after logging) on failure.</summary>
    public async Task<SceneObject?> LoadGameObjectAsync(string name, Placement? parent)
    {
        try
        {
            return await GameLoop.Current.Assets.InstantiateAsync(name, parent);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    public string GetData(string key) => m_textAssets.TryGetValue(key, out var text) ? text : "";
}
