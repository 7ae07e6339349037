namespace Tavren;

/// <summary>
/// Levels are unique keys from 1 (a first run plays level 1). Nothing in play reads the try count,
/// the goal or the stars, so 0, their value when left unset, is accepted; the stars that are set rise.
/// </summary>
internal static class StageRules
{
    public const int MaxLevel = 9999;
    public const int MaxTries = 99;
    public const int MaxStageScore = 100_000_000;

    public static List<StageDataSo> Check(DataFile file, List<StageEntry> stages)
    {
        var result = new List<StageDataSo>(stages.Count);
        for (int i = 0; i < stages.Count; i++)
        {
            string at = JsonPathText.Element("$", i);
            var s = stages[i];
            Limits.Between(file, $"{at}.Level", s.Level, 1, MaxLevel);
            int twin = stages.FindIndex(0, i, e => e.Level == s.Level);
            if (twin >= 0) throw file.Fail($"{at}.Level", $"duplicates stage #{twin + 1}");
            Limits.Between(file, $"{at}.TryCount", s.TryCount, 0, MaxTries);
            Limits.Between(file, $"{at}.GoalScore", s.GoalScore, 0, MaxStageScore);
            Limits.Between(file, $"{at}.Star1", s.Star1, 0, MaxStageScore);
            CheckStar(file, $"{at}.Star2", s.Star2, "Star1", s.Star1);
            if (s.Star2 > 0) CheckStar(file, $"{at}.Star3", s.Star3, "Star2", s.Star2);
            else CheckStar(file, $"{at}.Star3", s.Star3, "Star1", s.Star1);
            result.Add(new StageDataSo
            {
                StageType = s.StageType,
                Level = s.Level,
                TryCount = s.TryCount,
                GoalScore = s.GoalScore,
                Star1 = s.Star1,
                Star2 = s.Star2,
                Star3 = s.Star3,
            });
        }
        if (!stages.Exists(s => s.Level == 1))
            throw file.Fault(file.Index.LastLine, file.RootName, "Level", "1", "has no stage; a first run plays level 1");
        return result;
    }

    /// <summary>A star left at 0 is unset; a set one is not below the set star before it.</summary>
    private static void CheckStar(DataFile file, string path, int star, string before, int beforeValue)
    {
        Limits.Between(file, path, star, 0, MaxStageScore);
        if (star > 0 && star < beforeValue)
            throw file.Fail(path, $"must be 0 (unset) or from {before} ({beforeValue}) to {MaxStageScore}");
    }
}
