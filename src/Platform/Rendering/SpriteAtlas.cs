using System.Runtime.CompilerServices;
using Platform.Backend;

namespace Platform.Rendering;

/// <summary>
/// One texture and its named regions, read from a JSON index beside the PNG (see <see cref="AtlasIndex"/>;
/// <c>border</c> optional). An index loads once per backend: a second load of the same file hands back
/// the atlas already loaded, so its texture is not uploaded twice.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    private SpriteAtlas(string name, TextureInfo texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public TextureInfo Texture { get; }
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    private static readonly ConditionalWeakTable<IBackend, Dictionary<string, SpriteAtlas>> s_cache = new();

    public static SpriteAtlas Load(IBackend backend, string indexPath)
    {
        var full = Path.GetFullPath(indexPath);
        var atlases = s_cache.GetOrCreateValue(backend);
        lock (atlases)
        {
            if (atlases.TryGetValue(full, out var loaded)) return loaded;
            var atlas = LoadNew(backend, full);
            atlases.Add(full, atlas);
            return atlas;
        }
    }

    private static SpriteAtlas LoadNew(IBackend backend, string indexPath)
    {
        var index = AtlasIndex.Read(indexPath);
        var atlas = new SpriteAtlas(index.Name, backend.LoadTexture(index.TexturePath));
        foreach (var r in index.Regions) atlas._sprites.Add(r.Name, new Sprite(r.Name, atlas, r.Rect, r.Border));
        return atlas;
    }
}
