using System.Numerics;
using Platform.Mathx;
using Platform.Rendering;

namespace Platform.Backend;

/// <summary>
/// A backend without window or audio device, for tests and for running without a display. It keeps
/// what a test sets (screen size, safe area, pointer, keys) and counts what would have been drawn.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly List<TextureInfo> _textures = new();
    private readonly List<SoundInfo> _sounds = new();
    private InputSnapshot _next;
    private int _voices;

    public HeadlessBackend(int width = 1080, int height = 1920)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public bool IsHeadless => true;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public RectF SafeArea => _safeArea ?? new RectF(0, 0, ScreenWidth, ScreenHeight);
    public bool CloseRequested { get; set; }
    public bool AudioReady => false;

    private RectF? _safeArea;

    /// <summary>Draw calls of the last finished frame, by kind.</summary>
    public int TexturesDrawn { get; private set; }
    public int RectsDrawn { get; private set; }
    public int TextsDrawn { get; private set; }
    private int _texturesNow, _rectsNow, _textsNow;

    /// <summary>Every text drawn in the last finished frame.</summary>
    public IReadOnlyList<string> TextsOfLastFrame => _lastTexts;
    private List<string> _lastTexts = new();
    private List<string> _texts = new();

    /// <summary>Plays started so far: sound handle and volume.</summary>
    public List<(int Sound, float Volume)> Plays { get; } = new();

    public void SetScreen(int width, int height, RectF? safeArea = null)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        _safeArea = safeArea;
    }

    public void SetSafeArea(RectF? safeArea) => _safeArea = safeArea;

    public void SetPointer(float x, float y) { _next.PointerX = x; _next.PointerY = y; }

    public void PressPointer() { _next.PointerHeld = true; _next.PointerPressed = true; }

    public void ReleasePointer() { _next.PointerHeld = false; _next.PointerReleased = true; }

    public void PressEscape() => _next.EscapePressed = true;

    public void Type(string text) => _next.Typed = (_next.Typed ?? "") + text;

    public void PressBackspace() => _next.BackspacePressed = true;

    public void PressEnter() => _next.EnterPressed = true;

    public void PollInput(ref InputSnapshot input)
    {
        input = _next;
        input.Typed ??= "";
        // Edges last one poll; position and held state stay until changed.
        _next.PointerPressed = _next.PointerReleased = _next.EscapePressed = false;
        _next.BackspacePressed = _next.EnterPressed = false;
        _next.Typed = "";
    }

    public void BeginDraw(Rgba clear)
    {
        _texturesNow = _rectsNow = _textsNow = 0;
        _texts.Clear();
    }

    public void EndDraw()
    {
        TexturesDrawn = _texturesNow;
        RectsDrawn = _rectsNow;
        TextsDrawn = _textsNow;
        (_lastTexts, _texts) = (_texts, _lastTexts);
    }

    public TextureInfo LoadTexture(string path)
    {
        var (w, h) = MediaHeaders.PngSize(path);
        var info = new TextureInfo(_textures.Count + 1, w, h);
        _textures.Add(info);
        return info;
    }

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint) => _texturesNow++;

    public void DrawRect(RectF dest, Rgba color) => _rectsNow++;

    public int LoadFont(GlyphAtlas atlas)
    {
        if (!File.Exists(atlas.TexturePath)) throw new FileNotFoundException($"Font texture {atlas.TexturePath} not found.", atlas.TexturePath);
        return 1;
    }

    public void DrawText(int font, string text, Vector2 topLeft, float size, float spacing, Rgba color)
    {
        _textsNow++;
        _texts.Add(text);
    }

    /// <summary>A fixed advance of half the size per character: enough for layout in tests.</summary>
    public Vector2 MeasureText(int font, string text, float size, float spacing) =>
        new(text.Length * (size * 0.5f + spacing), size);

    public void BeginClip(RectF rect) { }
    public void EndClip() { }

    public SoundInfo LoadSound(string path)
    {
        var info = new SoundInfo(_sounds.Count + 1, MediaHeaders.WavSeconds(path));
        _sounds.Add(info);
        return info;
    }

    public int PlaySound(int sound, float volume, bool loop)
    {
        Plays.Add((sound, volume));
        return ++_voices;
    }

    public void StopVoice(int voice) { }

    public void Dispose() { }
}
