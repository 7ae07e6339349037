using System.Globalization;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FontAtlas;

/// <summary>
/// Makes the game's glyph atlas from its font: a distance field of every character the game can show,
/// so text stays sharp at any size and takes its outline in one draw. Each glyph is rasterised at
/// eight times the atlas size, and the distance to its edge is sampled at the atlas's pixel centres.
/// Writes BeadSansKR.glyphs.png (one channel: 128 on the edge, rising inside) and BeadSansKR.glyphs.json.
/// Run from anywhere: <c>dotnet run --project tools/font/FontAtlas</c>. The output is the same on every run.
/// </summary>
public static class Program
{
    private const string FontName = "BeadSansKR";
    private const int Size = 64;
    private const int Fine = 8;
    // Distance in atlas pixels the field covers on each side of the edge: room for an outline of an
    // eighth of the text size and its soft edge.
    private const int Spread = 8;
    private const int AtlasWidth = 1024;

    public static unsafe int Main()
    {
        string root = RepoRoot();
        string game = Path.Combine(root, "src", "Game");
        string fonts = Path.Combine(game, "content", "fonts");
        var chars = ShownCharacters.Collect(game).ToArray();

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var bytes = File.ReadAllBytes(Path.Combine(fonts, FontName + ".otf"));
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = chars)
            glyphs = Rl.LoadFontData(data, bytes.Length, Size * Fine, cps, chars.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException("The font could not be read.");

        var cells = new List<Cell>();
        for (int i = 0; i < chars.Length; i++)
        {
            var g = glyphs[i];
            if (g.Image.Data == null && g.Value != ' ') throw new InvalidDataException($"The font has no glyph for U+{chars[i]:X4}.");
            cells.Add(Cell.Make(g));
        }
        Rl.UnloadFontData(glyphs, chars.Length);

        int height = Pack(cells);
        var pixels = new byte[AtlasWidth * height];
        foreach (var c in cells) c.CopyTo(pixels, AtlasWidth);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var png = Path.Combine(fonts, FontName + ".glyphs.png");
            if (!Rl.ExportImage(image, png)) throw new IOException($"{png} could not be written.");
        }
        File.WriteAllText(Path.Combine(fonts, FontName + ".glyphs.json"), Index(cells, height), new UTF8Encoding(false));
        Console.WriteLine($"{cells.Count} glyphs in {AtlasWidth} x {height}");
        return 0;
    }

    /// <summary>Shelves of cells, tallest first, one pixel apart so no glyph's field bleeds into another's.</summary>
    private static int Pack(List<Cell> cells)
    {
        int x = 1, y = 1, shelf = 0;
        foreach (var c in cells.OrderByDescending(c => c.Height).ThenBy(c => c.Codepoint))
        {
            if (x + c.Width + 1 > AtlasWidth)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            c.X = x;
            c.Y = y;
            x += c.Width + 1;
            shelf = Math.Max(shelf, c.Height);
        }
        return (y + shelf + 1 + 3) / 4 * 4;
    }

    private static string Index(List<Cell> cells, int height)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{{\"texture\":\"{FontName}.glyphs.png\",\"width\":{AtlasWidth},\"height\":{height},\"size\":{Size},\"spread\":{Spread},\"glyphs\":[\n");
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            // The box is the glyph without its field's margin; the margin is the same for every glyph.
            s.Append(CultureInfo.InvariantCulture,
                $"{{\"c\":{c.Codepoint},\"x\":{c.X + Spread},\"y\":{c.Y + Spread},\"w\":{c.Width - 2 * Spread},\"h\":{c.Height - 2 * Spread},\"dx\":{c.Left + Spread},\"dy\":{c.Top + Spread},\"advance\":{c.Advance}}}");
            s.Append(i + 1 < cells.Count ? ",\n" : "\n");
        }
        s.Append("]}\n");
        return s.ToString();
    }

    /// <summary>One glyph's distance field, its place in the atlas and where it sits from the pen (atlas pixels).</summary>
    private sealed class Cell
    {
        public int Codepoint, Width, Height, Left, Top, Advance, X, Y;
        public byte[] Field = [];

        public static unsafe Cell Make(GlyphInfo g)
        {
            var cell = new Cell { Codepoint = g.Value, Advance = (int)MathF.Round(g.AdvanceX / (float)Fine) };
            if (g.Image.Data == null || g.Image.Width == 0 || g.Image.Height == 0 || g.Value == ' ')
            {
                cell.Width = cell.Height = 2 * Spread;
                cell.Field = new byte[cell.Width * cell.Height];
                return cell;
            }
            int w = g.Image.Width, h = g.Image.Height;
            // The glyph's box in atlas pixels, widened to whole pixels and by the field's margin.
            int left = FloorDiv(g.OffsetX, Fine) - Spread, top = FloorDiv(g.OffsetY, Fine) - Spread;
            int right = CeilDiv(g.OffsetX + w, Fine) + Spread, bottom = CeilDiv(g.OffsetY + h, Fine) + Spread;
            cell.Left = left;
            cell.Top = top;
            cell.Width = right - left;
            cell.Height = bottom - top;

            int fw = cell.Width * Fine, fh = cell.Height * Fine;
            var coverage = new byte[fw * fh];
            int ox = g.OffsetX - left * Fine, oy = g.OffsetY - top * Fine;
            var src = (byte*)g.Image.Data;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    coverage[(y + oy) * fw + x + ox] = src[y * w + x];
            var d = DistanceField.Signed(coverage, fw, fh);

            cell.Field = new byte[cell.Width * cell.Height];
            for (int y = 0; y < cell.Height; y++)
                for (int x = 0; x < cell.Width; x++)
                {
                    // The fine pixels around the atlas pixel's centre, averaged.
                    int cx = x * Fine + Fine / 2, cy = y * Fine + Fine / 2;
                    float dist = (d[(cy - 1) * fw + cx - 1] + d[(cy - 1) * fw + cx] + d[cy * fw + cx - 1] + d[cy * fw + cx]) / 4f / Fine;
                    cell.Field[y * cell.Width + x] = (byte)Math.Clamp(MathF.Round(128 + dist * 127f / Spread), 0, 255);
                }
            return cell;
        }

        public void CopyTo(byte[] atlas, int stride)
        {
            for (int y = 0; y < Height; y++) Array.Copy(Field, y * Width, atlas, (Y + y) * stride + X, Width);
        }

        private static int FloorDiv(int a, int b) => (int)Math.Floor(a / (double)b);

        private static int CeilDiv(int a, int b) => (int)Math.Ceiling(a / (double)b);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BeadBlocks.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run the atlas maker from inside the repository.");
    }
}
