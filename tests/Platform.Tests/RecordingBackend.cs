using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Tests;

/// <summary>
/// A backend that keeps every draw in order, for checking what was drawn where. Its screen (size and
/// safe area), its text measures and its textures are those of the headless backend it wraps, so layout
/// agrees with the loop that backend serves.
/// </summary>
internal sealed class RecordingBackend(HeadlessBackend screen) : IBackend
{
    public enum DrawKind { Texture, Rect, Text }

    /// <summary>One draw; a text keeps its top-left corner as a zero-size <see cref="Dest"/>.</summary>
    public readonly record struct Draw(DrawKind Kind, RectF Dest, RectF Source, Rgba Color,
        int Texture = 0, float Rotation = 0, string Text = "", float Size = 0, int Font = 0, float OutlineWidth = 0, Rgba OutlineColor = default)
    {
        public Vector2 TopLeft => new(Dest.X, Dest.Y);
    }

    /// <summary>Every draw since the last <see cref="Clear"/>, in order.</summary>
    public List<Draw> Draws { get; } = new();

    public int Measures { get; private set; }

    public IEnumerable<Draw> Textures => Draws.Where(d => d.Kind == DrawKind.Texture);
    public IEnumerable<Draw> Rects => Draws.Where(d => d.Kind == DrawKind.Rect);
    public IEnumerable<Draw> Texts => Draws.Where(d => d.Kind == DrawKind.Text);

    public void Clear() => Draws.Clear();

    public bool IsHeadless => true;
    public int ScreenWidth => screen.ScreenWidth;
    public int ScreenHeight => screen.ScreenHeight;
    public RectF SafeArea => screen.SafeArea;
    public bool CloseRequested => false;
    public bool AudioReady => false;

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint) =>
        Draws.Add(new Draw(DrawKind.Texture, dest, source, tint, texture, rotation));

    public void DrawRect(RectF dest, Rgba color) => Draws.Add(new Draw(DrawKind.Rect, dest, default, color));

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color) =>
        Draws.Add(new Draw(DrawKind.Text, new RectF(topLeft.X, topLeft.Y, 0, 0), default, color, Text: text, Size: size, Font: font));

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor) =>
        Draws.Add(new Draw(DrawKind.Text, new RectF(topLeft.X, topLeft.Y, 0, 0), default, color, Text: text, Size: size, Font: font,
            OutlineWidth: outlineWidth, OutlineColor: outlineColor));

    public Vector2 MeasureText(int font, string text, float size, float spacing)
    {
        Measures++;
        return screen.MeasureText(font, text, size, spacing);
    }

    public TextureInfo LoadTexture(string path) => screen.LoadTexture(path);
    public void PollInput(ref InputSnapshot input) { }
    public void BeginDraw(Rgba clear) { }
    public void EndDraw() { }
    public int LoadFont(Platform.Rendering.GlyphAtlas atlas) => 1;
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public SoundInfo LoadSound(string path) => new(1, 1);
    public int PlaySound(int sound, float volume, bool loop) => 1;
    public void StopVoice(int voice) { }
    public void Dispose() { }
}
