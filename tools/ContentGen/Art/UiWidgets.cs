/*
 * Draws the gauge, slider, text box, marker and pill images, with the slice borders for those that
 * stretch. Each method paints a fresh canvas from back to front: shadow or base, then shading,
 * then outline. Parts meant to be stacked, such as a gauge's back and fill, share a canvas size so
 * their insets line up. A border has to cover the rounded ends of its image, so a change to an
 * inset or radius must be checked against it.
 */
using ContentGen.Atlas;
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>Gauge, slider, text box, the editor's markers and a small label pill.</summary>
public static class UiWidgets
{
    // The gauge's three parts share one size and inset, so they line up when drawn over each other.
    private const int GaugeW = 96, GaugeH = 48;

    /// <summary>
    /// Left and right must hold the round ends: inset 2 + radius 20 = 22 for the back, and 7 + 15 =
    /// 22 for the fill, both within 24.
    /// </summary>
    public static readonly Border GaugeBorder = new(Left: 24, Bottom: 20, Right: 24, Top: 20);

    public static Image GaugeBack()
    {
        var c = new Canvas(GaugeW, GaugeH);
        var back = Sdf.RoundRect(2, 4, GaugeW - 2, GaugeH - 4, 20);
        c.Fill(back, Paints.Solid(Col.Hex("#140F3C").WithAlpha(0.85f)));
        // The strip left by subtracting a copy moved 5 pixels down darkens the top inside edge, so
        // the gauge looks sunken.
        c.Fill(Sdf.Subtract(back, Sdf.Move(back, 0, 5)), Paints.Solid(Col.Black.WithAlpha(0.4f)), soft: 3, clip: back);
        c.Fill(Sdf.Outline(back, 2), Paints.Vertical(4, GaugeH - 4, Col.Hex("#0A0726"), Col.Hex("#8E80FF").WithAlpha(0.7f)));
        return c.Resolve();
    }

    public static Image GaugeFill(Col top, Col bottom)
    {
        var c = new Canvas(GaugeW, GaugeH);
        // Sits 5 pixels inside the back on each side, with the radius also 5 smaller (20 to 15),
        // so the rim has an even width round the ends.
        var fill = Sdf.RoundRect(7, 9, GaugeW - 7, GaugeH - 9, 15);
        c.Fill(fill, Paints.Vertical(9, GaugeH - 9, top, bottom));
        c.Fill(Sdf.RoundRect(13, 12, GaugeW - 13, 23, 6), Paints.Vertical(12, 23, Col.White.WithAlpha(0.65f), Col.White.WithAlpha(0.1f)), clip: fill);
        // The outline is derived from the bottom colour, so a new colour pair needs no outline
        // colour of its own.
        c.Fill(Sdf.Outline(fill, 1.5f), Paints.Solid(bottom.Darken(0.45f).WithAlpha(0.6f)));
        return c.Resolve();
    }

    private const int TrackW = 96, TrackH = 40;

    /// <summary>
    /// Fits track and fill alike: 2 + 12 and 4 + 10 both put the end of the rounding at x 14,
    /// within 20.
    /// </summary>
    public static readonly Border TrackBorder = new(Left: 20, Bottom: 16, Right: 20, Top: 16);

    public static Image SliderTrack()
    {
        var c = new Canvas(TrackW, TrackH);
        var track = Sdf.RoundRect(2, 8, TrackW - 2, TrackH - 8, 12);
        c.Fill(track, Paints.Solid(Col.Hex("#2A2070").WithAlpha(0.35f)));
        c.Fill(Sdf.Subtract(track, Sdf.Move(track, 0, 4)), Paints.Solid(Col.Black.WithAlpha(0.3f)), soft: 2, clip: track);
        c.Fill(Sdf.Outline(track, 1.5f), Paints.Solid(Col.Hex("#4A3AA8").WithAlpha(0.5f)));
        return c.Resolve();
    }

    public static Image SliderFill()
    {
        var c = new Canvas(TrackW, TrackH);
        var fill = Sdf.RoundRect(4, 10, TrackW - 4, TrackH - 10, 10);
        c.Fill(fill, Paints.Vertical(10, TrackH - 10, Col.Hex("#7FE0FF"), Col.Hex("#2A8CF0")));
        c.Fill(Sdf.RoundRect(8, 12, TrackW - 8, 19, 4), Paints.Solid(Col.White.WithAlpha(0.5f)), clip: fill);
        return c.Resolve();
    }

