using System.Numerics;
using Platform.Mathx;
using Platform.Rendering;

namespace Platform.Backend;

/// <summary>
/// What the loop needs of a window, a renderer, input devices and an audio device. All coordinates
/// are screen pixels with the origin at the bottom-left and y up; a backend converts to its own.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The part of the screen no notch or cut-out covers.</summary>
    RectF SafeArea { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>False when no audio device could be opened: sounds then play silently.</summary>
    bool AudioReady { get; }

    void PollInput(ref InputSnapshot input);

    void BeginDraw(Rgba clear);
    void EndDraw();

    TextureInfo LoadTexture(string path);

    /// <summary>Draws <paramref name="source"/> (texture pixels, top-left origin) into <paramref name="dest"/>, rotated by degrees counter-clockwise about dest's centre.</summary>
    void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint);

    void DrawRect(RectF dest, Rgba color);

    /// <summary>Loads a font from its glyph atlas; a character the atlas lacks is drawn as a question mark.</summary>
    int LoadFont(GlyphAtlas atlas);

    /// <summary>Draws one line of text whose box has its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color);

    /// <summary>
    /// Draws one line of text ringed by an outline <paramref name="outlineWidth"/> pixels wide, in one draw.
    /// A backend that cannot outline draws the text alone.
    /// </summary>
    void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color, float outlineWidth, Rgba outlineColor) =>
        DrawText(font, text, topLeft, size, spacing, color);

    Vector2 MeasureText(int font, string text, float size, float spacing);

    /// <summary>Limits drawing to a rectangle until <see cref="EndClip"/>.</summary>
    void BeginClip(RectF rect);
    void EndClip();

    SoundInfo LoadSound(string path);

    /// <summary>Starts a sound; overlapping plays of one sound each get a voice. Returns a voice handle.</summary>
    int PlaySound(int sound, float volume, bool loop);

    void StopVoice(int voice);
}
