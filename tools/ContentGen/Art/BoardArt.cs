using ContentGen.Atlas;
using ContentGen.Drawing;
using ContentGen.Imaging;

namespace ContentGen.Art;

/// <summary>The board atlas: cells, beads, highlight overlays, the board frame, tray slot and sparkles.</summary>
public static class BoardArt
{
    public static AtlasBuilder Build()
    {
        var atlas = new AtlasBuilder("board");
        atlas.Add("Ui_Icon_Block_Empty_1", EmptyCell());
        foreach (var tone in BeadTone.All)
            atlas.Add("Ui_Icon_Block_" + tone.Name, Bead(tone));
        atlas.Add("Ui_Block_Fit", Highlight(Col.Hex("#E6FFD8"), Col.Hex("#6CFF7E"), 0.42f));
        atlas.Add("Ui_Block_NoFit", NoFit());
        atlas.Add("Ui_Block_GameEnd", GameEnd());
        atlas.Add("Ui_Board_Frame", BoardFrame(), Border.All(72));
        atlas.Add("Ui_Tray_Slot", TraySlot(), Border.All(48));
        atlas.Add("Fx_Sparkle", Sparkle());
        atlas.Add("Fx_Dot", Dot());
        atlas.Add("Fx_Ring", Ring());
        return atlas;
    }

    private static Shape Tile(float inset = Cell.Inset) =>
        Sdf.RoundRect(inset, inset, Cell.Size - inset, Cell.Size - inset, Cell.Corner);

    private static Image EmptyCell()
    {
        var c = new Canvas(Cell.Size, Cell.Size);
        var tile = Tile();
        // Recessed: dark well, shadow along the top inner edge, a faint lit lip at the bottom.
        c.Fill(tile, Paints.Vertical(Cell.Inset, Cell.Size - Cell.Inset,
            Col.Hex("#110E3C").WithAlpha(0.7f), Col.Hex("#242066").WithAlpha(0.62f)));
        c.Fill(Sdf.Subtract(tile, Sdf.Move(tile, 0, 7)), Paints.Solid(Col.Black.WithAlpha(0.35f)), soft: 4, clip: tile);
        c.Fill(Sdf.Subtract(tile, Sdf.Move(tile, 0, -3)), Paints.Solid(Col.Hex("#9FA8FF").WithAlpha(0.28f)), soft: 1.5f, clip: tile);
        c.Fill(Sdf.Outline(tile, 1.5f), Paints.Solid(Col.Hex("#05041A").WithAlpha(0.35f)));
        return c.Resolve();
    }

    private static Image Bead(BeadTone tone)
    {
        var c = new Canvas(Cell.Size, Cell.Size);
        BeadPainter.Paint(c, Cell.Centre, Cell.Centre - 2, Cell.BeadRadius, tone);
        return c.Resolve();
    }

    /// <summary>A glowing frame with a light wash, drawn over a board cell.</summary>
    private static Image Highlight(Col light, Col glow, float wash)
    {
        var c = new Canvas(Cell.Size, Cell.Size);
        var tile = Tile(Cell.Inset + 1);
        // Brighter towards the edges, like light caught in the well.
        var tint = glow.Lighten(0.35f);
        c.Fill(tile, Paints.Radial(Cell.Centre, Cell.Centre, Cell.Size * 0.7f, tint.WithAlpha(wash * 0.6f), tint.WithAlpha(wash)));
        c.Fill(Sdf.Outline(tile, 9), Paints.Solid(glow.WithAlpha(0.7f)), soft: 4, clip: Sdf.Grow(tile, 4));
        c.Fill(Sdf.Outline(tile, 5.5f), Paints.Solid(light));
        c.Fill(Sdf.Outline(Sdf.Grow(tile, -6), 2), Paints.Solid(Col.White.WithAlpha(0.35f)));
        return c.Resolve();
    }

    /// <summary>
    /// The no-fit mark: a bold red frame over a light red wash, plain at a glance beside the pale fit
    /// frame, and light enough inside that a bead under it keeps its colour.
    /// </summary>
    private static Image NoFit()
    {
        var c = new Canvas(Cell.Size, Cell.Size);
        var tile = Tile(Cell.Inset);
        var red = Col.Hex("#FF2E3E");
        c.Fill(tile, Paints.Radial(Cell.Centre, Cell.Centre, Cell.Size * 0.7f, red.WithAlpha(0.1f), red.WithAlpha(0.32f)));
        c.Fill(Sdf.Outline(tile, 14), Paints.Solid(Col.Hex("#5A0010").WithAlpha(0.55f)), soft: 3, clip: Sdf.Grow(tile, 5));
        c.Fill(Sdf.Outline(Sdf.Grow(tile, -3), 8), Paints.Solid(red));
        c.Fill(Sdf.Outline(Sdf.Grow(tile, -3), 2.5f), Paints.Solid(Col.Hex("#FFB3B8")));
        return c.Resolve();
    }

