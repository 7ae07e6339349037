using System.Numerics;
using Platform.Backend;
using Platform.Mathx;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// Text in its object's rectangle. <see cref="FontSize"/> and the other lengths are reference units, so
/// text scales with the canvas. Lines break at '\n' and, with <see cref="WordWrap"/>, between words to fit
/// the width; <see cref="ShrinkToFit"/> lowers the size (not below <see cref="MinFontSize"/>) until the text
/// fits the rectangle. An outline and a drop shadow keep text readable over the game. The line breaks are
/// kept until the text, the size or the width changes, so a still label costs no layout work.
/// Does not block the pointer unless told to.
/// </summary>
public sealed class UiLabel : UiVisual
{
    private readonly TextLines _lines = new();
    private string _text = "";
    private bool _laidOut;
    private string? _keyText;
    private int _keyFont;
    private float _keySize, _keyMin, _keyLineSpacing, _keySpacing, _keyWidth, _keyHeight;
    private bool _keyWrap, _keyShrink;

    // Where the text ended when last drawn, for a text box's caret.
    private long _drawnPass = -1;
    private Vector2 _endTop;
    private float _drawnHeight;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font; null takes the canvas's default font.</summary>
    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 40f;

    public UiAlign Alignment { get; set; } = UiAlign.Center;

    public bool WordWrap { get; set; }

    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 12f;

    /// <summary>Distance between line tops, as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Extra space between characters, in reference units.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>Shadow offset in reference units (y up, so (3, -3) falls to the lower right); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Rgba ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    public override bool BlocksPointer { get; set; }

    /// <summary>The size last drawn at, after any shrinking (reference units); <see cref="FontSize"/> before the first draw.</summary>
    public float DrawnFontSize => _laidOut ? _lines.Size : FontSize;

    /// <summary>Lines last laid out.</summary>
    public int LineCount => _laidOut ? _lines.Lines.Count : 0;

    internal override void Draw(UiDrawContext context, in UiFrame frame, Rgba tint)
    {
        var font = Font ?? context.CanvasFont;
        int fontHandle = font?.Handle ?? 0;
        var rect = frame.Rect;
        Layout(context.Backend, fontHandle, rect.Width, rect.Height);

        var color = Color.Multiply(tint);
        var screen = frame.ScreenRect;
        float k = MathF.Abs(frame.ToScreen.Sy);
        float size = _lines.Size * k;
        float lineStep = _lines.LineHeight * k;
        float spacing = LetterSpacing * k;
        float blockHeight = _lines.Height * k;

        float top = Vertical() switch
        {
            0 => screen.YMax,
            1 => screen.Y + screen.Height / 2 + blockHeight / 2,
            _ => screen.Y + blockHeight,
        };
        int column = Horizontal();
        _drawnPass = context.Pass;
        _drawnHeight = size;
        _endTop = new Vector2(LineLeft(screen, column, 0), top);
        if (color.A <= 0) return;

        var outline = OutlineColor.Multiply(tint).WithAlpha(OutlineColor.A * color.A);
        var shadow = ShadowColor.Multiply(tint).WithAlpha(ShadowColor.A * color.A);
        float o = OutlineWidth * k;
        var shadowOffset = ShadowOffset * k;
        var backend = context.Backend;

        for (int i = 0; i < _lines.Lines.Count; i++)
        {
            string line = _lines.Lines[i];
            float width = _lines.Widths[i] * k;
            float left = LineLeft(screen, column, width);
            float lineTop = top - i * lineStep;
            _endTop = new Vector2(left + width, lineTop);
            if (line.Length == 0) continue;
            var at = new Vector2(MathF.Round(left), MathF.Round(lineTop));
            if (shadowOffset != Vector2.Zero && shadow.A > 0)
                backend.DrawText(fontHandle, line, at + shadowOffset, size, spacing, shadow);
            // The backend rings the glyphs itself: offset copies would leave specks inside big letters.
            if (o > 0 && outline.A > 0) backend.DrawText(fontHandle, line, at, size, spacing, color, o, outline);
            else backend.DrawText(fontHandle, line, at, size, spacing, color);
        }
    }

    /// <summary>Where the text ended (top of its last line) and the drawn size, in screen pixels, if drawn in this pass.</summary>
    internal bool TryGetEnd(long pass, out Vector2 endTop, out float height)
    {
        endTop = _endTop;
        height = _drawnHeight;
        return _drawnPass == pass;
    }

    private void Layout(IBackend backend, int font, float width, float height)
    {
        if (_laidOut && string.Equals(_keyText, _text, StringComparison.Ordinal) && _keyFont == font && _keySize == FontSize &&
            _keyLineSpacing == LineSpacing && _keySpacing == LetterSpacing && _keyWrap == WordWrap &&
            _keyShrink == ShrinkToFit && (!ShrinkToFit || _keyMin == MinFontSize) &&
            (!(WordWrap || ShrinkToFit) || _keyWidth == width) && (!ShrinkToFit || _keyHeight == height))
            return;

        _laidOut = true;
        _keyText = _text;
        _keyFont = font;
        _keySize = FontSize;
        _keyMin = MinFontSize;
        _keyLineSpacing = LineSpacing;
        _keySpacing = LetterSpacing;
        _keyWrap = WordWrap;
        _keyShrink = ShrinkToFit;
        _keyWidth = width;
        _keyHeight = height;

        float size = FontSize;
        for (int attempt = 0; attempt < 24; attempt++)
        {
            _lines.Build(backend, font, _text, size, LineSpacing, LetterSpacing, WordWrap ? MathF.Max(0, width) : null);
            if (!ShrinkToFit || size <= MinFontSize) break;
            bool fits = _lines.MaxWidth <= width + 0.01f && _lines.Height <= height + 0.01f;
            if (fits) break;
            float ratio = MathF.Min(_lines.MaxWidth > 0 ? width / _lines.MaxWidth : 1, _lines.Height > 0 ? height / _lines.Height : 1);
            size = MathF.Max(MinFontSize, size * Math.Clamp(ratio, 0.5f, 0.95f));
        }
    }

    private int Horizontal() => (int)Alignment % 3;

    private int Vertical() => (int)Alignment / 3;

    private static float LineLeft(RectF screen, int column, float width) => column switch
    {
        0 => screen.X,
        1 => screen.X + screen.Width / 2 - width / 2,
        _ => screen.XMax - width,
    };
}
