using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>
/// Draws a sprite centred on its object: <see cref="Size"/> world units times the object's world scale,
/// turned by its world rotation, tinted by <see cref="Color"/>. Nothing is drawn without a sprite.
/// A mirrored sprite reaches the backend as a destination of negative width or height.
/// </summary>
public sealed class SpriteDrawer : WorldDrawable, ITintable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Mirror left to right; a negative world scale across does the same.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom; a negative world scale up does the same.</summary>
    public bool FlipY { get; set; }

    internal override void Draw(IBackend backend, in ScreenMapping view)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var placement = Placement;
        // A negative size tells the backend to mirror the picture on that axis.
        var size = Size * placement.WorldScale * view.PixelsPerUnit;
        if (FlipX) size.X = -size.X;
        if (FlipY) size.Y = -size.Y;
        if (size.X == 0f || size.Y == 0f) return;
        var centre = view.ToScreen(placement.WorldPosition);
        // Off-screen test on the circle around the box, so a turned sprite is never cut wrongly.
        float reach = size.Length() * 0.5f;
        if (centre.X + reach < 0 || centre.Y + reach < 0 || centre.X - reach > view.Screen.X || centre.Y - reach > view.Screen.Y) return;
        var dest = new RectF(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
        backend.DrawTexture(sprite.Texture, sprite.Source, dest, placement.WorldRotation, Color);
    }
}