    /// <summary>A dark grey veil that dulls a cell once the game is over.</summary>
    private static Image GameEnd()
    {
        var c = new Canvas(Cell.Size, Cell.Size);
        var tile = Tile(2);
        c.Fill(tile, Paints.Vertical(0, Cell.Size, Col.Hex("#3A3A48").WithAlpha(0.72f), Col.Hex("#22222C").WithAlpha(0.78f)));
        c.Fill(Sdf.Outline(tile, 2), Paints.Solid(Col.Hex("#8A8A99").WithAlpha(0.25f)));
        return c.Resolve();
    }

    /// <summary>The board's backdrop: a deep translucent panel with a lit rim and a soft outer shadow.</summary>
    private static Image BoardFrame()
    {
        const int size = 192, m = 14;
        var c = new Canvas(size, size);
        var panel = Sdf.RoundRect(m, m, size - m, size - m, 44);
        c.Fill(Sdf.Move(panel, 0, 5), Paints.Solid(Col.Black.WithAlpha(0.45f)), soft: 10);
        c.Fill(panel, Paints.Vertical(m, size - m, Col.Hex("#2C2A78").WithAlpha(0.92f), Col.Hex("#1B1A55").WithAlpha(0.94f)));
        var rim = Sdf.Outline(Sdf.Grow(panel, -3), 6);
        c.Fill(rim, Paints.Vertical(m, size - m, Col.Hex("#A99BFF"), Col.Hex("#5B4FD0"), Col.Hex("#3B33A0")));
        c.Fill(Sdf.Outline(panel, 2), Paints.Solid(Col.Hex("#0E0C33").WithAlpha(0.9f)));
        c.Fill(Sdf.Outline(Sdf.Grow(panel, -6.5f), 1.5f), Paints.Solid(Col.White.WithAlpha(0.18f)));
        return c.Resolve();
    }

    // The tray cuts the slot's corners so its outline, 7 pixels in from the edge, clears the blocks: keep that rim.
    private static Image TraySlot()
    {
        const int size = 144, m = 6;
        var c = new Canvas(size, size);
        var slot = Sdf.RoundRect(m, m, size - m, size - m, 34);
        c.Fill(slot, Paints.Vertical(m, size - m, Col.Hex("#120F3A").WithAlpha(0.45f), Col.Hex("#2A2670").WithAlpha(0.35f)));
        c.Fill(Sdf.Subtract(slot, Sdf.Move(slot, 0, 6)), Paints.Solid(Col.Black.WithAlpha(0.3f)), soft: 4, clip: slot);
        c.Fill(Sdf.Outline(slot, 2), Paints.Solid(Col.Hex("#A9A0FF").WithAlpha(0.3f)));
        return c.Resolve();
    }

    /// <summary>A four-pointed twinkle with a soft halo, white so it can be tinted.</summary>
    private static Image Sparkle()
    {
        const int size = 64;
        float m = size / 2f;
        var c = new Canvas(size, size);
        c.Fill(Sdf.Circle(m, m, 10), Paints.Solid(Col.White.WithAlpha(0.5f)), soft: 12);
        var star = Sdf.Union(
            Sdf.Polygon(m, 2, m + 5, m - 5, m, m, m - 5, m - 5),
            Sdf.Polygon(m + 5, m - 5, size - 2, m, m + 5, m + 5, m, m),
            Sdf.Polygon(m, m, m + 5, m + 5, m, size - 2, m - 5, m + 5),
            Sdf.Polygon(m - 5, m - 5, m, m, m - 5, m + 5, 2, m));
        c.Fill(Sdf.Grow(star, 0.5f), Paints.Radial(m, m, m, Col.White, Col.White, Col.White.WithAlpha(0.8f)));
        c.Fill(Sdf.Circle(m, m, 4), Paints.Solid(Col.White), soft: 2);
        return c.Resolve();
    }

    private static Image Dot()
    {
        const int size = 32;
        var c = new Canvas(size, size);
        c.Fill(Sdf.Circle(16, 16, 9), Paints.Radial(16, 16, 15, Col.White, Col.White.WithAlpha(0.7f), Col.White.WithAlpha(0f)), soft: 6);
        return c.Resolve();
    }

    private static Image Ring()
    {
        const int size = 128;
        var c = new Canvas(size, size);
        c.Fill(Sdf.Ring(64, 64, 52, 4), Paints.Solid(Col.White.WithAlpha(0.6f)), soft: 6);
        c.Fill(Sdf.Ring(64, 64, 52, 2.5f), Paints.Solid(Col.White));
        return c.Resolve();
    }
}
