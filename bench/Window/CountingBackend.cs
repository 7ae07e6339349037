/*
 * Wraps another backend and forwards to it, tallying draws on the way. A recording passes through
 * three calls: RecordNextFrame stores the path, the next BeginDraw creates the line list, and
 * EndDraw adds the glyph data, writes the file and clears both fields. Draw calls in between
 * append tab-separated lines, each starting with a letter for its kind. Loaded textures and fonts
 * are remembered by handle, because draw calls carry only the handle while the recording needs
 * file paths and glyph boxes.
 */
using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Bench.Window;

/// <summary>
/// Passes every call to the window backend and counts the sprites and texts of the last finished frame;
/// on request it also writes down every draw of the next frame, for the bare loop to draw the same.
/// </summary>
internal sealed class CountingBackend(IBackend inner) : IBackend
{
    /// <summary>
    /// Tallies of the frame in progress. They reach LastTextures and LastTexts only in EndDraw, so
    /// a reader between frames sees a finished frame.
    /// </summary>
    private int _textures, _texts;
    private readonly Dictionary<int, string> _texturePaths = new();
    private readonly Dictionary<int, Platform.Rendering.GlyphAtlas> _fonts = new();
    private readonly SortedSet<int> _drawnCodepoints = new();
    /// <summary>
    /// Set by the latest recorded text whose font is known; the F and G lines describe this one
    /// font.
    /// </summary>
    private Platform.Rendering.GlyphAtlas? _drawnFont;
    private List<string>? _recording;
    /// <summary>
    /// Non-null from the request until the file is written. A request made in the middle of a frame
    /// waits for the next BeginDraw, so a partial frame is not recorded.
    /// </summary>
    private string? _recordTo;

    /// <summary>Writes the draws of the next frame to <paramref name="path"/>, one a line (see <see cref="ReplayLoop"/>).</summary>
    public void RecordNextFrame(string path) => _recordTo = path;

    /// <summary>
    /// Callers test _recording before building the line, which spares unrecorded frames the
    /// formatting allocations. The invariant culture keeps the decimal point a point, whatever the
    /// machine's settings.
    /// </summary>
    private void Note(FormattableString line) => _recording?.Add(line.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public int LastTextures { get; private set; }
    public int LastTexts { get; private set; }

    public bool IsHeadless => inner.IsHeadless;
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public RectF SafeArea => inner.SafeArea;
    public bool CloseRequested => inner.CloseRequested;
    public bool AudioReady => inner.AudioReady;
    public void PollInput(ref InputSnapshot input) => inner.PollInput(ref input);

    public void BeginDraw(Rgba clear)
    {
        _textures = _texts = 0;
        if (_recordTo is not null) _recording = new List<string>();
        if (_recording is not null) Note($"B\t{clear.R8}\t{clear.G8}\t{clear.B8}");
        inner.BeginDraw(clear);
    }

    public void EndDraw()
    {
        if (_recording is not null && _recordTo is not null)
        {
            // Must run while _recording is still set, since Note drops lines without it. Glyph
            // lines therefore follow all the draws in the file.
            NoteGlyphs();
            File.WriteAllLines(_recordTo, _recording);
            _recording = null;
            _recordTo = null;
        }
        inner.EndDraw();
        LastTextures = _textures;
        LastTexts = _texts;
    }

    public TextureInfo LoadTexture(string path)
    {
        var texture = inner.LoadTexture(path);
        // A full path, so a process with another working directory can open it. A handle seen
        // again takes the newer path.
        _texturePaths[texture.Handle] = Path.GetFullPath(path);
        return texture;
    }

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint)
    {
        _textures++;
        if (_recording is not null) Note($"T\t{_texturePaths.GetValueOrDefault(texture, "?")}\t{source.X}\t{source.Y}\t{source.Width}\t{source.Height}\t{dest.X}\t{dest.Y}\t{dest.Width}\t{dest.Height}\t{rotation}\t{Bytes(tint)}");
        inner.DrawTexture(texture, source, dest, rotation, tint);
    }

