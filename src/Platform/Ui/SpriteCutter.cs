using Platform.Backend;
using Platform.Mathx;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// Draws sprites into screen rectangles cut to a clip rectangle: plain (one texture draw) or sliced
/// (up to nine, the edges kept at their size and the middle stretched). Cutting the destination cuts the
/// source by the same fraction, so a partly filled image shows the matching part of its sprite.
/// </summary>
internal static class SpriteCutter
{
    /// <summary>Draws <paramref name="source"/> (texture pixels, top-left origin) into <paramref name="dest"/> (y up), only where it meets <paramref name="clip"/>.</summary>
    public static void DrawCut(IBackend backend, int texture, RectF source, RectF dest, RectF clip, Rgba tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        float x0 = MathF.Max(dest.X, clip.X), x1 = MathF.Min(dest.XMax, clip.XMax);
        float y0 = MathF.Max(dest.Y, clip.Y), y1 = MathF.Min(dest.YMax, clip.YMax);
        if (x1 - x0 <= 0 || y1 - y0 <= 0) return;
        if (x0 == dest.X && x1 == dest.XMax && y0 == dest.Y && y1 == dest.YMax)
        {
            backend.DrawTexture(texture, source, dest, 0, tint);
            return;
        }
        float u0 = source.X + (x0 - dest.X) / dest.Width * source.Width;
        float u1 = source.X + (x1 - dest.X) / dest.Width * source.Width;
        // Texture rows run top-down while the screen's run bottom-up.
        float v0 = source.Y + (dest.YMax - y1) / dest.Height * source.Height;
        float v1 = source.Y + (dest.YMax - y0) / dest.Height * source.Height;
        backend.DrawTexture(texture, new RectF(u0, v0, u1 - u0, v1 - v0), new RectF(x0, y0, x1 - x0, y1 - y0), 0, tint);
    }

    /// <summary>
    /// Nine-slice draw. <paramref name="borderScale"/> is screen pixels per sprite pixel for the edges (x, y);
    /// edges wider or taller than the rectangle shrink to share it.
    /// </summary>
    public static void DrawSliced(IBackend backend, Sprite sprite, RectF dest, RectF clip, float borderScaleX, float borderScaleY, Rgba tint)
    {
        var src = sprite.Source;
        var (bl, bb, br, bt) = sprite.Border;
        float l = bl * borderScaleX, r = br * borderScaleX, b = bb * borderScaleY, t = bt * borderScaleY;
        if (l + r > dest.Width && l + r > 0) { float k = dest.Width / (l + r); l *= k; r *= k; }
        if (b + t > dest.Height && b + t > 0) { float k = dest.Height / (b + t); b *= k; t *= k; }

        Span<float> dx = [dest.X, dest.X + l, dest.XMax - r, dest.XMax];
        Span<float> dy = [dest.Y, dest.Y + b, dest.YMax - t, dest.YMax];
        Span<float> sx = [src.X, src.X + bl, src.XMax - br, src.XMax];
        // Source rows top-down: the screen's bottom row comes from the texture's bottom band.
        Span<float> sy = [src.YMax, src.YMax - bb, src.Y + bt, src.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var d = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                var s = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                if (s.Width <= 0 || s.Height <= 0) continue;
                DrawCut(backend, sprite.Texture, s, d, clip, tint);
            }
        }
    }
}
