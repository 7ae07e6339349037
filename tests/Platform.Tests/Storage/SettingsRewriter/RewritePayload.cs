using System.Globalization;
using System.Text;

namespace SettingsRewriter;

/// <summary>
/// The text saved at each generation: the generation's number over and over, to a length that changes
/// from one generation to the next, so a file that mixed two saves, or lost its end, shows.
/// </summary>
public static class RewritePayload
{
    public const string Key = "payload";

    public static string For(int generation)
    {
        string stamp = generation.ToString("D6", CultureInfo.InvariantCulture) + "|";
        int repeats = 5_000 + (int)((uint)generation * 2_654_435_761u % 30_000u); // about 35 to 245 KB
        var sb = new StringBuilder(stamp.Length * repeats);
        for (int i = 0; i < repeats; i++) sb.Append(stamp);
        return sb.ToString();
    }

    /// <summary>The generation named at the start of <paramref name="payload"/>, or -1.</summary>
    public static int GenerationOf(string payload) =>
        payload.Length >= 6 && int.TryParse(payload.AsSpan(0, 6), NumberStyles.None, CultureInfo.InvariantCulture, out int g) ? g : -1;
}
