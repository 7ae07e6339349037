using System.Numerics;
using Platform.Mathx;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

public sealed unsafe partial class RaylibBackend
{
    private readonly List<Font> _fonts = new();
    private readonly Utf8Scratch _utf8 = new();

    /// <summary>
    /// Rasterises exactly <paramref name="codepoints"/>: the library draws a character it was not
    /// given as a question mark, so the caller passes every character the game may show.
    /// </summary>
    public int LoadFont(string path, int baseSize, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font {path} not found.", path);
        // No code points would make the library read its default count from an empty array.
        if (codepoints.Length == 0) throw new ArgumentException("A font needs at least one character.", nameof(codepoints));
        var font = Rl.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"{path} could not be read as a font.");
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts.Add(font);
        return _fonts.Count;
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color)
    {
        if (text.Length == 0) return;
        var f = FontOf(font);
        fixed (byte* bytes = _utf8.Encode(text))
            Rl.DrawTextEx(f, (sbyte*)bytes, new Vector2(topLeft.X, ScreenHeight - topLeft.Y), size, spacing, ToColor(color));
    }

    public Vector2 MeasureText(int font, string text, float size, float spacing)
    {
        if (text.Length == 0) return new Vector2(0, size);
        var f = FontOf(font);
        fixed (byte* bytes = _utf8.Encode(text))
            return Rl.MeasureTextEx(f, (sbyte*)bytes, size, spacing);
    }

    /// <summary>Handle 0 is the library's built-in font, which has ASCII only.</summary>
    private Font FontOf(int handle) => handle == 0 ? Rl.GetFontDefault() : _fonts[handle - 1];

    private void UnloadFonts()
    {
        foreach (var f in _fonts) Rl.UnloadFont(f);
        _fonts.Clear();
    }
}
