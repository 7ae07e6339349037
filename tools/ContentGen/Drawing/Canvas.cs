using ContentGen.Imaging;

namespace ContentGen.Drawing;

/// <summary>
/// A picture painted at <see cref="Samples"/> × <see cref="Samples"/> points per pixel and averaged
/// down when resolved, which gives every edge a clean anti-aliased ramp whatever its shape.
/// Coordinates are pixels of the final picture, origin at the top-left, y down.
/// Colour is kept premultiplied while painting so that layers blend correctly.
/// </summary>
public sealed class Canvas
{
    public const int Samples = 4;

    private readonly int _sw, _sh;
    private readonly float[] _px; // premultiplied RGBA per sample

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _sw = width * Samples;
        _sh = height * Samples;
        _px = new float[_sw * _sh * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Paints <paramref name="paint"/> over the inside of <paramref name="shape"/>. With
    /// <paramref name="soft"/> above zero the edge fades over that many pixels each side (shadows,
    /// glows); <paramref name="clip"/>, when given, keeps the fill inside a second shape, hard-edged.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float soft = 0, Shape? clip = null, float opacity = 1)
    {
        const float step = 1f / Samples;
        Parallel.For(0, _sh, sy =>
        {
            float y = (sy + 0.5f) * step;
            int row = sy * _sw * 4;
            for (int sx = 0; sx < _sw; sx++)
            {
                float x = (sx + 0.5f) * step;
                float cover = Coverage(shape(x, y), soft);
                if (cover <= 0) continue;
                if (clip is not null)
                {
                    cover *= Coverage(clip(x, y), 0);
                    if (cover <= 0) continue;
                }
                var c = paint(x, y);
                float a = c.A * cover * opacity;
                if (a <= 0) continue;
                int i = row + sx * 4;
                float keep = 1 - a;
                _px[i] = c.R * a + _px[i] * keep;
                _px[i + 1] = c.G * a + _px[i + 1] * keep;
                _px[i + 2] = c.B * a + _px[i + 2] * keep;
                _px[i + 3] = a + _px[i + 3] * keep;
            }
        });
    }

    /// <summary>Paints the whole canvas.</summary>
    public void Fill(Paint paint) => Fill((_, _) => -1e6f, paint);

    /// <summary>
    /// Averages the samples into an 8-bit picture with straight alpha. <paramref name="dither"/>
    /// adds a fixed pattern of under one step of noise, which hides banding in wide gradients.
    /// </summary>
    public Image Resolve(bool dither = false)
    {
        var img = new Image(Width, Height);
        const float n = Samples * Samples;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int j = 0; j < Samples; j++)
            {
                int i = ((y * Samples + j) * _sw + x * Samples) * 4;
                for (int k = 0; k < Samples; k++, i += 4)
                {
                    r += _px[i]; g += _px[i + 1]; b += _px[i + 2]; a += _px[i + 3];
                }
            }
            a /= n;
            float noise = dither ? Noise(x, y) / 255f : 0;
            int o = img.Offset(x, y);
            img.Pixels[o + 3] = ToByte(a);
            if (a <= 0) continue;
            img.Pixels[o] = ToByte(r / n / a + noise);
            img.Pixels[o + 1] = ToByte(g / n / a + noise);
            img.Pixels[o + 2] = ToByte(b / n / a + noise);
        }
        return img;
    }

    private static float Coverage(float d, float soft)
    {
        if (soft <= 0) return Math.Clamp(0.5f - d * Samples, 0, 1);
        float t = Math.Clamp((soft - d) / (2 * soft), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A repeatable value in -0.5..0.5 for each pixel (integer hash, no state).</summary>
    private static float Noise(int x, int y)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f - 0.5f;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
