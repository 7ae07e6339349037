/*
 * Checks the parsed texts in file order and copies them into StringDataSo assets, throwing at the
 * first blank field or repeated key; an empty list gives an empty result.
 */
namespace Tavren;

/// <summary>Every text has a key of its own and both languages filled in.</summary>
internal static class TextRules
{
    public static List<StringDataSo> Check(DataFile file, List<TextEntry> texts)
    {
        var result = new List<StringDataSo>(texts.Count);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < texts.Count; i++)
        {
            string at = JsonPathText.Element("$", i);
            var t = texts[i];
            if (string.IsNullOrWhiteSpace(t.Key)) throw file.Fail($"{at}.Key", "is empty");
            // TryAdd leaves the first index in place, so the message names the earlier text; keys
            // differing only in case are distinct.
            if (!seen.TryAdd(t.Key, i)) throw file.Fail($"{at}.Key", $"duplicates text #{seen[t.Key] + 1}");
            if (string.IsNullOrWhiteSpace(t.Korean)) throw file.Fail($"{at}.Korean", "is empty");
            if (string.IsNullOrWhiteSpace(t.English)) throw file.Fail($"{at}.English", "is empty");
            result.Add(new StringDataSo { Key = t.Key, Korean = t.Korean, English = t.English });
        }
        return result;
    }
}