    public void DrawRect(RectF dest, Rgba color)
    {
        // Plain rectangles count as textures too: 3 sprites and 2 rectangles give a LastTextures
        // of 5.
        _textures++;
        if (_recording is not null) Note($"R\t{dest.X}\t{dest.Y}\t{dest.Width}\t{dest.Height}\t{Bytes(color)}");
        inner.DrawRect(dest, color);
    }

    public int LoadFont(Platform.Rendering.GlyphAtlas atlas)
    {
        int font = inner.LoadFont(atlas);
        _fonts[font] = atlas;
        return font;
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color)
    {
        _texts++;
        // Writes an outline width of 0 and a default outline colour, so both overloads give X
        // lines with the same 15 fields, the text last.
        if (_recording is not null) NoteText(font, text, $"X\t{topLeft.X}\t{topLeft.Y}\t{size}\t{spacing}\t{Bytes(color)}\t0\t{Bytes(default)}\t{text}");
        inner.DrawText(font, text, topLeft, size, spacing, color);
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor)
    {
        _texts++;
        if (_recording is not null) NoteText(font, text, $"X\t{topLeft.X}\t{topLeft.Y}\t{size}\t{spacing}\t{Bytes(color)}\t{outlineWidth}\t{Bytes(outlineColor)}\t{text}");
        inner.DrawText(font, text, topLeft, size, spacing, color, outlineWidth, outlineColor);
    }

    /// <summary>
    /// Measuring puts nothing on screen, so it is neither counted nor recorded.
    /// </summary>
    public Vector2 MeasureText(int font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);
    public void BeginClip(RectF rect)
    {
        if (_recording is not null) Note($"C\t{rect.X}\t{rect.Y}\t{rect.Width}\t{rect.Height}");
        inner.BeginClip(rect);
    }

    public void EndClip()
    {
        if (_recording is not null) Note($"E");
        inner.EndClip();
    }

    private void NoteText(int font, string text, FormattableString line)
    {
        Note(line);
        // The draw line is kept even for an unknown font; only its codepoints are left out.
        if (!_fonts.TryGetValue(font, out var atlas)) return;
        _drawnFont = atlas;
        foreach (var rune in text.EnumerateRunes()) _drawnCodepoints.Add(rune.Value);
    }

    /// <summary>The font's picture and the boxes of the glyphs the frame drew, and of the question mark.</summary>
    private void NoteGlyphs()
    {
        // A frame without text in a known font gets no F or G lines.
        if (_drawnFont is not { } atlas) return;
        Note($"F\t{Path.GetFullPath(atlas.TexturePath)}\t{atlas.Size}\t{atlas.Spread}");
        // The library falls back to the question mark for a codepoint the font lacks. Adding it
        // twice does no harm in a set.
        _drawnCodepoints.Add('?');
        foreach (var g in atlas.Glyphs)
            if (_drawnCodepoints.Contains(g.Codepoint))
                Note($"G\t{g.Codepoint}\t{g.X}\t{g.Y}\t{g.Width}\t{g.Height}\t{g.OffsetX}\t{g.OffsetY}\t{g.Advance}");
    }

    /// <summary>
    /// Four tab-separated fields, so opaque white fills four columns with 255.
    /// </summary>
    private static string Bytes(Rgba c) => $"{c.R8}\t{c.G8}\t{c.B8}\t{c.A8}";
    public SoundInfo LoadSound(string path) => inner.LoadSound(path);
    public int PlaySound(int sound, float volume, bool loop) => inner.PlaySound(sound, volume, loop);
    public void StopVoice(int voice) => inner.StopVoice(voice);
    /// <summary>
    /// Disposing the wrapper disposes the wrapped backend, so whoever creates the pair need only
    /// dispose this one.
    /// </summary>
    public void Dispose() => inner.Dispose();
}
