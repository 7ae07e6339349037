using System.Numerics;
using Platform.Mathx;

namespace Platform.Ui;

/// <summary>
/// The screen as the running loop's backend reports it, read afresh on every call so a resized
/// window is followed at once. Pixels, origin bottom-left, y up. Without a loop the screen is taken
/// to be the reference size of a portrait phone.
/// </summary>
public static class UiScreen
{
    public static float Width => GameLoop.CurrentOrNull?.Backend.ScreenWidth ?? UiCanvas.DefaultReferenceSize.X;

    public static float Height => GameLoop.CurrentOrNull?.Backend.ScreenHeight ?? UiCanvas.DefaultReferenceSize.Y;

    public static Vector2 Size => new(Width, Height);

    /// <summary>False while the screen reports no area, as a minimised window can: nothing can be fitted to it.</summary>
    public static bool HasSize => Width > 0 && Height > 0;

    /// <summary>The part of the screen no notch or cut-out covers; the whole window on the desktop.</summary>
    public static RectF SafeArea => GameLoop.CurrentOrNull?.Backend.SafeArea ?? new RectF(0, 0, Width, Height);

    /// <summary>
    /// Screen pixels per reference unit for a layout authored at <paramref name="referenceSize"/>:
    /// min(width / reference width, height / reference height). The whole reference area always fits,
    /// and the spare direction gets more reference units (a wide window is wider in reference units too).
    /// </summary>
    public static float ScaleFactorFor(Vector2 referenceSize)
    {
        float s = MathF.Min(Width / referenceSize.X, Height / referenceSize.Y);
        // A minimised window reports zero; keep layouts finite rather than dividing by it.
        return float.IsFinite(s) && s > 1e-4f ? s : 1e-4f;
    }
}
