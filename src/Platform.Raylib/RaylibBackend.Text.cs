using System.Numerics;
using Platform.Mathx;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

public sealed unsafe partial class RaylibBackend
{
    private readonly List<LoadedFont> _fonts = new();
    private readonly Utf8Scratch _utf8 = new();
    private Shader _fieldShader;
    private int _outlineColorAt = -1, _outlineEdgeAt = -1;
    // Texts in a row share the shader and, with equal outlines, one batch; see EndFieldShader.
    private bool _fieldShaderOn;
    private Vector4 _ringSet;
    private float _edgeSet;

    /// <summary>A font from a glyph atlas, and how to reach its outline edge from a width in pixels.</summary>
    private readonly record struct LoadedFont(Font Font, float EdgePerPixel);

    public int LoadFont(GlyphAtlas atlas)
    {
        var texture = _textures[LoadTexture(atlas.TexturePath).Handle - 1];
        if (_fieldShader.Id == 0) LoadFieldShader();
        var font = DistanceFieldText.MakeFont(texture, atlas.Size, atlas.Spread, atlas.Glyphs);
        _fonts.Add(new LoadedFont(font, DistanceFieldText.EdgePerPixel(atlas.Size, atlas.Spread)));
        return _fonts.Count;
    }

    private void LoadFieldShader()
    {
        _fieldShader = Rl.LoadShaderFromMemory(null, DistanceFieldText.ShaderCode);
        if (_fieldShader.Id == 0 || _fieldShader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver refused the text shader (see the log).");
        _outlineColorAt = Rl.GetShaderLocation(_fieldShader, "outlineColor");
        _outlineEdgeAt = Rl.GetShaderLocation(_fieldShader, "outlineEdge");
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color) =>
        DrawText(font, text, topLeft, size, spacing, color, 0, default);

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor)
    {
        if (text.Length == 0) return;
        var at = new Vector2(topLeft.X, ScreenHeight - topLeft.Y);
        if (font == 0)
        {
            EndFieldShader();
            fixed (byte* bytes = _utf8.Encode(text))
                Rl.DrawTextEx(Rl.GetFontDefault(), (sbyte*)bytes, at, size, spacing, ToColor(color));
            return;
        }
        var f = _fonts[font - 1];
        float edge = DistanceFieldText.OutlineEdge(f.EdgePerPixel, size, outlineWidth, outlineColor.A > 0);
        var ring = outlineWidth > 0 ? outlineColor : default;
        var c = new Vector4(ring.R, ring.G, ring.B, ring.A);
        if (!_fieldShaderOn)
        {
            // Starting the shader draws what came before it.
            Rl.BeginShaderMode(_fieldShader);
            _fieldShaderOn = true;
            SetOutline(c, edge);
        }
        else if (c != _ringSet || edge != _edgeSet)
        {
            // The texts waiting in the batch were meant with the old outline.
            Rlgl.DrawRenderBatchActive();
            SetOutline(c, edge);
        }
        var drawn = f.Font;
        drawn.GlyphPadding = DistanceFieldText.QuadPadding(f.Font.GlyphPadding, drawn.BaseSize, size, outlineWidth);
        fixed (byte* bytes = _utf8.Encode(text))
            Rl.DrawTextEx(drawn, (sbyte*)bytes, at, size, spacing, ToColor(color));
    }

    private void SetOutline(Vector4 color, float edge)
    {
        Rl.SetShaderValue(_fieldShader, _outlineColorAt, &color, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_fieldShader, _outlineEdgeAt, &edge, ShaderUniformDataType.Float);
        _ringSet = color;
        _edgeSet = edge;
    }

    /// <summary>Anything but text, and the end of a frame, goes back to the library's own shader (drawing the texts before it).</summary>
    private void EndFieldShader()
    {
        if (!_fieldShaderOn) return;
        Rl.EndShaderMode();
        _fieldShaderOn = false;
    }

    public Vector2 MeasureText(int font, string text, float size, float spacing)
    {
        if (text.Length == 0) return new Vector2(0, size);
        var f = FontOf(font);
        fixed (byte* bytes = _utf8.Encode(text))
            return Rl.MeasureTextEx(f, (sbyte*)bytes, size, spacing);
    }

    /// <summary>Handle 0 is the library's built-in font, which has ASCII only.</summary>
    private Font FontOf(int handle) => handle == 0 ? Rl.GetFontDefault() : _fonts[handle - 1].Font;

    /// <summary>The textures go with the other textures; this frees the glyph tables and the shader.</summary>
    private void UnloadFonts()
    {
        foreach (var f in _fonts) DistanceFieldText.FreeTables(f.Font);
        _fonts.Clear();
        if (_fieldShader.Id != 0) Rl.UnloadShader(_fieldShader);
        _fieldShader = default;
    }
}
