namespace ContentGen.Drawing;

/// <summary>
/// Distance functions of the shapes the art is made of. Most are exact; the ellipse and the gear
/// are close estimates, which the supersampled fill smooths over.
/// </summary>
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => Len(x - cx, y - cy) - r;

    /// <summary>A rectangle of centre (cx, cy), half sizes (hw, hh) and corner radius r.</summary>
    public static Shape RoundBox(float cx, float cy, float hw, float hh, float r)
    {
        r = MathF.Min(r, MathF.Min(hw, hh));
        return (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
            return Len(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        };
    }

    /// <summary>A rounded rectangle from its left, top, right and bottom edges.</summary>
    public static Shape RoundRect(float left, float top, float right, float bottom, float r) =>
        RoundBox((left + right) / 2, (top + bottom) / 2, (right - left) / 2, (bottom - top) / 2, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = Len(px, py);
        if (k0 < 1e-5f) return -MathF.Min(rx, ry);
        float k1 = Len(px / rx, py / ry);
        return k0 * (k0 - 1) / k1;
    };

    /// <summary>A line from a to b, thickened to radius r (round ends).</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float h = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0, 1);
        return Len(px - dx * h, py - dy * h) - r;
    };

    /// <summary>A ring of centre radius r and half thickness t.</summary>
    public static Shape Ring(float cx, float cy, float r, float t) => (x, y) => MathF.Abs(Len(x - cx, y - cy) - r) - t;

    /// <summary>
    /// Part of a ring with round ends: centre radius r, half thickness t, from angle a0 to a1 in
    /// radians (y down, so angles turn clockwise on screen).
    /// </summary>
    public static Shape Arc(float cx, float cy, float r, float t, float a0, float a1)
    {
        float e0x = cx + MathF.Cos(a0) * r, e0y = cy + MathF.Sin(a0) * r;
        float e1x = cx + MathF.Cos(a1) * r, e1y = cy + MathF.Sin(a1) * r;
        return (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx);
            float rel = Wrap(a - a0), span = Wrap(a1 - a0);
            if (rel <= span) return MathF.Abs(Len(x - cx, y - cy) - r) - t;
            return MathF.Min(Len(x - e0x, y - e0y), Len(x - e1x, y - e1y)) - t;
        };
    }

    /// <summary>A closed polygon through the points (x0, y0, x1, y1, ...), exact distance.</summary>
    public static Shape Polygon(params float[] p)
    {
        int n = p.Length / 2;
        return (x, y) =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float vix = p[2 * i], viy = p[2 * i + 1], vjx = p[2 * j], vjy = p[2 * j + 1];
                float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
                float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
                float bx = wx - ex * h, by = wy - ey * h;
                d = MathF.Min(d, bx * bx + by * by);
                if ((viy > y) != (vjy > y) && x < (vjx - vix) * (y - viy) / (vjy - viy) + vix) inside = !inside;
            }
            return (inside ? -1 : 1) * MathF.Sqrt(d);
        };
    }

    /// <summary>A star of n points with outer radius ro and inner radius ri, one point straight up.</summary>
    public static Shape Star(float cx, float cy, float ro, float ri, int n)
    {
        var pts = new float[n * 4];
        for (int i = 0; i < n * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / n;
            float r = i % 2 == 0 ? ro : ri;
            pts[2 * i] = cx + MathF.Cos(a) * r;
            pts[2 * i + 1] = cy + MathF.Sin(a) * r;
        }
        return Polygon(pts);
    }

    /// <summary>A cog: a disc of radius r with n teeth of height h, half of each period wide.</summary>
    public static Shape Gear(float cx, float cy, float r, float h, int n) => (x, y) =>
    {
        float a = MathF.Atan2(y - cy, x - cx);
        // A rounded square wave over the angle gives trapezoid teeth.
        float wave = Math.Clamp(MathF.Cos(a * n) * 2.2f, -1, 1) * 0.5f + 0.5f;
        return Len(x - cx, y - cy) - (r + h * wave);
    };

    public static Shape Union(params Shape[] s) => (x, y) =>
    {
        float d = s[0](x, y);
        for (int i = 1; i < s.Length; i++) d = MathF.Min(d, s[i](x, y));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    /// <summary>Grows (positive) or shrinks (negative) a shape; growing also rounds its corners.</summary>
    public static Shape Grow(Shape s, float by) => (x, y) => s(x, y) - by;

    public static Shape Move(Shape s, float dx, float dy) => (x, y) => s(x - dx, y - dy);

    /// <summary>Turns a shape by an angle in radians about (cx, cy).</summary>
    public static Shape Turn(Shape s, float cx, float cy, float angle)
    {
        float c = MathF.Cos(-angle), sn = MathF.Sin(-angle);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return s(cx + dx * c - dy * sn, cy + dx * sn + dy * c);
        };
    }

    /// <summary>The band of a shape's outline, of the given width, centred on its edge.</summary>
    public static Shape Outline(Shape s, float width) => (x, y) => MathF.Abs(s(x, y)) - width / 2;

    public static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Wrap(float a)
    {
        const float Tau = MathF.PI * 2;
        a %= Tau;
        return a < 0 ? a + Tau : a;
    }
}
