namespace Tavren;

/// <summary>Levels are unique keys from 1 (a first run plays level 1); counts and scores are positive, stars rise.</summary>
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
            Limits.Between(file, $"{at}.TryCount", s.TryCount, 1, MaxTries);
            Limits.Between(file, $"{at}.GoalScore", s.GoalScore, 1, MaxStageScore);
            Limits.Between(file, $"{at}.Star1", s.Star1, 1, MaxStageScore);
            if (s.Star2 < s.Star1 || s.Star2 > MaxStageScore)
                throw file.Fail($"{at}.Star2", $"must be from Star1 ({s.Star1}) to {MaxStageScore}");
            if (s.Star3 < s.Star2 || s.Star3 > MaxStageScore)
                throw file.Fail($"{at}.Star3", $"must be from Star2 ({s.Star2}) to {MaxStageScore}");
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
}
