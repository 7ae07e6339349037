using System.Numerics;

/// <summary>One block shape: its kind and its cells as grid offsets from the cell it is dropped on.</summary>
public sealed class BlockDataSo : DataAsset
{
    public BlockType Type = BlockType.NONE;

    /// <summary>
    /// Whole grid steps held as floats; readers truncate each component toward zero. Cell i of a
    /// block takes the i-th colour drawn for it.
    /// </summary>
    public List<Vector2> ListPosition = new();

    public int GetCellCount() => ListPosition.Count;
}
