using ContentGen.Atlas;
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>Sliced candy buttons, round icon buttons and stage tiles.</summary>
public static class UiButtons
{
    /// <summary>160 × 128, sliced: the middle band stretches, the rounded ends and the lip stay.</summary>
    public static Image Button(ButtonTone tone)
    {
        const int w = 160, h = 128;
        var c = new Canvas(w, h);
        var face = Sdf.RoundRect(7, 7, w - 7, h - 24, 36);
        Candy.Paint(c, face, 7, h - 24, 11, tone, Sdf.RoundRect(16, 12, w - 16, 46, 20), 12, 46);
        return c.Resolve();
    }

    public static readonly Border ButtonBorder = new(Left: 56, Bottom: 56, Right: 56, Top: 48);

    /// <summary>A round button for a single icon, 144 × 144.</summary>
    public static Image Round(ButtonTone tone)
    {
        const int size = 144;
        var c = new Canvas(size, size);
        float cx = size / 2f, cy = 64, r = 58;
        var face = Sdf.Circle(cx, cy, r);
        Candy.Paint(c, face, cy - r, cy + r, 10, tone, Sdf.Ellipse(cx, cy - r * 0.45f, r * 0.72f, r * 0.42f), cy - r, cy);
        return c.Resolve();
    }

    /// <summary>A stage tile for the lobby, 160 × 160, sliced.</summary>
    public static Image StageTile(ButtonTone tone)
    {
        const int size = 160;
        var c = new Canvas(size, size);
        var face = Sdf.RoundRect(8, 8, size - 8, size - 24, 34);
        Candy.Paint(c, face, 8, size - 24, 12, tone, Sdf.RoundRect(16, 13, size - 16, 52, 22), 13, 52);
        return c.Resolve();
    }

    public static readonly Border StageTileBorder = new(Left: 56, Bottom: 60, Right: 56, Top: 54);
}
