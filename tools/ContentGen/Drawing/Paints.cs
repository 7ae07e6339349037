namespace ContentGen.Drawing;

/// <summary>Fills: flat colours and smooth gradients through colour stops.</summary>
public static class Paints
{
    public static Paint Solid(Col c) => (_, _) => c;

    /// <summary>A gradient from y0 (first stop) to y1 (last stop), stops spread evenly.</summary>
    public static Paint Vertical(float y0, float y1, params Col[] stops) => (_, y) => At(stops, (y - y0) / (y1 - y0));

    public static Paint Horizontal(float x0, float x1, params Col[] stops) => (x, _) => At(stops, (x - x0) / (x1 - x0));

    /// <summary>A gradient from the centre (first stop) out to radius r (last stop).</summary>
    public static Paint Radial(float cx, float cy, float r, params Col[] stops) =>
        (x, y) => At(stops, Sdf.Len(x - cx, y - cy) / r);

    /// <summary>The colour at t (0..1) of evenly spread stops, with a smooth step between stops.</summary>
    public static Col At(Col[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        int i = Math.Min((int)t, stops.Length - 2);
        float f = t - i;
        return Col.Lerp(stops[i], stops[i + 1], f * f * (3 - 2 * f));
    }

    /// <summary>A paint whose alpha is scaled by a function of the point, e.g. to fade a highlight.</summary>
    public static Paint Faded(Paint p, Func<float, float, float> alpha) => (x, y) => p(x, y).Fade(alpha(x, y));
}
