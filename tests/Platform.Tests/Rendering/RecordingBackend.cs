using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Tests.Rendering;

/// <summary>A backend that keeps every texture and text draw, in order, for checking what was drawn where.</summary>
internal sealed class RecordingBackend(int width, int height) : IBackend
{
    public readonly record struct TextureDraw(int Texture, RectF Source, RectF Dest, float Rotation, Rgba Tint);
    public readonly record struct TextDraw(string Text, Vector2 TopLeft, float Size, Rgba Color);

    public List<TextureDraw> Textures { get; } = new();
    public List<TextDraw> Texts { get; } = new();

    /// <summary>Every draw in order: a text or not, and its place in <see cref="Texts"/> or <see cref="Textures"/>.</summary>
    public List<(bool IsText, int Index)> Sequence { get; } = new();

    public bool IsHeadless => true;
    public int ScreenWidth => width;
    public int ScreenHeight => height;
    public RectF SafeArea => new(0, 0, width, height);
    public bool CloseRequested => false;
    public bool AudioReady => false;

    public void Clear() { Textures.Clear(); Texts.Clear(); Sequence.Clear(); }

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint)
    {
        Sequence.Add((false, Textures.Count));
        Textures.Add(new TextureDraw(texture, source, dest, rotation, tint));
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color)
    {
        Sequence.Add((true, Texts.Count));
        Texts.Add(new TextDraw(text, topLeft, size, color));
    }

    /// <summary>Half the size per character across, the size up: easy to reckon with.</summary>
    public Vector2 MeasureText(int font, string text, float size, float spacing) => new(text.Length * size * 0.5f, size);

    public TextureInfo LoadTexture(string path) => new(7, 256, 256);
    public void PollInput(ref InputSnapshot input) { }
    public void BeginDraw(Rgba clear) { }
    public void EndDraw() { }
    public void DrawRect(RectF dest, Rgba color) { }
    public int LoadFont(Platform.Rendering.GlyphAtlas atlas) => 3;
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public SoundInfo LoadSound(string path) => new(1, 1);
    public int PlaySound(int sound, float volume, bool loop) => 1;
    public void StopVoice(int voice) { }
    public void Dispose() { }
}
