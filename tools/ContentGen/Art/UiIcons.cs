/*
 * Draws button and reward icons from signed-distance shapes, where negative values lie inside.
 * Each public method except StarEmpty builds one silhouette with Union and Subtract, then hands it
 * to Glyph for the white look or Gold for the gold one. StarEmpty paints its own canvas from the
 * StarShape that Star also uses. Nothing is kept between calls, and later fills cover earlier
 * ones, so their order matters.
 */
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>
/// Icons, 96 × 96. Glyphs are white with a soft shadow so they sit on any coloured button and can be
/// tinted; the stars, the trophy and the crown are gold.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Coordinates below are mostly literal pixels for a 96-pixel canvas. Only the centre C follows
    /// this value, so changing it moves some parts and does not scale the art.
    /// </summary>
    public const int Size = 96;
    private const float C = Size / 2f;

    public static Image Gear() => Glyph(Sdf.Subtract(Sdf.Grow(Sdf.Gear(C, C, 27, 10, 8), 1.5f), Sdf.Circle(C, C, 11)));

    public static Image Home()
    {
        var roof = Sdf.Grow(Sdf.Polygon(C, 16, 84, 48, 12, 48), 3);
        var body = Sdf.RoundRect(22, 42, 74, 82, 6);
        var chimney = Sdf.RoundRect(62, 18, 73, 40, 2);
        // Runs to y 90, past the body's bottom at 82, so the cut is open below and its lower
        // rounded corners never show.
        var door = Sdf.RoundRect(40, 58, 56, 90, 5);
        return Glyph(Sdf.Subtract(Sdf.Union(roof, body, chimney), door));
    }

    public static Image Restart()
    {
        // The ring runs from -60° to 210°, a 270° sweep that leaves a quarter open for the arrow
        // head. With y down, -60° is at the upper right.
        float r = 25, a0 = -MathF.PI / 3, a1 = MathF.PI * 7 / 6;
        var arc = Sdf.Arc(C, C + 2, r, 6.5f, a0, a1);
        // Arrow head at the upper-right end, pointing back along the ring.
        float ex = C + MathF.Cos(a0) * r, ey = C + 2 + MathF.Sin(a0) * r;
        float dx = MathF.Sin(a0), dy = -MathF.Cos(a0);     // along the ring, towards smaller angles
        float nx = MathF.Cos(a0), ny = MathF.Sin(a0);      // out from the centre
        var head = Sdf.Grow(Sdf.Polygon(
            ex + dx * 13, ey + dy * 13,
            ex + nx * 14 - dx * 5, ey + ny * 14 - dy * 5,
            ex - nx * 14 - dx * 5, ey - ny * 14 - dy * 5), 2);
        return Glyph(Sdf.Union(arc, head));
    }

    public static Image Close() => Glyph(Sdf.Union(Sdf.Capsule(28, 28, 68, 68, 8.5f), Sdf.Capsule(68, 28, 28, 68, 8.5f)));

    private static Shape Speaker() => Sdf.Grow(Sdf.Polygon(14, 38, 28, 38, 46, 22, 46, 74, 28, 58, 14, 58), 3);

    public static Image Sound() => Glyph(Sdf.Union(Speaker(),
        Sdf.Arc(48, C, 13, 4, -0.9f, 0.9f), Sdf.Arc(48, C, 26, 4.5f, -0.9f, 0.9f)));

    public static Image SoundOff() => Glyph(Sdf.Union(Speaker(),
        Sdf.Capsule(60, 36, 82, 60, 5), Sdf.Capsule(82, 36, 60, 60, 5)));

    /// <summary>
    /// The corners' x values average (35 + 76 + 35) / 3 ≈ 48.7, so the triangle's weight sits near
    /// the centre.
    /// </summary>
    public static Image Play() => Glyph(Sdf.Grow(Sdf.Polygon(35, 22, 76, C, 35, 74), 5));

    public static Image Lock()
    {
        var body = Sdf.RoundRect(20, 42, 76, 84, 10);
        // With y down, π to 2π is the upper half circle. It ends at x 48 ± 17, that is 31 and 65,
        // where the two capsules carry the legs down into the body, whose top is at 42.
        var shackle = Sdf.Union(Sdf.Arc(C, 38, 17, 6, MathF.PI, MathF.PI * 2 - 0.001f),
            Sdf.Capsule(31, 38, 31, 46, 6), Sdf.Capsule(65, 38, 65, 46, 6));
        var hole = Sdf.Union(Sdf.Circle(C, 59, 6.5f), Sdf.Capsule(C, 60, C, 72, 3.5f));
        // The keyhole is cut from the body before the shackle joins, so the cut cannot touch the
        // shackle.
        return Glyph(Sdf.Union(Sdf.Subtract(body, hole), shackle));
    }

    public static Image Check() => Glyph(Sdf.Union(Sdf.Capsule(20, 50, 39, 69, 8.5f), Sdf.Capsule(39, 69, 76, 28, 8.5f)));

    /// <summary>Points right; draw it turned for the other directions.</summary>
    public static Image Arrow() => Glyph(Sdf.Union(Sdf.Capsule(18, C, 56, C, 9), Sdf.Grow(Sdf.Polygon(50, 22, 80, C, 50, 74), 3)));

    public static Image Plus() => Glyph(Sdf.Union(Sdf.Capsule(22, C, 74, C, 9), Sdf.Capsule(C, 22, C, 74, 9)));

    public static Image Minus() => Glyph(Sdf.Capsule(22, C, 74, C, 9));

    public static Image Star() => Gold(StarShape());

    public static Image StarEmpty()
    {
        var c = new Canvas(Size, Size);
        var star = StarShape();
        c.Fill(star, Paints.Solid(Col.Hex("#1A1250").WithAlpha(0.55f)));
        // Taking away a copy moved 5 pixels down leaves a strip under the upper edges, which reads
        // as an inner shadow. The clip stops its blur from spilling outside the star.
        c.Fill(Sdf.Subtract(star, Sdf.Move(star, 0, 5)), Paints.Solid(Col.Black.WithAlpha(0.35f)), soft: 3, clip: star);
        c.Fill(Sdf.Outline(star, 2.5f), Paints.Solid(Col.Hex("#C9BFFF").WithAlpha(0.45f)));
        return c.Resolve();
    }

    public static Image Trophy()
    {
        var cup = Sdf.Grow(Sdf.Polygon(24, 16, 72, 16, 69, 38, 60, 52, 48, 57, 36, 52, 27, 38), 3);
        var handles = Sdf.Union(Sdf.Arc(24, 33, 11, 4, MathF.PI * 0.5f, MathF.PI * 1.5f),
            Sdf.Arc(72, 33, 11, 4, -MathF.PI * 0.5f, MathF.PI * 0.5f));
        var stem = Sdf.RoundRect(43, 56, 53, 70, 2);
        var foot = Sdf.Union(Sdf.RoundRect(34, 68, 62, 76, 3), Sdf.RoundRect(26, 75, 70, 86, 4));
        return Gold(Sdf.Union(cup, handles, stem, foot));
    }

    public static Image Crown()
    {
        var crown = Sdf.Grow(Sdf.Polygon(16, 34, 32, 52, C, 24, 64, 52, 80, 34, 74, 70, 22, 70), 3);
        var band = Sdf.RoundRect(20, 70, 76, 82, 4);
        var tips = Sdf.Union(Sdf.Circle(16, 32, 6), Sdf.Circle(C, 21, 6.5f), Sdf.Circle(80, 32, 6));
        return Gold(Sdf.Union(crown, band, tips));
    }

    private static Shape StarShape() => Sdf.Grow(Sdf.Star(C, C + 3, 40, 18, 5), 3);

    private static Image Glyph(Shape s)
    {
        var c = new Canvas(Size, Size);
        c.Fill(Sdf.Move(s, 0, 3.5f), Paints.Solid(Col.Hex("#140A40").WithAlpha(0.45f)), soft: 2.5f);
        c.Fill(s, Paints.Vertical(10, 86, Col.White, Col.Hex("#E9E6FF")));
        return c.Resolve();
    }

    private static Image Gold(Shape s)
    {
        var c = new Canvas(Size, Size);
        c.Fill(Sdf.Move(s, 0, 4), Paints.Solid(Col.Hex("#140A40").WithAlpha(0.45f)), soft: 3);
        c.Fill(s, Paints.Vertical(8, 88, Col.Hex("#FFF48A"), Col.Hex("#FFC72A"), Col.Hex("#F28A00")));
        // Here the copy moves up, so the strip left over runs along the lower edges and shades
        // them.
        c.Fill(Sdf.Subtract(s, Sdf.Move(s, 0, -4)), Paints.Solid(Col.Hex("#B85A00").WithAlpha(0.6f)), soft: 1.5f, clip: s);
        // The shine fades out at y 46, the ellipse's lower end (30 + 16). Clipping to the shape
        // shrunk by 3 pixels keeps it off the rim.
        c.Fill(Sdf.Ellipse(C - 6, 30, 30, 16), Paints.Vertical(14, 46, Col.White.WithAlpha(0.6f), Col.White.WithAlpha(0f)), clip: Sdf.Grow(s, -3));
        c.Fill(Sdf.Outline(s, 3), Paints.Solid(Col.Hex("#7A3A00").WithAlpha(0.9f)));
        return c.Resolve();
    }
}
