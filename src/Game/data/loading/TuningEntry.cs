/*
 * Receives the tuning values before their ranges are checked; TuningRules.Check tests the numbers
 * and copies everything into a GameDataSo.
 */
namespace Tavren;

/// <summary>tuning.json as written: every field of the tuning asset, each required.</summary>
internal sealed class TuningEntry
{
    /// <summary>
    /// This flag and the path below are copied without a check.
    /// </summary>
    public required bool DebugMode { get; init; }
    public required string MapToolPath { get; init; }
    public required float UiTopHigh { get; init; }
    public required float BlockSize { get; init; }
    public required int Colums { get; init; }
    public required int Rows { get; init; }
    public required float WidthRatio { get; init; }
    /// <summary>
    /// Bounded by the longer of Colums and Rows, so shrinking the board can make an unchanged value
    /// invalid.
    /// </summary>
    public required int BoardMatchingCount { get; init; }
    public required int BoardTypeCount { get; init; }
    public required int AddBoardScore { get; init; }
    public required int AddBoardMatchingScore { get; init; }
    public required int AddBoardMatchingMulti { get; init; }
    public required int AddBoardComboScore { get; init; }
    public required int AnswerCount { get; init; }
    public required float AnswerSize { get; init; }

    /// <summary>[x, y, z].</summary>
    public required float[] AnswerMousePositionOffset { get; init; }
}
