namespace ContentGen.Imaging;

/// <summary>An 8-bit RGBA picture with straight alpha, rows from the top.</summary>
public sealed class Image(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public int Offset(int x, int y) => (y * Width + x) * 4;

    /// <summary>Copies <paramref name="src"/> with its top-left corner at (x, y), replacing what was there.</summary>
    public void Blit(Image src, int x, int y)
    {
        for (int row = 0; row < src.Height; row++)
            Array.Copy(src.Pixels, src.Offset(0, row), Pixels, Offset(x, y + row), src.Width * 4);
    }

    /// <summary>
    /// Gives fully transparent pixels next to visible ones the colour of their neighbours, a few
    /// pixels deep, so that filtered drawing does not pull dark fringes in from the clear padding.
    /// Alpha is left at zero.
    /// </summary>
    public void BleedColour(int passes)
    {
        var filled = new bool[Width * Height];
        for (int i = 0; i < filled.Length; i++) filled[i] = Pixels[i * 4 + 3] > 0;
        for (int pass = 0; pass < passes; pass++)
        {
            var next = (bool[])filled.Clone();
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (filled[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !filled[ny * Width + nx]) continue;
                    int o = Offset(nx, ny);
                    r += Pixels[o]; g += Pixels[o + 1]; b += Pixels[o + 2]; n++;
                }
                if (n == 0) continue;
                int p = i * 4;
                Pixels[p] = (byte)(r / n); Pixels[p + 1] = (byte)(g / n); Pixels[p + 2] = (byte)(b / n);
                next[i] = true;
            }
            filled = next;
        }
    }
}
