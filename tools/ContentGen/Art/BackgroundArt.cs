using ContentGen.Atlas;
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>
/// The screens' backdrops: a vertical gradient with a soft light from the top and drifting bokeh.
/// Small (a quarter of the screen's size) and smooth, so they scale up without showing pixels.
/// </summary>
public static class BackgroundArt
{
    public const int Width = 270, Height = 480;

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder("background");
        a.Add("Bg_Lobby", Backdrop(Col.Hex("#6C4BE0"), Col.Hex("#3A22A0"), Col.Hex("#1C1058"), Col.Hex("#FFB0F0"), 11));
        a.Add("Bg_Game", Backdrop(Col.Hex("#4A3CC8"), Col.Hex("#281C88"), Col.Hex("#120C44"), Col.Hex("#A8D8FF"), 23));
        return a;
    }

    private static Image Backdrop(Col top, Col middle, Col bottom, Col light, uint seed)
    {
        var c = new Canvas(Width, Height);
        c.Fill(Paints.Vertical(0, Height, top, middle, bottom));
        // A wide soft light from above the top edge.
        c.Fill(Sdf.Ellipse(Width / 2f, -40, 260, 240), Paints.Radial(Width / 2f, -40, 250, light.WithAlpha(0.28f), light.WithAlpha(0f)), soft: 60);
        // Faint diagonal bands give the surface a little texture.
        c.Fill((x, y) => MathF.Abs(((x + y * 0.6f) % 60 + 60) % 60 - 30) - 11, Paints.Solid(Col.White.WithAlpha(0.018f)), soft: 6);
        var rng = new Rng(seed);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(-10, Width + 10), y = rng.Range(-10, Height + 10);
            float r = rng.Range(4, 26);
            float alpha = rng.Range(0.04f, 0.13f) * (1.1f - y / Height * 0.5f);
            var tint = rng.Unit() < 0.5f ? light : Col.White;
            c.Fill(Sdf.Circle(x, y, r), Paints.Solid(tint.WithAlpha(alpha)), soft: r * 0.35f);
            c.Fill(Sdf.Ring(x, y, r, 0.8f), Paints.Solid(tint.WithAlpha(alpha * 0.8f)), soft: 0.8f);
        }
        return c.Resolve(dither: true);
    }
}
