using ContentGen.Atlas;
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>Sliced panels: the popup panel, the header ribbon, inner and dark boxes, list rows, the banner strip.</summary>
public static class UiPanels
{
    /// <summary>The popup panel: a light body inside a violet frame with a soft shadow. 256 × 256.</summary>
    public static Image Popup()
    {
        const int size = 256, m = 16;
        var c = new Canvas(size, size);
        var frame = Sdf.RoundRect(m, m, size - m, size - m, 56);
        var body = Sdf.Grow(frame, -11);
        c.Fill(Sdf.Move(frame, 0, 8), Paints.Solid(Col.Hex("#0A0620").WithAlpha(0.55f)), soft: 12);
        c.Fill(frame, Paints.Vertical(m, size - m, Col.Hex("#9C86FF"), Col.Hex("#6A4FE0"), Col.Hex("#4B33B8")));
        c.Fill(Sdf.Subtract(frame, Sdf.Move(frame, 0, 3)), Paints.Solid(Col.White.WithAlpha(0.5f)), soft: 1, clip: frame);
        // The body's shading lives in the fixed edges, so it looks the same at any size.
        c.Fill(body, (_, y) =>
        {
            var top = Col.Hex("#FFFFFF");
            var mid = Col.Hex("#F6F2FF");
            var low = Col.Hex("#E7DFFC");
            if (y < 90) return Col.Lerp(top, mid, Math.Clamp((y - 27) / 63f, 0, 1));
            if (y > size - 90) return Col.Lerp(mid, low, Math.Clamp((y - (size - 90)) / 63f, 0, 1));
            return mid;
        });
        c.Fill(Sdf.Outline(body, 2), Paints.Solid(Col.Hex("#3A2590").WithAlpha(0.35f)));
        c.Fill(Sdf.Outline(frame, 2.5f), Paints.Solid(Col.Hex("#1E0F5C").WithAlpha(0.9f)));
        return c.Resolve();
    }

    public static readonly Border PopupBorder = Border.All(88);

    /// <summary>
    /// A ribbon for popup titles, 384 × 136: a straight band in the middle (which stretches) and
    /// folded, notched tails at both ends.
    /// </summary>
    public static Image HeaderRibbon()
    {
        const int w = 384, h = 136;
        var c = new Canvas(w, h);
        var band = Sdf.RoundRect(44, 14, w - 44, 100, 14);
        var tailL = Sdf.Polygon(6, 40, 70, 40, 70, 122, 6, 122, 30, 81);
        var tailR = Sdf.Polygon(w - 6, 40, w - 30, 81, w - 6, 122, w - 70, 122, w - 70, 40);
        var foldL = Sdf.Polygon(44, 100, 70, 100, 70, 122);
        var foldR = Sdf.Polygon(w - 44, 100, w - 70, 122, w - 70, 100);
        var all = Sdf.Union(band, tailL, tailR);
        c.Fill(Sdf.Move(all, 0, 6), Paints.Solid(Col.Black.WithAlpha(0.35f)), soft: 6);
        c.Fill(tailL, Paints.Vertical(40, 122, Col.Hex("#E85A2A"), Col.Hex("#B83A18")));
        c.Fill(tailR, Paints.Vertical(40, 122, Col.Hex("#E85A2A"), Col.Hex("#B83A18")));
        c.Fill(Sdf.Outline(tailL, 3), Paints.Solid(Col.Hex("#5E1A06").WithAlpha(0.85f)));
        c.Fill(Sdf.Outline(tailR, 3), Paints.Solid(Col.Hex("#5E1A06").WithAlpha(0.85f)));
        c.Fill(foldL, Paints.Solid(Col.Hex("#7A2208")));
        c.Fill(foldR, Paints.Solid(Col.Hex("#7A2208")));
        c.Fill(band, Paints.Vertical(14, 100, Col.Hex("#FFC36A"), Col.Hex("#FF8A3A"), Col.Hex("#F0602A")));
        c.Fill(Sdf.RoundRect(52, 20, w - 52, 52, 10), Paints.Vertical(20, 52, Col.White.WithAlpha(0.5f), Col.White.WithAlpha(0.05f)), clip: band);
        c.Fill(Sdf.Outline(Sdf.Grow(band, -6), 2), Paints.Solid(Col.Hex("#FFE9B8").WithAlpha(0.55f)));
        c.Fill(Sdf.Outline(band, 3), Paints.Solid(Col.Hex("#6E2408").WithAlpha(0.9f)));
        return c.Resolve();
    }

