/*
 * Compares the font atlas with the shipped texts in both directions: nothing shown may be missing,
 * and nothing unused may be held. ShippedTexts supplies the Korean and English strings and the
 * goal text of each stage type, and printable ASCII is added for input and numbers.
 */
using System.Text;
using Platform.Rendering;
using Tavren;
using Tavren.Content;
using Tavren.Ui;

namespace Game.Tests.Ui;

/// <summary>The game's glyph atlas against what the game shows: a character it lacks shows as a question mark.</summary>
public sealed class GlyphSetTests
{
    private static readonly GlyphAtlas Atlas = GlyphAtlas.Read(Path.Combine(ContentPaths.Fonts, GameEntry.FontFile));

    public static TheoryData<string, string> ShippedTexts()
    {
        var data = new TheoryData<string, string>();
        foreach (var s in GameDataLoader.Load().Strings)
        {
            data.Add($"{s.Key} (Korean)", s.Korean);
            data.Add($"{s.Key} (English)", s.English);
        }
        // Goal texts come from code, not from the string table, so they are added separately.
        foreach (var type in Enum.GetValues<StageType>()) data.Add($"the goal of a {type} stage", UiStageEnterPopup.GetGoalText(type));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTexts))]
    public void It_holds_every_character_of_the_shipped_texts(string what, string text)
    {
        // Works on runes, so a character stored as a surrogate pair is looked up once as a whole.
        // Control characters such as line breaks are skipped, as they need no glyph.
        var missing = text.EnumerateRunes().Where(r => r.Value >= 0x20 && !Atlas.Holds(r.Value)).Select(r => r.ToString()).Distinct().ToList();
        Assert.True(missing.Count == 0, $"{what} shows {string.Join(" ", missing)}, not in the glyph atlas (remake it with tools/font/FontAtlas).");
    }

    [Fact]
    public void It_holds_printable_ascii_for_numbers_names_and_the_level_field()
    {
        // The second argument is a count: 95 characters, from the space at 0x20 to the tilde at
        // 0x7E.
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(c => !Atlas.Holds(c)).Select(c => (char)c).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void It_holds_only_what_the_game_can_show_so_its_texture_stays_small()
    {
        var shown = new HashSet<int>(Enumerable.Range(0x20, 0x7F - 0x20));
        foreach (var (_, text) in ShippedTexts().Select(row => ((string)row[0], (string)row[1])))
            foreach (var r in text.EnumerateRunes()) shown.Add(r.Value);
        var extra = Atlas.Glyphs.Select(g => g.Codepoint).Where(c => !shown.Contains(c)).Select(c => new Rune(c).ToString()).ToList();
        Assert.True(extra.Count == 0, $"The glyph atlas holds characters no text shows: {string.Join(" ", extra)}.");
    }
}
