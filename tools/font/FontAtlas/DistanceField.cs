namespace FontAtlas;

/// <summary>
/// Signed distances to a shape's edge, from a finely rasterised coverage image: exact Euclidean
/// distance transforms (lower envelope of parabolas) of the inside and of the outside.
/// </summary>
public static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>Per pixel: the distance in pixels to the edge, positive inside (coverage at least half).</summary>
    public static float[] Signed(byte[] coverage, int width, int height)
    {
        var toInside = new double[coverage.Length];
        var toOutside = new double[coverage.Length];
        for (int i = 0; i < coverage.Length; i++)
        {
            bool inside = coverage[i] >= 128;
            toInside[i] = inside ? 0 : Far;
            toOutside[i] = inside ? Far : 0;
        }
        Transform(toInside, width, height);
        Transform(toOutside, width, height);
        var d = new float[coverage.Length];
        // Pixel centres lie half a pixel from the edge between an inside and an outside pixel.
        for (int i = 0; i < d.Length; i++)
            d[i] = (float)(toOutside[i] > 0 ? Math.Sqrt(toOutside[i]) - 0.5 : 0.5 - Math.Sqrt(toInside[i]));
        return d;
    }

    /// <summary>Squared distances to the nearest zero, in place: columns, then rows.</summary>
    private static void Transform(double[] grid, int width, int height)
    {
        int n = Math.Max(width, height);
        var f = new double[n];
        var result = new double[n];
        var v = new int[n];
        var z = new double[n + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Envelope(f, height, result, v, z);
            for (int y = 0; y < height; y++) grid[y * width + x] = result[y];
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            Envelope(f, width, result, v, z);
            Array.Copy(result, 0, grid, y * width, width);
        }
    }

    private static void Envelope(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            double s = Cross(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Cross(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static double Cross(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
