using System.Numerics;
using Platform.Raylib;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>
/// The bare loops' text, as a small program would draw the game's texts: the game's distance-field
/// glyph atlas with only the characters it draws, and the same shader and outline edge the game uses,
/// straight through the library. Texts in a row share the shader; an outline change draws what came
/// before it, as it must for the shader's settings to change.
/// </summary>
internal sealed unsafe class BareFieldFont : IDisposable
{
    private readonly Font _font;
    private readonly Shader _shader;
    private readonly int _colorAt, _edgeAt;
    private readonly float _edgePerPixel;
    private bool _on;
    private Vector4 _ring;
    private float _edge;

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
        _shader = Rl.LoadShaderFromMemory(null, DistanceFieldText.ShaderCode);
        _colorAt = Rl.GetShaderLocation(_shader, "outlineColor");
        _edgeAt = Rl.GetShaderLocation(_shader, "outlineEdge");
    }

    /// <summary>Draws a line of text at its top-left, in the library's screen space.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float spacing, Color color, float outlineWidth = 0, Color outline = default)
    {
        var ring = outlineWidth > 0 ? new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f : Vector4.Zero;
        float edge = DistanceFieldText.OutlineEdge(_edgePerPixel, size, outlineWidth, outline.A > 0);
        if (!_on)
        {
            Rl.BeginShaderMode(_shader);
            _on = true;
            Set(ring, edge);
        }
        else if (ring != _ring || edge != _edge)
        {
            Rlgl.DrawRenderBatchActive();
            Set(ring, edge);
        }
        var drawn = _font;
        drawn.GlyphPadding = DistanceFieldText.QuadPadding(_font.GlyphPadding, _font.BaseSize, size, outlineWidth);
        Rl.DrawTextEx(drawn, text, topLeft, size, spacing, color);
    }

    /// <summary>Before anything but text, and at the end of a frame: back to the library's own shader.</summary>
    public void End()
    {
        if (!_on) return;
        Rl.EndShaderMode();
        _on = false;
    }

    private void Set(Vector4 ring, float edge)
    {
        Rl.SetShaderValue(_shader, _colorAt, &ring, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _edgeAt, &edge, ShaderUniformDataType.Float);
        _ring = ring;
        _edge = edge;
    }

    public void Dispose()
    {
        Rl.UnloadShader(_shader);
        Rl.UnloadTexture(_font.Texture);
        DistanceFieldText.FreeTables(_font);
    }
}
