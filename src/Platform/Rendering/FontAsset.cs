using System.Runtime.CompilerServices;
using Platform.Backend;

namespace Platform.Rendering;

/// <summary>
/// A font loaded by the backend from a <see cref="GlyphAtlas"/> (its JSON index). The atlas holds a fixed
/// set of characters: a text field asks <see cref="Holds"/> before taking one. A font loads once per
/// backend and path.
/// </summary>
public sealed class FontAsset(int handle, int baseSize, string path, GlyphAtlas? atlas = null)
{
    public int Handle { get; } = handle;
    public int BaseSize { get; } = baseSize;
    public string Path { get; } = path;

    /// <summary>The characters it has; null for printable ASCII only.</summary>
    public GlyphAtlas? Atlas { get; } = atlas;

    public bool Holds(int codepoint) => Atlas?.Holds(codepoint) ?? codepoint is >= 0x20 and < 0x7F;

    private static readonly ConditionalWeakTable<IBackend, Dictionary<string, FontAsset>> s_cache = new();

    public static FontAsset Load(IBackend backend, string atlasPath)
    {
        var full = System.IO.Path.GetFullPath(atlasPath);
        var fonts = s_cache.GetOrCreateValue(backend);
        lock (fonts)
        {
            if (fonts.TryGetValue(full, out var loaded)) return loaded;
            var atlas = GlyphAtlas.Read(full);
            // The native image reader trusts the file: a damaged picture must not reach it.
            var (width, height) = PngFile.Check(atlas.TexturePath);
            atlas.CheckInside(width, height);
            var font = new FontAsset(backend.LoadFont(atlas), atlas.Size, full, atlas);
            fonts.Add(full, font);
            return font;
        }
    }
}
