/*
 * Validates the tuning values and copies them into the GameDataSo asset, throwing at the first
 * value out of range with its JSON path. Check covers what the tuning can prove by itself,
 * including limits that depend on another field. CheckHandAgainstShapes takes the finished asset
 * and the number of shapes, so it can run only once both are known.
 */
using System.Numerics;

namespace Tavren;

/// <summary>
/// The tuning's sensible ranges. They keep the board playable (a run must fit on the board, every
/// drawn colour must exist) and catch slips such as a ratio written as a percentage.
/// </summary>
internal static class TuningRules
{
    public const int MaxBoardSide = 16;
    public const int MaxHand = 5;
    public const int MaxScore = 100_000;
    public const float MaxWorldLength = 10f;
    public const float MaxTopPanel = 1000f;
    public const float MaxPointerOffset = 10f;

    /// <summary>
    /// The highest numeric value in CellColor, not the number of its members, so adding a higher
    /// member raises the limit for BoardTypeCount.
    /// </summary>
    public static int MaxColours => (int)Enum.GetValues<CellColor>().Max();

    public static GameDataSo Check(DataFile file, TuningEntry t)
    {
        Limits.Between(file, "$.UiTopHigh", t.UiTopHigh, 0, MaxTopPanel);
        Limits.Between(file, "$.BlockSize", t.BlockSize, 0, MaxWorldLength);
        Limits.Between(file, "$.Colums", t.Colums, 1, MaxBoardSide);
        Limits.Between(file, "$.Rows", t.Rows, 1, MaxBoardSide);
        // Zero is refused but 1 is allowed; a percentage such as 50 fails here.
        Limits.AboveAtMost(file, "$.WidthRatio", t.WidthRatio, 0, 1);
        int longerSide = Math.Max(t.Colums, t.Rows);
        // The limit follows the board: with 8 columns and 10 rows, 2 to 10 is accepted. A 1 by 1
        // board passes the side checks but fails here, since no count is both at least 2 and at
        // most 1.
        if (t.BoardMatchingCount < 2 || t.BoardMatchingCount > longerSide)
            throw file.Fail("$.BoardMatchingCount", $"must be from 2 to {longerSide}, the longer side of the board");
        Limits.Between(file, "$.BoardTypeCount", t.BoardTypeCount, 1, MaxColours);
        Limits.Between(file, "$.AddBoardScore", t.AddBoardScore, 0, MaxScore);
        Limits.Between(file, "$.AddBoardMatchingScore", t.AddBoardMatchingScore, 0, MaxScore);
        Limits.Between(file, "$.AddBoardMatchingMulti", t.AddBoardMatchingMulti, 0, MaxScore);
        Limits.Between(file, "$.AddBoardComboScore", t.AddBoardComboScore, 0, MaxScore);
        Limits.Between(file, "$.AnswerCount", t.AnswerCount, 1, MaxHand);
        Limits.AboveAtMost(file, "$.AnswerSize", t.AnswerSize, 0, MaxWorldLength);

        var offset = t.AnswerMousePositionOffset;
        // Must come before the loop and the Vector3 below, which index three elements.
        if (offset.Length != 3)
            throw file.Fail("$.AnswerMousePositionOffset", "must be three numbers [x, y, z]");
        for (int i = 0; i < 3; i++)
            Limits.Between(file, $"$.AnswerMousePositionOffset[{i}]", offset[i], -MaxPointerOffset, MaxPointerOffset);

        // Built only after every check has passed, so a new numeric field needs its check above as
        // well as its copy here.
        return new GameDataSo
        {
            DebugMode = t.DebugMode,
            MapToolPath = t.MapToolPath,
            UiTopHigh = t.UiTopHigh,
            BlockSize = t.BlockSize,
            Colums = t.Colums,
            Rows = t.Rows,
            WidthRatio = t.WidthRatio,
            BoardMatchingCount = t.BoardMatchingCount,
            BoardTypeCount = t.BoardTypeCount,
            AddBoardScore = t.AddBoardScore,
            AddBoardMatchingScore = t.AddBoardMatchingScore,
            AddBoardMatchingMulti = t.AddBoardMatchingMulti,
            AddBoardComboScore = t.AddBoardComboScore,
            AnswerCount = t.AnswerCount,
            AnswerSize = t.AnswerSize,
            AnswerMousePositionOffset = new Vector3(offset[0], offset[1], offset[2]),
        };
    }

    /// <summary>A hand draws different shapes, so it cannot hold more than the catalogue has.</summary>
    public static void CheckHandAgainstShapes(DataFile tuningFile, GameDataSo tuning, int shapeCount)
    {
        // Equality passes: 3 shapes allow a hand of 3, while a hand of 4 fails even though MaxHand
        // permits it.
        if (tuning.AnswerCount > shapeCount)
            throw tuningFile.Fail("$.AnswerCount", $"is more than the {shapeCount} shapes of blocks.json; a hand holds different shapes");
    }
}
