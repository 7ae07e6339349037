using System.Numerics;
using Platform.Numbers;

/// <summary>The tuning numbers of the puzzle. The data manager holds exactly one.</summary>
public sealed class GameDataSo : DataAsset
{
    public bool DebugMode;
    public string MapToolPath = "";

    /// <summary>Extra height of the in-game top panel, added to the unsafe band at the top of the screen.</summary>
    public GuardedFloat UiTopHigh = 0f;

    /// <summary>World distance from the board marker down to the board; not the cell edge.</summary>
    public GuardedFloat BlockSize = 0f;

    public GuardedInt Colums = 0;
    public GuardedInt Rows = 0;

    /// <summary>Share of the view width that the board's columns span.</summary>
    public GuardedFloat WidthRatio = 0f;

    /// <summary>Shortest same-colour run that matches; cells beyond it score extra.</summary>
    public GuardedInt BoardMatchingCount = 0;

    /// <summary>New cells draw their colour from 1 to this number.</summary>
    public GuardedInt BoardTypeCount = 0;

    public GuardedInt AddBoardScore = 0;
    public GuardedInt AddBoardMatchingScore = 0;
    public GuardedInt AddBoardMatchingMulti = 0;
    public GuardedInt AddBoardComboScore = 0;

    /// <summary>Blocks per hand, one tray slot each.</summary>
    public GuardedInt AnswerCount = 0;

    /// <summary>Edge of a tray slot in world units.</summary>
    public GuardedFloat AnswerSize = 0f;

    /// <summary>Added to the pointer while a block is dragged, so the block is not hidden under it.</summary>
    public Vector3 AnswerMousePositionOffset = Vector3.Zero;
}
