using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// The root of a UI layer. Its rectangle is always the whole screen, measured in reference units:
/// layouts are authored for <see cref="ReferenceSize"/> (a 1080 x 1920 portrait phone) and scaled by
/// <see cref="ScaleFactor"/> = min(screen width / 1080, screen height / 1920), so the canvas covers the
/// whole screen and a wider window gives more reference width. Canvases draw in ascending
/// <see cref="SortOrder"/> (equal orders in the order they were enabled); the topmost takes the pointer first.
/// The canvas object's own placement is not applied: it always spans the screen.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    private Vector2 _referenceSize = DefaultReferenceSize;

    public int SortOrder { get; set; }

    /// <summary>The screen size the layouts below were authored for. Both sides must be positive.</summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), "Both sides of the reference size must be positive.");
            _referenceSize = value;
        }
    }

    /// <summary>The font of every label below that sets none of its own.</summary>
    public FontAsset? DefaultFont { get; set; }

    /// <summary>Screen pixels per reference unit, from this frame's screen size.</summary>
    public float ScaleFactor => UiScreen.ScaleFactorFor(_referenceSize);

    /// <summary>The canvas's size in reference units: the screen size over <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => UiScreen.Size / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    internal UiFrame RootFrame => FrameFor(_referenceSize);

    /// <summary>The whole screen as a layout root, for a tree with no canvas above it.</summary>
    internal static UiFrame FrameFor(Vector2 referenceSize)
    {
        float s = UiScreen.ScaleFactorFor(referenceSize);
        var size = UiScreen.Size / s;
        return new UiFrame(new RectF(0, 0, size.X, size.Y), size / 2, UiAffine.Scale(s));
    }

    protected override void OnEnabled() => UiWorldState.For(Object.World).AddCanvas(this);

    protected override void OnDisabled() => UiWorldState.For(Object.World).RemoveCanvas(this);
}
