using ContentGen.Imaging;

namespace ContentGen.Atlas;

/// <summary>A sprite and where the packer put it (texture pixels, top-left origin).</summary>
public sealed record Placed(string Name, Image Image, Border? Border, int X, int Y)
{
    public int W => Image.Width;
    public int H => Image.Height;
}
