namespace ContentGen.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Col(float R, float G, float B, float A = 1f)
{
    public static readonly Col White = new(1, 1, 1);
    public static readonly Col Black = new(0, 0, 0);
    public static readonly Col Clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Col Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not #RRGGBB or #RRGGBBAA.");
        float P(int i) => Convert.ToByte(s.Substring(i, 2), 16) / 255f;
        return new Col(P(0), P(2), P(4), s.Length == 8 ? P(6) : 1f);
    }

    public Col WithAlpha(float a) => this with { A = a };

    /// <summary>Scales the alpha only.</summary>
    public Col Fade(float f) => this with { A = A * f };

    /// <summary>Mixes towards white by <paramref name="t"/>, keeping alpha.</summary>
    public Col Lighten(float t) => new(R + (1 - R) * t, G + (1 - G) * t, B + (1 - B) * t, A);

    /// <summary>Mixes towards black by <paramref name="t"/>, keeping alpha.</summary>
    public Col Darken(float t) => new(R * (1 - t), G * (1 - t), B * (1 - t), A);

    /// <summary>Relative luminance of the sRGB colour (0 black, 1 white).</summary>
    public float Luminance
    {
        get
        {
            static float Lin(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Lin(R) + 0.7152f * Lin(G) + 0.0722f * Lin(B);
        }
    }

    public static Col Lerp(Col a, Col b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
