using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Bench.Window;

/// <summary>Passes every call to the window backend and counts the sprites and texts of the last finished frame.</summary>
internal sealed class CountingBackend(IBackend inner) : IBackend
{
    private int _textures, _texts;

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
        inner.BeginDraw(clear);
    }

    public void EndDraw()
    {
        inner.EndDraw();
        LastTextures = _textures;
        LastTexts = _texts;
    }

    public TextureInfo LoadTexture(string path) => inner.LoadTexture(path);

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint)
    {
        _textures++;
        inner.DrawTexture(texture, source, dest, rotation, tint);
    }

    public void DrawRect(RectF dest, Rgba color)
    {
        _textures++;
        inner.DrawRect(dest, color);
    }

    public int LoadFont(Platform.Rendering.GlyphAtlas atlas) => inner.LoadFont(atlas);

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color)
    {
        _texts++;
        inner.DrawText(font, text, topLeft, size, spacing, color);
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor)
    {
        _texts++;
        inner.DrawText(font, text, topLeft, size, spacing, color, outlineWidth, outlineColor);
    }

    public Vector2 MeasureText(int font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);
    public void BeginClip(RectF rect) => inner.BeginClip(rect);
    public void EndClip() => inner.EndClip();
    public SoundInfo LoadSound(string path) => inner.LoadSound(path);
    public int PlaySound(int sound, float volume, bool loop) => inner.PlaySound(sound, volume, loop);
    public void StopVoice(int voice) => inner.StopVoice(voice);
    public void Dispose() => inner.Dispose();
}
