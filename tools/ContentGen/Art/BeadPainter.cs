using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>Paints a glossy round bead: soft shadow, shaded body, darker rim, bounce light and gloss.</summary>
public static class BeadPainter
{
    public static void Paint(Canvas c, float cx, float cy, float r, BeadTone tone)
    {
        var body = Sdf.Circle(cx, cy, r);

        // Shadow on the board, a little below the bead.
        c.Fill(Sdf.Circle(cx, cy + r * 0.1f, r * 0.96f), Paints.Solid(Col.Black.WithAlpha(0.42f)), soft: r * 0.12f);

        // Body: lit from the upper left, falling off into the deep tone at the far edge.
        c.Fill(body, Paints.Radial(cx - r * 0.3f, cy - r * 0.38f, r * 1.5f,
            tone.Light, tone.Base, tone.Base, tone.Deep));

        // Darker rim: the sphere's edge turns away from the light.
        c.Fill(body, (x, y) =>
        {
            float d = Sdf.Len(x - cx, y - cy) / r;
            float t = Math.Clamp((d - 0.72f) / 0.28f, 0, 1);
            return tone.Deep.WithAlpha(t * t * 0.75f);
        });

        // Bounce light along the lower edge.
        c.Fill(Sdf.Ellipse(cx + r * 0.05f, cy + r * 0.62f, r * 0.62f, r * 0.26f),
            Paints.Solid(tone.Light.WithAlpha(0.45f)), soft: r * 0.16f, clip: Sdf.Grow(body, -r * 0.06f));

        // Gloss: a wide soft highlight on the upper half, fading downwards.
        float gy = cy - r * 0.46f;
        c.Fill(Sdf.Ellipse(cx - r * 0.08f, gy, r * 0.62f, r * 0.36f),
            Paints.Vertical(gy - r * 0.36f, gy + r * 0.36f, Col.White.WithAlpha(0.85f), Col.White.WithAlpha(0.25f), Col.White.WithAlpha(0f)),
            soft: r * 0.05f, clip: Sdf.Grow(body, -r * 0.1f));

        // A sharp glint.
        c.Fill(Sdf.Ellipse(cx - r * 0.36f, cy - r * 0.5f, r * 0.15f, r * 0.1f), Paints.Solid(Col.White.WithAlpha(0.95f)), soft: r * 0.03f);

        // A fine dark outline keeps the bead crisp on any backdrop.
        c.Fill(Sdf.Outline(body, r * 0.05f), Paints.Solid(tone.Deep.Darken(0.35f).WithAlpha(0.8f)));
    }
}
