/*
 * Appends one Draw record per texture, rectangle or text call to a single list, which tests read
 * back whole or through the filters by kind. Nothing here empties the list, and BeginDraw leaves
 * it alone, so a recorder used for several frames holds them one after another. Input, clipping
 * and most sound calls do nothing or give fixed answers, while texture loading and text measuring
 * are passed on to the headless backend.
 */
using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Tests.Ui;

/// <summary>
/// A backend that keeps every draw in order, for checking what the UI drew where. Screen size, safe
/// area and text measures come from the host's headless backend, so layout agrees with the loop.
/// </summary>
internal sealed class DrawRecorder(HeadlessBackend screen) : IBackend
{
    /// <summary>
    /// Being a record struct, it compares by value over all its fields, so two whole draws can be
    /// checked with one Assert.Equal. The texture id, the rotation and the letter spacing are not
    /// kept.
    /// </summary>
    public readonly record struct Draw(string Kind, RectF Dest, RectF Source, Rgba Color, string Text = "", float Size = 0, int Font = 0,
        float OutlineWidth = 0, Rgba OutlineColor = default);

    public List<Draw> Draws { get; } = new();

    public int Measures { get; private set; }

    public IEnumerable<Draw> Textures => Draws.Where(d => d.Kind == "texture");
    public IEnumerable<Draw> Rects => Draws.Where(d => d.Kind == "rect");
    public IEnumerable<Draw> Texts => Draws.Where(d => d.Kind == "text");

    public bool IsHeadless => true;
    public int ScreenWidth => screen.ScreenWidth;
    public int ScreenHeight => screen.ScreenHeight;
    public RectF SafeArea => screen.SafeArea;
    public bool CloseRequested => false;
    public bool AudioReady => false;

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint) =>
        Draws.Add(new Draw("texture", dest, source, tint));

    public void DrawRect(RectF dest, Rgba color) => Draws.Add(new Draw("rect", dest, default, color));

    /// <summary>The text's top-left corner is kept as a zero-size rectangle.</summary>
    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color) =>
        Draws.Add(new Draw("text", new RectF(topLeft.X, topLeft.Y, 0, 0), default, color, text, size, font));

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor) =>
        Draws.Add(new Draw("text", new RectF(topLeft.X, topLeft.Y, 0, 0), default, color, text, size, font, outlineWidth, outlineColor));

    public Vector2 MeasureText(int font, string text, float size, float spacing)
    {
        // Counted before it is passed on, so an unchanged count between two draws shows that a
        // label reused its earlier line breaks.
        Measures++;
        return screen.MeasureText(font, text, size, spacing);
    }

    public void PollInput(ref InputSnapshot input) { }
    public void BeginDraw(Rgba clear) { }
    public void EndDraw() { }
    public TextureInfo LoadTexture(string path) => screen.LoadTexture(path);
    public int LoadFont(Platform.Rendering.GlyphAtlas atlas) => 1;
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public SoundInfo LoadSound(string path) => new(1, 1);
    public int PlaySound(int sound, float volume, bool loop) => 1;
    public void StopVoice(int voice) { }
    public void Dispose() { }
}
