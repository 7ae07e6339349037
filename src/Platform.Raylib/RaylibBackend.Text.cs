using System.Numerics;
using System.Runtime.InteropServices;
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

    // A glyph's edge is where the field reads 128; it falls by 127 over the field's spread outside.
    private const float Edge = 128f / 255f;

    /// <summary>
    /// Draws a distance field: the glyph's edge and the outline's are cut where the field crosses them,
    /// softened over about a pixel of the screen, so text is sharp at every size. The text colour comes
    /// with each vertex; the outline is painted under it.
    /// </summary>
    private const string FieldShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineEdge;
        out vec4 finalColor;
        void main()
        {
            const float edge = 128.0 / 255.0;
            float d = texture(texture0, fragTexCoord).r;
            float soft = max(fwidth(d) * 0.7, 1.0 / 255.0);
            vec4 fill = fragColor * colDiffuse;
            float inside = smoothstep(edge - soft, edge + soft, d) * fill.a;
            float ring = smoothstep(outlineEdge - soft, outlineEdge + soft, d) * outlineColor.a * (1.0 - inside);
            float a = inside + ring;
            finalColor = vec4(a > 0.0 ? (fill.rgb * inside + outlineColor.rgb * ring) / a : fill.rgb, a);
        }
        """;

    public int LoadFont(GlyphAtlas atlas)
    {
        var texture = _textures[LoadTexture(atlas.TexturePath).Handle - 1];
        if (_fieldShader.Id == 0) LoadFieldShader();
        var glyphs = atlas.Glyphs;
        var font = new Font
        {
            BaseSize = atlas.Size,
            GlyphCount = glyphs.Count,
            // The library widens each box by this on every side: the field's margin.
            GlyphPadding = atlas.Spread,
            Texture = texture,
            Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(glyphs.Count * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(glyphs.Count * sizeof(GlyphInfo))),
        };
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            font.Recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
            font.Glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.Advance };
        }
        _fonts.Add(new LoadedFont(font, atlas.Size * 127f / 255f / atlas.Spread));
        return _fonts.Count;
    }

    private void LoadFieldShader()
    {
        _fieldShader = Rl.LoadShaderFromMemory(null, FieldShaderCode);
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
        // The field reaches only so far past the edge: a wider outline is cut to it.
        float edge = outlineWidth > 0 && outlineColor.A > 0
            ? MathF.Max(Edge - outlineWidth * f.EdgePerPixel / size, 1.5f / 255f)
            : Edge;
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
        // Each glyph's quad reaches only as far past its edge as this text's outline and soft edge need:
        // the rest of the field's margin would be filled with nothing, at a cost.
        var drawn = f.Font;
        drawn.GlyphPadding = Math.Min(f.Font.GlyphPadding, (int)MathF.Ceiling((MathF.Max(outlineWidth, 0) + 2) * drawn.BaseSize / size));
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
        foreach (var f in _fonts)
        {
            NativeMemory.Free(f.Font.Recs);
            NativeMemory.Free(f.Font.Glyphs);
        }
        _fonts.Clear();
        if (_fieldShader.Id != 0) Rl.UnloadShader(_fieldShader);
        _fieldShader = default;
    }
}
