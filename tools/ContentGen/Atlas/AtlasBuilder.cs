using System.Globalization;
using System.Text;
using ContentGen.Imaging;

namespace ContentGen.Atlas;

/// <summary>
/// Collects named sprites, packs them in shelves with <see cref="Padding"/> clear pixels around
/// each, and writes the texture and its JSON index.
/// </summary>
public sealed class AtlasBuilder(string name)
{
    public const int Padding = 2;

    private readonly List<(string Name, Image Image, Border? Border)> _items = [];

    public string Name { get; } = name;

    public void Add(string spriteName, Image image, Border? border = null)
    {
        if (_items.Any(i => i.Name == spriteName)) throw new InvalidOperationException($"{Name}: sprite '{spriteName}' added twice.");
        if (border is { } b && (b.Left + b.Right > image.Width || b.Top + b.Bottom > image.Height))
            throw new InvalidOperationException($"{Name}: the border of '{spriteName}' is larger than the sprite.");
        _items.Add((spriteName, image, border));
    }

    /// <summary>Packs the sprites; returns the texture and the placements in index order.</summary>
    public (Image Texture, List<Placed> Sprites) Pack()
    {
        // The squarest layout wins (the longest side decides), then the smallest.
        (Image, List<Placed>)? best = null;
        (int Side, long Area) bestScore = (int.MaxValue, long.MaxValue);
        // A few round widths, and the width of one row holding every sprite (for a handful of big ones).
        int oneRow = _items.Sum(i => i.Image.Width + Padding) + Padding;
        foreach (int width in new[] { 256, 384, 512, 640, 768, 1024, 1536, 2048, oneRow }.Where(w => w <= 2048).Distinct())
        {
            if (_items.Any(i => i.Image.Width + 2 * Padding > width)) continue;
            var placed = Shelves(width, out int height);
            var score = (Math.Max(width, height), (long)width * height);
            if (score.CompareTo(bestScore) < 0)
            {
                bestScore = score;
                best = (new Image(width, height), placed);
            }
        }
        var (texture, sprites) = best ?? throw new InvalidOperationException($"{Name}: a sprite is wider than 2048 pixels.");
        foreach (var p in sprites) texture.Blit(p.Image, p.X, p.Y);
        texture.BleedColour(Padding);
        return (texture, sprites);
    }

    /// <summary>Writes NAME.png and NAME.json into <paramref name="dir"/>; returns the two paths.</summary>
    public string[] Write(string dir, out Image texture, out List<Placed> sprites)
    {
        (texture, sprites) = Pack();
        string png = Path.Combine(dir, Name + ".png"), json = Path.Combine(dir, Name + ".json");
        File.WriteAllBytes(png, Png.Encode(texture));
        File.WriteAllText(json, Index(sprites), new UTF8Encoding(false));
        return [png, json];
    }

    private List<Placed> Shelves(int width, out int height)
    {
        // Tallest first; equal heights keep the order they were added in, so the layout is stable.
        var order = _items.Select((it, i) => (it, i)).OrderByDescending(t => t.it.Image.Height).ThenBy(t => t.i);
        var placed = new List<Placed>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var (it, _) in order)
        {
            if (x + it.Image.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            placed.Add(new Placed(it.Name, it.Image, it.Border, x, y));
            x += it.Image.Width + Padding;
            shelf = Math.Max(shelf, it.Image.Height);
        }
        height = (y + shelf + Padding + 3) / 4 * 4;
        // The index lists sprites in the order they were added, which keeps it easy to read.
        return placed.OrderBy(p => _items.FindIndex(i => i.Name == p.Name)).ToList();
    }

    private string Index(List<Placed> sprites)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{{\"name\":\"{Name}\",\"texture\":\"{Name}.png\",\"sprites\":[\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            sb.Append(CultureInfo.InvariantCulture, $"  {{\"name\":\"{s.Name}\",\"x\":{s.X},\"y\":{s.Y},\"w\":{s.W},\"h\":{s.H}");
            if (s.Border is { } b)
                sb.Append(CultureInfo.InvariantCulture, $",\"border\":[{b.Left},{b.Bottom},{b.Right},{b.Top}]");
            sb.Append(i + 1 < sprites.Count ? "},\n" : "}\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }
}
