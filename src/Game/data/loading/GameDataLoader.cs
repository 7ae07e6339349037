/*
 * Builds one GameDataSet from five JSON files. For each file, Open wraps the bytes in a DataFile,
 * Read or ReadList turns them into entries, and a rules class checks those and returns the assets.
 * The tuning comes first because the shape and colour steps use it. The first fault throws, so a
 * caller gets a whole set or none.
 */
namespace Tavren;

/// <summary>
/// Reads the data set (tuning, shapes, colours, stages, texts) from its JSON files at start-up and
/// refuses anything unusable with a <see cref="GameDataException"/> whose message is one line.
/// </summary>
public static class GameDataLoader
{
    public const string TuningFile = "tuning.json";
    public const string BlocksFile = "blocks.json";
    public const string ColorsFile = "colors.json";
    public const string StagesFile = "stages.json";
    public const string StringsFile = "strings.json";

    /// <summary>content/data beside the game's assembly, where the build copies the data set.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "data");

    public static GameDataSet Load() => Load(DefaultFolder);

    public static GameDataSet Load(string folder)
    {
        var tuningFile = Open(folder, TuningFile, "the tuning", null);
        var tuning = TuningRules.Check(tuningFile, tuningFile.Read<TuningEntry>());

        var blocksFile = Open(folder, BlocksFile, "the shape list", "shape", Named("Type", v => $" ({v})"));
        var blocks = ShapeRules.Check(blocksFile, blocksFile.ReadList<ShapeEntry>());
        // Needs both the tuning and the number of checked shapes, so it cannot run before this
        // point.
        TuningRules.CheckHandAgainstShapes(tuningFile, tuning, blocks.Count);

        var colorsFile = Open(folder, ColorsFile, "the colour list", "colour", Named("BoardType", v => $" ({v})"));
        // BoardTypeCount decides which colours must be present: with 4, EMPTY and the colours 1 to
        // 4 each need an entry.
        var boards = ColourRules.Check(colorsFile, colorsFile.ReadList<ColourEntry>(), tuning.BoardTypeCount);

        var stagesFile = Open(folder, StagesFile, "the stage list", "stage", Named("Level", v => $" (level {v})"));
        var stages = StageRules.Check(stagesFile, stagesFile.ReadList<StageEntry>());

        var stringsFile = Open(folder, StringsFile, "the text list", "text", Named("Key", v => $" (key \"{v}\")"));
        var strings = TextRules.Check(stringsFile, stringsFile.ReadList<TextEntry>());

        return new GameDataSet(tuning, stages, blocks, boards, strings);
    }

    private static DataFile Open(string folder, string name, string rootName, string? entryNoun, Func<DataFile, int, string>? entryName = null)
    {
        string path = Path.Combine(folder, name);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is FileNotFoundException or DirectoryNotFoundException ? "is missing" : $"cannot be read ({e.Message})";
            throw new GameDataException(name, 0, "the file", null, null, $"{why}: {Path.GetFullPath(path)}");
        }
        return new DataFile(name, bytes, rootName, entryNoun, entryName);
    }

    /// <summary>"stage #3 (level 3)": the entry's number, and its key field as written when there is one.</summary>
    private static Func<DataFile, int, string> Named(string keyField, Func<string, string> suffix) =>
        (file, i) =>
        {
            // Reads the key from the raw text index, not from the entries, so an entry can be
            // named even when deserializing failed. Index 2 with Level 3 gives "stage #3 (level
            // 3)"; if Level is absent, null, a list or an object, only "stage #3" is left.
            string? key = file.PlainAt(JsonPathText.Child(JsonPathText.Element("$", i), keyField));
            return $"{file.EntryNoun} #{i + 1}" + (key is null ? "" : suffix(key));
        };
}
