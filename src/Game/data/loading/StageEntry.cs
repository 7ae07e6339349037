/*
 * Carries one stage's values as parsed; StageRules.Check tests their ranges and copies them into a
 * StageDataSo.
 */
namespace Tavren;

/// <summary>One entry of stages.json.</summary>
internal sealed class StageEntry
{
    public required StageType StageType { get; init; }
    public required int Level { get; init; }
    public required int TryCount { get; init; }
    public required int GoalScore { get; init; }
    public required int Star1 { get; init; }
    public required int Star2 { get; init; }
    public required int Star3 { get; init; }
}
