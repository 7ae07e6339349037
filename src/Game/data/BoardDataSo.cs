/// <summary>One cell colour. Cells pick their sprite from the colour itself, so IconBoard is informative only.</summary>
public sealed class BoardDataSo : DataAsset
{
    public CellColor BoardType = CellColor.EMPTY;
    public string IconBoard = "";
}
