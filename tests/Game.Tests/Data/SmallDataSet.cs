/*
 * Provides the five data files as JSON text, along with a map from file name to content and a
 * helper that writes them all to a folder. A test can write the whole set, then overwrite one file
 * with an altered text to see how that single change is handled.
 */
namespace Game.Tests.Data;

/// <summary>
/// A small valid data set, one entry per line so that entry n of a list sits on line n + 1.
/// Cases change one piece of one file.
/// </summary>
internal static class SmallDataSet
{
    public const string Tuning = """
        {
          "DebugMode": false,
          "MapToolPath": "",
          "UiTopHigh": 0,
          "BlockSize": 0.5,
          "Colums": 6,
          "Rows": 7,
          "WidthRatio": 0.8,
          "BoardMatchingCount": 3,
          "BoardTypeCount": 2,
          "AddBoardScore": 1,
          "AddBoardMatchingScore": 10,
          "AddBoardMatchingMulti": 2,
          "AddBoardComboScore": 5,
          "AnswerCount": 3,
          "AnswerSize": 2,
          "AnswerMousePositionOffset": [0, 0.5, 0]
        }
        """;

    public const string Blocks = """
        [
          { "Type": "BLOCK_1", "ListPosition": [[0, 0]] },
          { "Type": "BLOCK_2_1", "ListPosition": [[0, 0], [1, 0]] },
          { "Type": "BLOCK_3_3", "ListPosition": [[0, 0], [1, 0], [0, 1]] }
        ]
        """;

    /// <summary>
    /// RED and GREEN match the BoardTypeCount of 2 in the tuning; EMPTY comes on top of that count.
    /// </summary>
    public const string Colors = """
        [
          { "BoardType": "EMPTY", "IconBoard": "Ui_Icon_Block_Empty_1" },
          { "BoardType": "RED", "IconBoard": "Ui_Icon_Block_Red" },
          { "BoardType": "GREEN", "IconBoard": "Ui_Icon_Block_Green" }
        ]
        """;

    /// <summary>
    /// Levels count up from 1, goals rise and the stars of each stage ascend.
    /// </summary>
    public const string Stages = """
        [
          { "StageType": "NORMAL", "Level": 1, "TryCount": 3, "GoalScore": 100, "Star1": 100, "Star2": 150, "Star3": 200 },
          { "StageType": "NORMAL", "Level": 2, "TryCount": 4, "GoalScore": 200, "Star1": 200, "Star2": 300, "Star3": 400 }
        ]
        """;

    public const string Strings = """
        [
          { "Key": "SCORE", "Korean": "점수", "English": "SCORE" },
          { "Key": "BEST", "Korean": "최고 점수", "English": "BEST" }
        ]
        """;

    public static readonly IReadOnlyDictionary<string, string> Files = new Dictionary<string, string>
    {
        ["tuning.json"] = Tuning,
        ["blocks.json"] = Blocks,
        ["colors.json"] = Colors,
        ["stages.json"] = Stages,
        ["strings.json"] = Strings,
    };

    /// <summary>
    /// Replaces files of the same name, so a changed file has to be written after this call.
    /// </summary>
    public static void WriteTo(TempFolder folder)
    {
        foreach (var (name, content) in Files) folder.Write(name, content);
    }
}
