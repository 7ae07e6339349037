namespace Tavren;

/// <summary>One entry of blocks.json: a shape kind and its cells as [x, y] pairs of whole grid steps.</summary>
internal sealed class ShapeEntry
{
    public required BlockType Type { get; init; }
    public required List<int[]> ListPosition { get; init; }
}
