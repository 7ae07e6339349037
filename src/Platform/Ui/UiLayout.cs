using System.Numerics;
using Platform.Mathx;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>The layout rule of <see cref="UiRect"/>, shared by on-demand reads, pointer routing and drawing.</summary>
internal static class UiLayout
{
    /// <summary>Resolves an object's frame from the canvas (or screen) down, as of this moment.</summary>
    public static UiFrame FrameOf(SceneObject o)
    {
        var canvas = o.GetComponent<UiCanvas>();
        if (canvas is not null) return canvas.RootFrame;
        var parent = o.Parent;
        var parentFrame = parent is null ? UiCanvas.FrameFor(UiCanvas.DefaultReferenceSize) : FrameOf(parent);
        return Child(parentFrame, o.GetComponent<UiRect>(), o.Placement);
    }

    public static UiCanvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var c = p.GetComponent<UiCanvas>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A child's frame inside its parent's; a missing rect stretches over the parent.</summary>
    public static UiFrame Child(in UiFrame parent, UiRect? rect, Placement placement)
    {
        Vector2 anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = new(0.5f), position = Vector2.Zero, sizeDelta = Vector2.Zero;
        if (rect is not null)
        {
            anchorMin = rect.AnchorMin;
            anchorMax = rect.AnchorMax;
            pivot = rect.Pivot;
            position = rect.AnchoredPosition;
            sizeDelta = rect.SizeDelta;
        }
        var p = parent.Rect;
        var a0 = p.Min + p.Size * anchorMin;
        var a1 = p.Min + p.Size * anchorMax;
        var size = a1 - a0 + sizeDelta;
        var pivotPoint = a0 + (a1 - a0) * pivot + position + placement.LocalPosition;
        var min = pivotPoint - size * pivot;
        var scale = placement.LocalScale;
        var toScreen = scale == Vector2.One ? parent.ToScreen : parent.ToScreen.After(UiAffine.ScaleAbout(pivotPoint, scale));
        return new UiFrame(new RectF(min.X, min.Y, size.X, size.Y), pivotPoint, toScreen);
    }
}
