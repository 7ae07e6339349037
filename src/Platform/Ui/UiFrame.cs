using System.Numerics;
using Platform.Mathx;

namespace Platform.Ui;

/// <summary>
/// One object's resolved layout: its rectangle in reference units, in the frame its parent lays
/// children out in, and the map from that rectangle's frame (its own scale included) to screen pixels.
/// Children lay themselves out against <see cref="Rect"/> and map through <see cref="ToScreen"/>.
/// </summary>
internal readonly record struct UiFrame(RectF Rect, Vector2 Pivot, UiAffine ToScreen)
{
    public RectF ScreenRect => ToScreen.Apply(Rect);

    public Vector2 ScreenPivot => ToScreen.Apply(Pivot);
}
