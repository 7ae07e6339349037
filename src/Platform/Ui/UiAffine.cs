using System.Numerics;
using Platform.Mathx;

namespace Platform.Ui;

/// <summary>
/// Maps points of one layout frame to screen pixels: screen = point * scale + offset, per axis.
/// UI frames only move and scale (rotation is not part of UI layout), so this is all a frame needs.
/// </summary>
internal readonly record struct UiAffine(float Sx, float Sy, float Tx, float Ty)
{
    public static readonly UiAffine Identity = new(1, 1, 0, 0);

    public static UiAffine Scale(float s) => new(s, s, 0, 0);

    /// <summary>Scales by <paramref name="scale"/> about <paramref name="pivot"/>, which stays put.</summary>
    public static UiAffine ScaleAbout(Vector2 pivot, Vector2 scale) =>
        new(scale.X, scale.Y, pivot.X * (1 - scale.X), pivot.Y * (1 - scale.Y));

    public Vector2 Apply(Vector2 p) => new(p.X * Sx + Tx, p.Y * Sy + Ty);

    /// <summary>The rectangle's image; a negative scale flips it, and the result is kept with a positive size.</summary>
    public RectF Apply(RectF r)
    {
        float x0 = r.X * Sx + Tx, x1 = r.XMax * Sx + Tx;
        float y0 = r.Y * Sy + Ty, y1 = r.YMax * Sy + Ty;
        if (x1 < x0) (x0, x1) = (x1, x0);
        if (y1 < y0) (y0, y1) = (y1, y0);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public UiAffine After(in UiAffine inner) =>
        new(inner.Sx * Sx, inner.Sy * Sy, inner.Tx * Sx + Tx, inner.Ty * Sy + Ty);
}
