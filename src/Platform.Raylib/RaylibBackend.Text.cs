/*
 * Draws and measures text for the backend, flipping y-up positions into the library's y-down ones.
 * LoadFont hands out handles that are list positions plus one, and handle 0 means the built-in
 * font. Text in a loaded font goes through one shared distance-field shader, which stays on
 * between calls so that neighbouring texts can batch; EndFieldShader switches it off before other
 * drawing. Strings pass through one scratch buffer that the next encoding overwrites.
 */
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
    private FieldTextShader? _fieldShader;

    /// <summary>A font from a glyph atlas, and how to reach its outline edge from a width in pixels.</summary>
    private readonly record struct LoadedFont(Font Font, float EdgePerPixel);

    public int LoadFont(GlyphAtlas atlas)
    {
        var texture = _textures[LoadTexture(atlas.TexturePath).Handle - 1];
        // Made with the first font, so any valid non-zero handle implies the shader exists;
        // DrawText relies on that.
        _fieldShader ??= new FieldTextShader();
        var font = DistanceFieldText.MakeFont(texture, atlas.Size, atlas.Spread, atlas.Glyphs);
        _fonts.Add(new LoadedFont(font, DistanceFieldText.EdgePerPixel(atlas.Size, atlas.Spread)));
        return _fonts.Count;
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color) =>
        DrawText(font, text, topLeft, size, spacing, color, 0, default);

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor)
    {
        if (text.Length == 0) return;
        // On a 960-pixel-high screen, y 900 becomes 60 from the top.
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
        // Without an outline the colour is dropped, so differing unused colours don't split the
        // batch.
        var ring = outlineWidth > 0 ? outlineColor : default;
        _fieldShader!.Use(new Vector4(ring.R, ring.G, ring.B, ring.A), edge);
        // Padding depends on this draw's size and outline, so it is set on a copy and the stored
        // base value stays intact.
        var drawn = f.Font;
        drawn.GlyphPadding = DistanceFieldText.QuadPadding(f.Font.GlyphPadding, drawn.BaseSize, size, outlineWidth);
        fixed (byte* bytes = _utf8.Encode(text))
            Rl.DrawTextEx(drawn, (sbyte*)bytes, at, size, spacing, ToColor(color));
    }

    private void EndFieldShader() => _fieldShader?.End();

    public Vector2 MeasureText(int font, string text, float size, float spacing)
    {
        // Empty text still takes one line's height.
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
        _fieldShader?.Dispose();
        // Null turns later EndFieldShader calls into no-ops.
        _fieldShader = null;
    }
}