    public static Image SliderKnob()
    {
        const int size = 72;
        float m = size / 2f;
        var c = new Canvas(size, size);
        // Spans y 7 to 61, which the gradient below matches. The shadow, moved 4 and blurred 4,
        // reaches y 34 + 27 + 4 + 4 = 69, so it fits in the 72 pixels.
        var knob = Sdf.Circle(m, m - 2, 27);
        c.Fill(Sdf.Move(knob, 0, 4), Paints.Solid(Col.Black.WithAlpha(0.4f)), soft: 4);
        c.Fill(knob, Paints.Vertical(m - 29, m + 25, Col.White, Col.Hex("#DCD6FF")));
        c.Fill(Sdf.Circle(m, m - 2, 10), Paints.Vertical(m - 12, m + 8, Col.Hex("#9C86FF"), Col.Hex("#5B3FD8")));
        c.Fill(Sdf.Outline(knob, 3), Paints.Solid(Col.Hex("#4A33B0")));
        return c.Resolve();
    }

    public static Image InputBox()
    {
        const int w = 96, h = 80;
        var c = new Canvas(w, h);
        var box = Sdf.RoundRect(3, 3, w - 3, h - 3, 20);
        c.Fill(box, Paints.Solid(Col.White));
        c.Fill(Sdf.Subtract(box, Sdf.Move(box, 0, 5)), Paints.Solid(Col.Hex("#3A2A90").WithAlpha(0.18f)), soft: 3, clip: box);
        c.Fill(Sdf.Outline(box, 3), Paints.Solid(Col.Hex("#8E80E0")));
        return c.Resolve();
    }

    /// <summary>
    /// The corners end at 3 + 20 = 23 pixels, so 30 leaves them unstretched, with a 36 × 20 middle
    /// to stretch.
    /// </summary>
    public static readonly Border InputBorder = Border.All(30);

    /// <summary>A glowing yellow frame that marks the selected swatch or tool in the editor.</summary>
    public static Image MarkerFrame()
    {
        const int size = 96;
        var c = new Canvas(size, size);
        var frame = Sdf.RoundRect(8, 8, size - 8, size - 8, 22);
        // Only outlines are painted, so the middle stays clear and what lies beneath shows
        // through. The wide soft one comes first, so that the crisp line lands on top of the glow.
        c.Fill(Sdf.Outline(frame, 8), Paints.Solid(Col.Hex("#FFE04A").WithAlpha(0.55f)), soft: 5);
        c.Fill(Sdf.Outline(frame, 5), Paints.Solid(Col.Hex("#FFF3A0")));
        return c.Resolve();
    }

    public static readonly Border MarkerBorder = Border.All(34);

    /// <summary>A small ring with a dark centre: an empty slot, e.g. a bead-spawn place in the editor.</summary>
    public static Image MarkerSlot()
    {
        const int size = 48;
        var c = new Canvas(size, size);
        c.Fill(Sdf.Circle(24, 24, 18), Paints.Solid(Col.Hex("#0E0A33").WithAlpha(0.5f)));
        c.Fill(Sdf.Ring(24, 24, 18, 2.5f), Paints.Solid(Col.White.WithAlpha(0.75f)));
        return c.Resolve();
    }

    /// <summary>A red pill for short labels such as a new best score. 96 × 56, sliced.</summary>
    public static Image Pill()
    {
        const int w = 96, h = 56;
        var c = new Canvas(w, h);
        // Height 44 with radius 22 gives fully round ends. The 8 pixels below leave room for the
        // shadow, which reaches y 48 + 3 + 3 = 54.
        var pill = Sdf.RoundRect(4, 4, w - 4, h - 8, 22);
        c.Fill(Sdf.Move(pill, 0, 3), Paints.Solid(Col.Black.WithAlpha(0.3f)), soft: 3);
        c.Fill(pill, Paints.Vertical(4, h - 8, Col.Hex("#FF7A9A"), Col.Hex("#E8234A")));
        c.Fill(Sdf.RoundRect(12, 7, w - 12, 20, 7), Paints.Solid(Col.White.WithAlpha(0.4f)), clip: pill);
        c.Fill(Sdf.Outline(pill, 2.5f), Paints.Solid(Col.Hex("#6A0A20").WithAlpha(0.85f)));
        return c.Resolve();
    }

    /// <summary>
    /// Bottom is 4 more than top because the pill sits 4 pixels above the canvas middle. The
    /// stretching rows, 22 to 30, are thus centred on the pill's own middle at y 26.
    /// </summary>
    public static readonly Border PillBorder = new(Left: 26, Bottom: 26, Right: 26, Top: 22);
}
