using System.Numerics;
using Platform.Raylib;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>
/// The bare loops' text, as a small program would draw the game's texts: the game's distance-field
/// glyph atlas with only the characters it draws, and the same shader and outline edge the game uses,
/// straight through the library.
/// </summary>
internal sealed class BareFieldFont : IDisposable
{
    private readonly Font _font;
    private readonly FieldTextShader _shader;
    private readonly float _edgePerPixel;

    /// <summary>The glyphs of <paramref name="codepoints"/> (and the question mark) from the game's atlas index.</summary>
    public static BareFieldFont FromIndex(IEnumerable<int> codepoints)
    {
        var atlas = GlyphAtlas.Read(BenchScene.GlyphAtlas);
        var wanted = codepoints.Append('?').ToHashSet();
        return new BareFieldFont(atlas.TexturePath, atlas.Size, atlas.Spread, atlas.Glyphs.Where(g => wanted.Contains(g.Codepoint)).ToArray());
    }

    public BareFieldFont(string texturePath, int size, int spread, Glyph[] glyphs)
    {
        var texture = Rl.LoadTexture(texturePath);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        _font = DistanceFieldText.MakeFont(texture, size, spread, glyphs);
        _edgePerPixel = DistanceFieldText.EdgePerPixel(size, spread);
        _shader = new FieldTextShader();
    }

    /// <summary>Draws a line of text at its top-left, in the library's screen space.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float spacing, Color color, float outlineWidth = 0, Color outline = default)
    {
        var ring = outlineWidth > 0 ? new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f : Vector4.Zero;
        float edge = DistanceFieldText.OutlineEdge(_edgePerPixel, size, outlineWidth, outline.A > 0);
        _shader.Use(ring, edge);
        var drawn = _font;
        drawn.GlyphPadding = DistanceFieldText.QuadPadding(_font.GlyphPadding, _font.BaseSize, size, outlineWidth);
        Rl.DrawTextEx(drawn, text, topLeft, size, spacing, color);
    }

    /// <summary>Before anything but text, and at the end of a frame: back to the library's own shader.</summary>
    public void End() => _shader.End();

    public void Dispose()
    {
        _shader.Dispose();
        Rl.UnloadTexture(_font.Texture);
        DistanceFieldText.FreeTables(_font);
    }
}
