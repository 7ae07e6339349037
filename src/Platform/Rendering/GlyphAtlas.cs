using System.Text.Json;

namespace Platform.Rendering;

/// <summary>
/// A font made ahead of time as a distance field of each of its characters in one texture, read from a
/// JSON index beside the PNG: <c>{"texture":"F.glyphs.png","size":64,"spread":8,"glyphs":[{"c":65,"x":..,
/// "y":..,"w":..,"h":..,"dx":..,"dy":..,"advance":..}]}</c>. The texture holds 128 on a glyph's edge,
/// rising inside, and covers <see cref="Spread"/> pixels either side of it: text drawn from it is sharp
/// at any size and can take an outline of up to that width (at <see cref="Size"/>) in the same draw.
/// </summary>
public sealed class GlyphAtlas
{
    private readonly HashSet<int> _codepoints;

    private readonly string _indexFile;

    private GlyphAtlas(string indexPath, string texturePath, int size, int spread, Glyph[] glyphs)
    {
        _indexFile = Path.GetFileName(indexPath);
        TexturePath = texturePath;
        Size = size;
        Spread = spread;
        Glyphs = glyphs;
        _codepoints = glyphs.Select(g => g.Codepoint).ToHashSet();
    }

    public string TexturePath { get; }

    /// <summary>The text size, in pixels, the glyphs were made at.</summary>
    public int Size { get; }

    /// <summary>How far from the edge, in pixels at <see cref="Size"/>, the field reaches.</summary>
    public int Spread { get; }

    public IReadOnlyList<Glyph> Glyphs { get; }

    /// <summary>Whether the atlas has the character: one it has not is drawn as a question mark.</summary>
    public bool Holds(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Every glyph's box lies inside a texture of this size.</summary>
    public void CheckInside(int width, int height)
    {
        foreach (var g in Glyphs)
        {
            if (g.X >= 0 && g.Y >= 0 && g.Width >= 0 && g.Height >= 0 && g.X + g.Width <= width && g.Y + g.Height <= height) continue;
            throw new InvalidDataException(
                $"{_indexFile}: the glyph of U+{g.Codepoint:X4} ({g.X}, {g.Y}, {g.Width} x {g.Height}) lies outside {Path.GetFileName(TexturePath)} ({width} x {height})");
        }
    }

    /// <summary>Reads an index; one that is not as described throws <see cref="InvalidDataException"/>.</summary>
    public static GlyphAtlas Read(string indexPath)
    {
        byte[] bytes = File.ReadAllBytes(indexPath);
        try { return Parse(indexPath, bytes); }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{indexPath} is not a glyph atlas index: {e.Message}", e);
        }
    }

    private static GlyphAtlas Parse(string indexPath, byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        string texture = root.GetProperty("texture").GetString() ?? throw new InvalidDataException($"{indexPath}: no texture.");
        int size = root.GetProperty("size").GetInt32(), spread = root.GetProperty("spread").GetInt32();
        if (size <= 0 || spread <= 0) throw new InvalidDataException($"{indexPath}: the size and spread must be positive.");
        var glyphs = new List<Glyph>();
        foreach (var g in root.GetProperty("glyphs").EnumerateArray())
            glyphs.Add(new Glyph(g.GetProperty("c").GetInt32(), g.GetProperty("x").GetInt32(), g.GetProperty("y").GetInt32(),
                g.GetProperty("w").GetInt32(), g.GetProperty("h").GetInt32(), g.GetProperty("dx").GetInt32(),
                g.GetProperty("dy").GetInt32(), g.GetProperty("advance").GetInt32()));
        if (glyphs.Count == 0) throw new InvalidDataException($"{indexPath}: the atlas has no glyphs.");
        return new GlyphAtlas(indexPath, Path.Combine(Path.GetDirectoryName(indexPath)!, texture), size, spread, glyphs.ToArray());
    }
}
