using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>
/// One texture and its named regions, read from a JSON index beside the PNG:
/// <c>{"name":"board","texture":"board.png","sprites":[{"name":"X","x":0,"y":0,"w":64,"h":64,"border":[l,b,r,t]}]}</c>
/// (<c>border</c> optional). An index loads once per backend: a second load of the same file hands back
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
        using var doc = JsonDocument.Parse(File.ReadAllBytes(indexPath));
        var root = doc.RootElement;
        string name = root.GetProperty("name").GetString() ?? throw new InvalidDataException($"{indexPath}: the atlas has no name.");
        string textureFile = root.GetProperty("texture").GetString() ?? throw new InvalidDataException($"{indexPath}: no texture.");
        var texture = backend.LoadTexture(Path.Combine(Path.GetDirectoryName(indexPath)!, textureFile));
        var atlas = new SpriteAtlas(name, texture);
        foreach (var s in root.GetProperty("sprites").EnumerateArray())
        {
            string spriteName = s.GetProperty("name").GetString()!;
            var rect = new RectF(s.GetProperty("x").GetSingle(), s.GetProperty("y").GetSingle(),
                s.GetProperty("w").GetSingle(), s.GetProperty("h").GetSingle());
            var border = (0f, 0f, 0f, 0f);
            if (s.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
                border = (b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            atlas._sprites.TryAdd(spriteName, new Sprite(spriteName, atlas, rect, border));
        }
        return atlas;
    }
}
