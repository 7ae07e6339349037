using Platform.Mathx;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A sprite, or a plain colour when it has none, filling its object's rectangle. A sprite with a border
/// draws sliced: its edges keep their size (sprite pixels as reference units, times <see cref="BorderScale"/>)
/// and the middle stretches. <see cref="FillAmount"/> shows only that fraction of the image, cut along
/// <see cref="FillMethod"/>, as a gauge does. Blocks the pointer unless told otherwise, so a full-screen dim
/// image keeps presses from what lies beneath it.
/// </summary>
public sealed class UiImage : UiVisual
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public override bool BlocksPointer { get; set; } = true;

    /// <summary>The shown fraction, kept within 0 to 1 (not-a-number reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.Horizontal;

    /// <summary>Fill from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Draw the sprite at its own aspect ratio, as large as fits, centred in the rectangle.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>
    /// Draw the sprite at its own aspect ratio, as small as covers the rectangle, centred: what reaches past
    /// the rectangle is cut off, as a full-screen backdrop needs in a window of another shape.
    /// </summary>
    public bool CoverAspect { get; set; }

    /// <summary>Size of a sliced sprite's edges, in reference units per sprite pixel.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the object's rect to the sprite's size in pixels, taken as reference units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rect = GetComponent<UiRect>();
        // The part of the size the anchors give is left as it is; the size delta makes up the rest.
        if (rect is not null) rect.SizeDelta = Sprite.Source.Size - (rect.Size - rect.SizeDelta);
    }

    internal override void Draw(UiDrawContext context, in UiFrame frame, Rgba tint)
    {
        if (_fillAmount <= 0) return;
        var color = Color.Multiply(tint);
        if (color.A <= 0) return;
        var rect = frame.ScreenRect;
        var sprite = Sprite;
        if (sprite is null)
        {
            var cut = FillRegion(rect);
            if (cut.Width > 0 && cut.Height > 0) context.Backend.DrawRect(cut, color);
            return;
        }
        if (KeepAspect) rect = FitAspect(rect, sprite.Source.Size.X / sprite.Source.Size.Y);
        var clip = FillRegion(rect);
        if (CoverAspect) rect = CoverRect(rect, sprite.Source.Size.X / sprite.Source.Size.Y);
        if (sprite.IsSliced)
            SpriteCutter.DrawSliced(context.Backend, sprite, rect, clip,
                MathF.Abs(frame.ToScreen.Sx) * BorderScale, MathF.Abs(frame.ToScreen.Sy) * BorderScale, color);
        else
            SpriteCutter.DrawCut(context.Backend, sprite.Texture, sprite.Source, rect, clip, color);
    }

    /// <summary>The part of <paramref name="r"/> the fill shows.</summary>
    private RectF FillRegion(RectF r)
    {
        float f = _fillAmount;
        if (f >= 1f) return r;
        if (FillMethod == UiFillMethod.Horizontal)
        {
            float w = r.Width * f;
            return new RectF(FillFromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        float h = r.Height * f;
        return new RectF(r.X, FillFromEnd ? r.YMax - h : r.Y, r.Width, h);
    }

    private static RectF CoverRect(RectF r, float aspect)
    {
        if (!(aspect > 0) || r.Height <= 0) return r;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) h = w / aspect;
        else w = h * aspect;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    private static RectF FitAspect(RectF r, float aspect)
    {
        if (!(aspect > 0) || r.Height <= 0) return r;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
