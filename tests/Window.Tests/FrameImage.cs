using System.Numerics;
using Platform.Mathx;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>A PNG's pixels (a saved frame, an atlas), read in our screen space: origin bottom-left, y up.</summary>
public sealed class FrameImage
{
    private readonly Color[] _pixels;

    private FrameImage(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe FrameImage Load(string pngPath)
    {
        Assert.True(File.Exists(pngPath), $"No frame was saved to {pngPath}.");
        var image = Rl.LoadImage(pngPath);
        Assert.True(image.Width > 0, $"{pngPath} is not a readable image.");
        try
        {
            var colors = Rl.LoadImageColors(image);
            var pixels = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
            Rl.UnloadImageColors(colors);
            return new FrameImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>The pixel covering the screen point (x, y), y counted up from the bottom edge.</summary>
    public Color At(float x, float y)
    {
        int col = Math.Clamp((int)MathF.Floor(x), 0, Width - 1);
        int row = Math.Clamp((int)MathF.Floor(Height - y), 0, Height - 1);
        return _pixels[row * Width + col];
    }

    public Color At(Vector2 p) => At(p.X, p.Y);

    /// <summary>Asserts the pixel at (x, y) is <paramref name="expected"/> within a tolerance per channel.</summary>
    public void AssertColor(float x, float y, Rgba expected, string what, int tolerance = 24)
    {
        var c = At(x, y);
        bool near = Math.Abs(c.R - expected.R8) <= tolerance && Math.Abs(c.G - expected.G8) <= tolerance && Math.Abs(c.B - expected.B8) <= tolerance;
        Assert.True(near, $"{what}: at ({x}, {y}) the frame has ({c.R}, {c.G}, {c.B}), expected about ({expected.R8}, {expected.G8}, {expected.B8}).");
    }

    /// <summary>Pixels inside <paramref name="area"/> brighter than the black background.</summary>
    public int Ink(RectF area)
    {
        int n = 0;
        foreach (var (_, _, c) in PixelsIn(area))
            if (Math.Max(c.R, Math.Max(c.G, c.B)) > 64) n++;
        return n;
    }

    /// <summary>The smallest rectangle holding every ink pixel inside <paramref name="area"/>; null when there is none.</summary>
    public RectF? InkBounds(RectF area)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (x, y, c) in PixelsIn(area))
        {
            if (Math.Max(c.R, Math.Max(c.G, c.B)) <= 64) continue;
            x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
            x1 = Math.Max(x1, x + 1); y1 = Math.Max(y1, y + 1);
        }
        return x0 > x1 ? null : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Each pixel whose square lies inside the area, with its bottom-left corner in screen space.</summary>
    private IEnumerable<(int X, int Y, Color C)> PixelsIn(RectF area)
    {
        int xs = Math.Max(0, (int)MathF.Ceiling(area.X)), xe = Math.Min(Width, (int)MathF.Floor(area.XMax));
        int ys = Math.Max(0, (int)MathF.Ceiling(area.Y)), ye = Math.Min(Height, (int)MathF.Floor(area.YMax));
        for (int y = ys; y < ye; y++)
            for (int x = xs; x < xe; x++)
                yield return (x, y, _pixels[(Height - 1 - y) * Width + x]);
    }
}