    public static readonly Border HeaderBorder = new(Left: 120, Bottom: 44, Right: 120, Top: 40);

    /// <summary>A recessed box inside a popup, for scores and messages. 96 × 96.</summary>
    public static Image Inner()
    {
        const int size = 96, m = 2;
        var c = new Canvas(size, size);
        var box = Sdf.RoundRect(m, m, size - m, size - m, 26);
        c.Fill(box, Paints.Solid(Col.Hex("#6A55D8").WithAlpha(0.14f)));
        c.Fill(Sdf.Subtract(box, Sdf.Move(box, 0, 5)), Paints.Solid(Col.Hex("#2A1A80").WithAlpha(0.22f)), soft: 3, clip: box);
        c.Fill(Sdf.Subtract(box, Sdf.Move(box, 0, -2)), Paints.Solid(Col.White.WithAlpha(0.8f)), soft: 1, clip: box);
        return c.Resolve();
    }

    public static readonly Border InnerBorder = Border.All(32);

    /// <summary>A dark see-through box for texts over the game (score, best). 96 × 96.</summary>
    public static Image Dark()
    {
        const int size = 96, m = 4;
        var c = new Canvas(size, size);
        var box = Sdf.RoundRect(m, m, size - m, size - m, 28);
        c.Fill(box, Paints.Vertical(m, size - m, Col.Hex("#0E0A33").WithAlpha(0.55f), Col.Hex("#0E0A33").WithAlpha(0.7f)));
        c.Fill(Sdf.Outline(box, 2), Paints.Vertical(m, size - m, Col.Hex("#B8ACFF").WithAlpha(0.45f), Col.Hex("#B8ACFF").WithAlpha(0.12f)));
        return c.Resolve();
    }

    public static readonly Border DarkBorder = Border.All(34);

    /// <summary>A light row for lists (the leaderboard). 128 × 96.</summary>
    public static Image Row()
    {
        const int w = 128, h = 96;
        var c = new Canvas(w, h);
        var row = Sdf.RoundRect(4, 4, w - 4, h - 10, 24);
        c.Fill(Sdf.Move(row, 0, 5), Paints.Solid(Col.Hex("#B9AEE8")));
        c.Fill(row, Paints.Vertical(4, h - 10, Col.White, Col.Hex("#F1EDFF")));
        c.Fill(Sdf.Outline(Sdf.Union(row, Sdf.Move(row, 0, 5)), 2), Paints.Solid(Col.Hex("#7A6AD0").WithAlpha(0.5f)));
        return c.Resolve();
    }

    public static readonly Border RowBorder = new(Left: 36, Bottom: 38, Right: 36, Top: 32);

    /// <summary>The bottom strip behind the advert banner: dark, with a lit top edge. 32 × 96.</summary>
    public static Image BannerStrip()
    {
        const int w = 32, h = 96;
        var c = new Canvas(w, h);
        c.Fill(Paints.Vertical(0, h, Col.Hex("#231C5C"), Col.Hex("#120E36")));
        c.Fill(Sdf.RoundRect(-10, 0, w + 10, 3, 0), Paints.Solid(Col.Hex("#8E80FF").WithAlpha(0.8f)));
        c.Fill(Sdf.RoundRect(-10, 3, w + 10, 6, 0), Paints.Solid(Col.Black.WithAlpha(0.25f)));
        return c.Resolve();
    }

    public static readonly Border BannerBorder = new(Left: 8, Bottom: 16, Right: 8, Top: 16);

    public static Image White(int size)
    {
        var c = new Canvas(size, size);
        c.Fill(Paints.Solid(Col.White));
        return c.Resolve();
    }

    /// <summary>A soft round glow, white so it can be tinted. 128 × 128.</summary>
    public static Image Glow()
    {
        const int size = 128;
        float m = size / 2f;
        var c = new Canvas(size, size);
        c.Fill((x, y) => Sdf.Len(x - m, y - m) - m, (x, y) =>
        {
            float d = Sdf.Len(x - m, y - m) / m;
            float t = Math.Clamp(1 - d, 0, 1);
            float a = MathF.Pow(t * t * (3 - 2 * t), 1.6f);
            return Col.White.WithAlpha(a);
        });
        return c.Resolve();
    }
}
