namespace Tavren;

/// <summary>One dealt block: its tray slot and its shape.</summary>
public sealed class BlockModel
{
    public int X;
    public int Y;
    public BlockDataSo? Data;
    public List<CellModel> ListCellModel = new();

    public BlockModel() { }

    public BlockModel(int x, int y, BlockDataSo? data)
    {
        X = x;
        Y = y;
        Data = data;
    }
}
