using System.Numerics;
using Platform.Backend;
using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>
/// One line of text in the world at its object's position, <see cref="Size"/> world units high (times
/// the object's vertical world scale), placed across by <see cref="Alignment"/> and centred up and down.
/// Text is not turned with the object. Nothing is drawn without a font or with empty text.
/// </summary>
public sealed class WorldText : WorldDrawable, ITintable
{
    public FontAsset? Font { get; set; }

    public string Text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Extra space between characters in world units.</summary>
    public float Spacing { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public WorldTextAlign Alignment { get; set; } = WorldTextAlign.Center;

    internal override void Draw(IBackend backend, in ScreenMapping view)
    {
        var font = Font;
        var text = Text;
        if (font is null || string.IsNullOrEmpty(text) || Color.A <= 0f) return;
        var placement = Placement;
        float scale = MathF.Abs(placement.WorldScale.Y) * view.PixelsPerUnit;
        float size = Size * scale;
        if (size <= 0f) return;
        float spacing = Spacing * scale;
        var box = backend.MeasureText(font.Handle, text, size, spacing);
        var at = view.ToScreen(placement.WorldPosition);
        float left = Alignment switch
        {
            WorldTextAlign.Left => at.X,
            WorldTextAlign.Right => at.X - box.X,
            _ => at.X - box.X * 0.5f,
        };
        backend.DrawText(font.Handle, text, new Vector2(left, at.Y + box.Y * 0.5f), size, spacing, Color);
    }
}
