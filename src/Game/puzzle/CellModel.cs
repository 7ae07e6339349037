namespace Tavren;

/// <summary>What one cell is: its grid position and its colour asset (shared, read-only).</summary>
public sealed class CellModel
{
    public CellModel() { }

    public CellModel(int x, int y, BoardDataSo? boardData)
    {
        X = x;
        Y = y;
        BoardData = boardData;
    }

    /// <summary>Column on the board, 0 at the left; 0 for the cells of a block.</summary>
    public int X { get; set; }

    /// <summary>Row on the board, 0 at the bottom; 0 for the cells of a block.</summary>
    public int Y { get; set; }

    public BoardDataSo? BoardData { get; set; }

    /// <summary>The colour of <see cref="BoardData"/>; a model without a colour asset has none to give.</summary>
    public CellColor BoardType =>
        BoardData?.BoardType ?? throw new InvalidOperationException($"The cell at ({X}, {Y}) has no colour asset.");
}
