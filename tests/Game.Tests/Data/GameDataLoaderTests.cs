/*
 * Loads small data sets through GameDataLoader and checks both what is read and how bad data is
 * refused. Each test starts from the valid set that the constructor writes to a temporary folder,
 * then changes or deletes at most one file, so a refusal can be traced to that change. The tables
 * alter files by replacing text in SmallDataSet, and their expected line numbers follow its exact
 * layout. Adding a line, reordering fields or changing spacing there means going through the rows
 * here again.
 */
using System.Numerics;
using Tavren;

namespace Game.Tests.Data;

public sealed class GameDataLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit runs this before every test and every table row, so each gets its own folder with the
    /// full valid set.
    /// </summary>
    public GameDataLoaderTests() => SmallDataSet.WriteTo(_folder);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_valid_set_is_read_into_the_assets_field_by_field_in_authored_order()
    {
        var set = GameDataLoader.Load(_folder.Path);

        // The two tuples below are compared position by position, so a field added to one side
        // needs its value at the same place on the other. Floats are compared exactly: 0.8 in the
        // file must give the same float as 0.8f.
        var t = set.Tuning;
        Assert.Equal(
            (false, "", 0f, 0.5f, 6, 7, 0.8f, 3, 2, 1, 10, 2, 5, 3, 2f, new Vector3(0, 0.5f, 0)),
            (t.DebugMode, t.MapToolPath, t.UiTopHigh.Value, t.BlockSize.Value, t.Colums.Value, t.Rows.Value, t.WidthRatio.Value,
             t.BoardMatchingCount.Value, t.BoardTypeCount.Value, t.AddBoardScore.Value, t.AddBoardMatchingScore.Value,
             t.AddBoardMatchingMulti.Value, t.AddBoardComboScore.Value, t.AnswerCount.Value, t.AnswerSize.Value, t.AnswerMousePositionOffset));
        Assert.Equal(new[] { BlockType.BLOCK_1, BlockType.BLOCK_2_1, BlockType.BLOCK_3_3 }, set.Blocks.Select(b => b.Type));
        // Each cell is x first, then y, and the cells keep the order of the file.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) }, set.Blocks[2].ListPosition);
        // Three entries are enough here because BoardTypeCount is 2: the board needs EMPTY and the
        // colours 1 to 2.
        Assert.Equal(new[] { CellColor.EMPTY, CellColor.RED, CellColor.GREEN }, set.Boards.Select(b => b.BoardType));
        Assert.Equal("Ui_Icon_Block_Red", set.Boards[1].IconBoard);
        var stage = set.Stages[1];
        Assert.Equal((StageType.NORMAL, 2, 4, 200, 200, 300, 400), (stage.StageType, stage.Level, stage.TryCount, stage.GoalScore, stage.Star1, stage.Star2, stage.Star3));
        // The Korean text checks that characters outside ASCII survive the reading.
        Assert.Equal(("BEST", "최고 점수", "BEST"), (set.Strings[1].Key, set.Strings[1].Korean, set.Strings[1].English));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        // UTF8Encoding(true) makes WriteAllText put the three mark bytes ahead of the JSON; the
        // text itself is the valid one.
        File.WriteAllText(Path.Combine(_folder.Path, "stages.json"), SmallDataSet.Stages, new System.Text.UTF8Encoding(true));

        Assert.Equal(2, GameDataLoader.Load(_folder.Path).Stages.Count);
    }

    public static TheoryData<string, string?, string, int, string, string> BadFiles => new()
    {
        // file, text to replace (null: the whole file), replacement, line, where (entry, field, value), rule
        { "tuning.json", null, "", 1, "the file", "is empty" },
        { "tuning.json", null, "  \n\n ", 1, "the file", "is empty" },
        { "stages.json", null, "[\n  { \"StageType\": \"NORMAL\", \"Level\": 1,", 2, "the file", "is not valid JSON" },
        { "colors.json", "\"Ui_Icon_Block_Red\" }", "\"Ui_Icon_Block_Red\", }", 3, "the file", "is not valid JSON" },
        { "blocks.json", "[[0, 0]] },", "[[0, 0]] } // one\n,", 2, "the file", "is not valid JSON" },
        { "stages.json", "\"Level\": 2,", "\"Level\": 2, \"Bonus\": 5,", 3, "stage #2 (level 2) field \"Bonus\": 5", "is not a known field (the fields are StageType, Level, TryCount" },
        { "tuning.json", "  \"Rows\": 7,\n", "", 17, "the tuning field \"Rows\"", "is missing" },
        { "stages.json", "\"GoalScore\": 200, ", "", 3, "stage #2 (level 2) field \"GoalScore\"", "is missing" },
        { "stages.json", "\"Level\": 2,", "\"Level\": 2,\n \"Level\": 3,", 4, "stage #2 (level 2) field \"Level\": 3", "is given twice (first on line 3)" },
        { "strings.json", "\"Key\": \"BEST\"", "\"Key\": null", 3, "text #2 field \"Key\": null", "is not allowed: the field needs a text in double quotes" },
        { "stages.json", "\"Level\": 2,", "\"Level\": null,", 3, "stage #2 field \"Level\": null", "is not allowed: the field needs a whole number" },
        { "blocks.json", "\"BLOCK_2_1\"", "\"BLOCK_5_1\"", 3, "shape #2 (BLOCK_5_1) field \"Type\": \"BLOCK_5_1\"", "is not a BlockType name (one of NONE, BLOCK_1," },
        { "colors.json", "\"RED\"", "1", 3, "colour #2 (1) field \"BoardType\": 1", "is not a CellColor name" },
        { "stages.json", "\"StageType\": \"NORMAL\", \"Level\": 2", "\"StageType\": \"normal\", \"Level\": 2", 3, "stage #2 (level 2) field \"StageType\": \"normal\"", "is not a StageType name (one of NORMAL)" },
        { "colors.json", "\"GREEN\"", "\"GREEN, RED\"", 4, "colour #3 (GREEN, RED) field \"BoardType\"", "is not a CellColor name" },
        { "stages.json", "\"Level\": 2,", "\"Level\": \"2\",", 3, "stage #2 (level 2) field \"Level\": \"2\"", "is not a whole number" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], [0.5, 0]]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition[1][0]\": 0.5", "is not a whole number" },
        { "tuning.json", "\"DebugMode\": false", "\"DebugMode\": 0", 2, "the tuning field \"DebugMode\": 0", "is not true or false" },
        { "stages.json", null, "{ \"Level\": 1 }", 1, "the stage list: {\"Level\": 1}", "is not a list of stages" },
        { "stages.json", null, "null", 1, "the stage list: null", "is not a list of stages" },
        { "stages.json", "\n]", ",\n  null\n]", 4, "stage #3: null", "is not a stage (an object with the fields StageType, Level" },
        { "stages.json", "\n]", ",\n  7\n]", 4, "stage #3: 7", "is not a stage" },
        { "colors.json", ",\n  { \"BoardType\": \"GREEN\", \"IconBoard\": \"Ui_Icon_Block_Green\" }", "", 4, "the colour list field \"BoardType\": GREEN", "has no entry; the board needs EMPTY and, with BoardTypeCount 2, every colour from 1 to 2" },
        { "colors.json", "  { \"BoardType\": \"EMPTY\", \"IconBoard\": \"Ui_Icon_Block_Empty_1\" },\n", "", 4, "the colour list field \"BoardType\": EMPTY", "has no entry" },
        { "colors.json", "\"GREEN\"", "\"RED\"", 4, "colour #3 (RED) field \"BoardType\": \"RED\"", "duplicates colour #2" },
        { "tuning.json", "\"Colums\": 6", "\"Colums\": 0", 6, "the tuning field \"Colums\": 0", "must be from 1 to 16" },
        { "tuning.json", "\"Rows\": 7", "\"Rows\": -7", 7, "the tuning field \"Rows\": -7", "must be from 1 to 16" },
        { "tuning.json", "\"AnswerCount\": 3", "\"AnswerCount\": 0", 15, "the tuning field \"AnswerCount\": 0", "must be from 1 to 5" },
        { "tuning.json", "\"AnswerCount\": 3", "\"AnswerCount\": 4", 15, "the tuning field \"AnswerCount\": 4", "is more than the 3 shapes of blocks.json" },
        { "tuning.json", "\"WidthRatio\": 0.8", "\"WidthRatio\": 80", 8, "the tuning field \"WidthRatio\": 80", "must be above 0 and at most 1" },
        { "tuning.json", "\"AnswerSize\": 2", "\"AnswerSize\": 0", 16, "the tuning field \"AnswerSize\": 0", "must be above 0 and at most 10" },
        { "tuning.json", "\"BoardMatchingCount\": 3", "\"BoardMatchingCount\": 8", 9, "the tuning field \"BoardMatchingCount\": 8", "must be from 2 to 7, the longer side of the board" },
        { "tuning.json", "\"BoardMatchingCount\": 3", "\"BoardMatchingCount\": 1", 9, "the tuning field \"BoardMatchingCount\": 1", "must be from 2 to 7" },
        { "tuning.json", "\"BoardTypeCount\": 2", "\"BoardTypeCount\": 6", 10, "the tuning field \"BoardTypeCount\": 6", "must be from 1 to 5" },
        { "tuning.json", "\"AddBoardComboScore\": 5", "\"AddBoardComboScore\": -5", 14, "the tuning field \"AddBoardComboScore\": -5", "must be from 0 to 100000" },
        { "tuning.json", "[0, 0.5, 0]", "[0, 0.5]", 17, "the tuning field \"AnswerMousePositionOffset\": [0, 0.5]", "must be three numbers [x, y, z]" },
        { "tuning.json", "[0, 0.5, 0]", "[0, 50, 0]", 17, "the tuning field \"AnswerMousePositionOffset[1]\": 50", "must be from -10 to 10" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition\": []", "has no cells" },
        { "blocks.json", "\"BLOCK_1\"", "\"NONE\"", 2, "shape #1 (NONE) field \"Type\": \"NONE\"", "is not a shape kind" },
        { "blocks.json", "\"BLOCK_3_3\"", "\"BLOCK_2_1\"", 4, "shape #3 (BLOCK_2_1) field \"Type\": \"BLOCK_2_1\"", "duplicates shape #2" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], [1, 0], [2, 0]]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition\": [[0, 0], [1, 0], [2, 0]]", "has 3 cells, but BLOCK_2_1 is a 2-cell kind" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], [2, 0]]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition\"", "is not one piece" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], [0, 0]]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition[1]\": [0, 0]", "repeats an earlier cell" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], [1]]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition[1]\": [1]", "is not a pair [x, y]" },
        { "blocks.json", "[[0, 0], [1, 0]]", "[[0, 0], null]", 3, "shape #2 (BLOCK_2_1) field \"ListPosition[1]\": null", "is not a pair [x, y]" },
        { "blocks.json", "\"BLOCK_3_3\", \"ListPosition\": [[0, 0], [1, 0], [0, 1]]", "\"BLOCK_2_2\", \"ListPosition\": [[1, 0], [0, 0]]", 4, "shape #3 (BLOCK_2_2) field \"ListPosition\": [[1, 0], [0, 0]]", "has the same cells as shape #2" },
        { "stages.json", "\"Level\": 2,", "\"Level\": 1,", 3, "stage #2 (level 1) field \"Level\": 1", "duplicates stage #1" },
        { "stages.json", "\"Level\": 1,", "\"Level\": 3,", 4, "the stage list field \"Level\": 1", "has no stage; a first run plays level 1" },
        { "stages.json", "\"Level\": 2,", "\"Level\": 0,", 3, "stage #2 (level 0) field \"Level\": 0", "must be from 1 to 9999" },
        { "stages.json", "\"TryCount\": 4", "\"TryCount\": -1", 3, "stage #2 (level 2) field \"TryCount\": -1", "must be from 0 to 99" },
        { "stages.json", "\"GoalScore\": 200", "\"GoalScore\": -200", 3, "stage #2 (level 2) field \"GoalScore\": -200", "must be from 0 to 100000000" },
        { "stages.json", "\"Star3\": 400", "\"Star3\": 250", 3, "stage #2 (level 2) field \"Star3\": 250", "must be 0 (unset) or from Star2 (300)" },
        { "stages.json", "\"Star2\": 300, \"Star3\": 400", "\"Star2\": 0, \"Star3\": 150", 3, "stage #2 (level 2) field \"Star3\": 150", "must be 0 (unset) or from Star1 (200)" },
        { "strings.json", "\"Key\": \"BEST\"", "\"Key\": \"SCORE\"", 3, "text #2 (key \"SCORE\") field \"Key\": \"SCORE\"", "duplicates text #1" },
        { "strings.json", "\"Key\": \"BEST\"", "\"Key\": \"\"", 3, "text #2 (key \"\") field \"Key\": \"\"", "is empty" },
        { "strings.json", "\"English\": \"BEST\"", "\"English\": \" \"", 3, "text #2 (key \"BEST\") field \"English\": \" \"", "is empty" },
    };

    /// <summary>
    /// A row must satisfy the other rules to reach the one it tests. The shape renamed to BLOCK_2_2
    /// is also cut to two cells, so that its cell count fits and the comparison with shape #2
    /// decides; the cells are listed in reverse there because their order does not make a shape
    /// different.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_data_is_refused_with_one_line_naming_file_line_entry_field_value_and_rule(
        string file, string? replace, string with, int line, string where, string rule)
    {
        string original = SmallDataSet.Files[file];
        // A text that is not in the set would leave the file valid, and the test would then fail
        // for want of an exception. This names the real cause.
        Assert.True(replace is null || original.Contains(replace), $"the case does not match {file}");
        // Replace changes every match, so the text must be long enough to fit one place. [[0, 0],
        // [1, 0]] with its closing brackets matches BLOCK_2_1 but not BLOCK_3_3, whose list goes
        // on after [1, 0].
        _folder.Write(file, replace is null ? with : original.Replace(replace, with));

        // Throws accepts this exact type only, so a bare JSON or number format exception from the
        // loader fails the test.
        var error = Assert.Throws<GameDataException>(() => GameDataLoader.Load(_folder.Path));

        Assert.DoesNotContain('\n', error.Message);
        // Entries are numbered from 1. The name in brackets is the identifying field as written,
        // even when it is itself the bad value, as in shape #2 (BLOCK_5_1); when that field is
        // null the brackets are left out. Quoted values have their spacing evened out: { "Level":
        // 1 } appears as {"Level": 1}.
        Assert.StartsWith($"{file} line {line}: {where}", error.Message);
        // Some limits in these texts come from other values of the set. BoardMatchingCount may
        // reach 7 because the board is 6 by 7. Star3 is held against Star2, so 250 fails below
        // 300; when Star2 is 0 it is held against Star1, so 150 fails below 200.
        Assert.Contains(rule, error.Message);
        // File and line are also carried as properties, which must agree with the message.
        Assert.Equal((file, line), (error.FileName, error.Line));
    }

    /// <summary>
    /// Zero counts as unset for the stars, so the remaining ones must still be in order: with Star2
    /// at 0, Star3 at 400 is held against Star1 at 200 and passes. Level has no row because it must
    /// be at least 1. An empty IconBoard is accepted, unlike an empty text in strings.json.
    /// </summary>
    public static TheoryData<string, string, string> DefaultValues => new()
    {
        // file, text to replace, replacement: each value is what a new asset holds, and nothing in play reads it
        { "stages.json", "\"TryCount\": 4", "\"TryCount\": 0" },
        { "stages.json", "\"GoalScore\": 200", "\"GoalScore\": 0" },
        { "stages.json", "\"Star1\": 200", "\"Star1\": 0" },
        { "stages.json", "\"Star2\": 300", "\"Star2\": 0" },
        { "stages.json", "\"Star3\": 400", "\"Star3\": 0" },
        { "stages.json", "\"TryCount\": 4, \"GoalScore\": 200, \"Star1\": 200, \"Star2\": 300, \"Star3\": 400", "\"TryCount\": 0, \"GoalScore\": 0, \"Star1\": 0, \"Star2\": 0, \"Star3\": 0" },
        { "colors.json", "\"Ui_Icon_Block_Red\"", "\"\"" },
    };

    [Theory]
    [MemberData(nameof(DefaultValues))]
    public void A_value_left_at_its_default_is_accepted_as_written(string file, string replace, string with)
    {
        string original = SmallDataSet.Files[file];
        Assert.True(original.Contains(replace), $"the case does not match {file}");
        _folder.Write(file, original.Replace(replace, with));

        var set = GameDataLoader.Load(_folder.Path);

        // Index 1 is the entry the rows change: the stage of level 2 and the colour RED.
        var stage = set.Stages[1];
        var red = set.Boards[1];
        // Turns the loaded values back into JSON text in the field order and spacing of
        // SmallDataSet, to be looked up in the changed file. For the Star2 row this gives "Star1":
        // 200, "Star2": 0, "Star3": 400. Had the loader put another number in place of the 0, the
        // text would not be found.
        string written = file == "colors.json"
            ? $"\"IconBoard\": \"{red.IconBoard}\""
            : $"\"TryCount\": {stage.TryCount}, \"GoalScore\": {stage.GoalScore}, \"Star1\": {stage.Star1}, \"Star2\": {stage.Star2}, \"Star3\": {stage.Star3}";
        Assert.Contains(written, original.Replace(replace, with));
    }

    [Fact]
    public void A_missing_file_is_named_with_where_it_was_looked_for()
    {
        File.Delete(Path.Combine(_folder.Path, "strings.json"));

        var error = Assert.Throws<GameDataException>(() => GameDataLoader.Load(_folder.Path));

        // There is no line number, as there is no text to count in. The whole message is compared,
        // including the path built from the folder given to Load.
        Assert.Equal($"strings.json: the file is missing: {Path.Combine(_folder.Path, "strings.json")}", error.Message);
    }
}
