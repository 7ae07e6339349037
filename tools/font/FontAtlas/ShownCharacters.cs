using System.Text;
using System.Text.RegularExpressions;

namespace FontAtlas;

/// <summary>
/// The characters the game can show: printable ASCII (scores, names, the editor's field) and every
/// other character of the shipped texts, that is of the data files and of the string literals in the
/// game's code. Comments are left out: nobody sees them.
/// </summary>
public static partial class ShownCharacters
{
    public static SortedSet<int> Collect(string gameFolder)
    {
        var set = new SortedSet<int>(Enumerable.Range(0x20, 0x7F - 0x20));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(gameFolder, "content", "data"), "*.json"))
            AddBeyondAscii(set, File.ReadAllText(file));
        foreach (var file in Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in Literal().Matches(File.ReadAllText(file)))
                AddBeyondAscii(set, m.Value);
        }
        return set;
    }

    private static void AddBeyondAscii(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x80 && !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)) set.Add(rune.Value);
    }

    // A string or character literal on one line, outside a comment.
    [GeneratedRegex("""(?<!//.*)"(?:[^"\\\n]|\\.)*"|(?<!//.*)'(?:[^'\\\n]|\\.)'""")]
    private static partial Regex Literal();
}
