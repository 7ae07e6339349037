/*
 * Damages one file in a private copy of the program, runs that copy headless and reads its exit
 * code and error lines. Damaged art must stop the start with exit code 3, while a damaged font
 * costs one line and the run still ends with 0. The damage is a short command in the test data
 * that Spoil carries out, so a new kind of damage needs a case there. xUnit builds the class anew
 * for each row, so no row sees another's damage.
 */
namespace Game.Tests.App;

/// <summary>Starts the real program over a copy of its files where one piece of shipped art or the font was damaged.</summary>
public sealed class BrokenContentStartTests : IDisposable
{
    private readonly ProgramCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    /// <summary>
    /// The background.json row keeps the JSON valid: a width written "w":64 becomes "w":5000,
    /// "_w":64, so only the sprite's size is wrong.
    /// </summary>
    public static TheoryData<string, string, string> WithoutArt => new()
    {
        // file, how it is damaged, what the line says
        { "art/board.json", "empty", "board.json line 1: the file is not valid JSON" },
        { "art/board.json", "junk", "board.json line 1: the file is not valid JSON" },
        { "art/board.json", "cut in half", "board.json line" },
        { "art/ui.json", "replace \"sprites\" \"sprite\"", "ui.json: the atlas field \"sprites\" is not a list" },
        { "art/board.json", "replace \"w\":128 \"w\":\"128\"", "board.json: sprite #1 (Ui_Icon_Block_Empty_1) field \"w\": \"128\" is not a number" },
        { "art/board.json", "replace \"Ui_Icon_Block_Red\" \"Ui_Icon_Block_Reed\"", "no atlas has the sprite Ui_Icon_Block_Red of the colour RED" },
        { "art/background.json", "replace \"w\": \"w\":5000, \"_w\":", "background.json: sprite" },
        { "art/board.png", "missing", "board.png: the file is missing" },
        { "art/board.png", "junk", "board.png is not a PNG image" },
        { "art/board.png", "empty", "board.png is not a PNG image" },
        { "art/board.png", "cut in half", "board.png is cut short" },
        { "art/ui.png", "flip a byte", "ui.png is damaged" },
        { "art/background.png", "missing", "background.png: the file is missing" },
    };

    [Theory]
    [MemberData(nameof(WithoutArt))]
    public void Damaged_art_refuses_the_start_with_one_line_naming_the_file(string file, string how, string says)
    {
        Spoil(file, how);

        var run = _copy.Run("--headless", "--frames", "5", "--data-dir", _copy.DataFolder);

        Assert.True(run.Exit == 3, run.ToString());
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(says, line);
        Assert.EndsWith("cannot be drawn without it.", line);
        Assert.Equal("", run.Stdout);
        Assert.False(Directory.Exists(_copy.DataFolder), "the game started before the check");
    }

    [Theory]
    [InlineData("BeadSansKR.glyphs.json", "junk")]
    [InlineData("BeadSansKR.glyphs.json", "cut in half")]
    [InlineData("BeadSansKR.glyphs.json", "missing")]
    [InlineData("BeadSansKR.glyphs.json", "replace \"x\":506, \"x\":5060,")]
    [InlineData("BeadSansKR.glyphs.png", "junk")]
    [InlineData("BeadSansKR.glyphs.png", "cut in half")]
    [InlineData("BeadSansKR.glyphs.png", "flip the header")]
    [InlineData("BeadSansKR.glyphs.png", "flip a byte")]
    [InlineData("BeadSansKR.glyphs.png", "missing")]
    public void A_damaged_font_is_one_line_and_play_goes_on_in_the_default_font(string file, string how)
    {
        Spoil("fonts/" + file, how);

        var run = _copy.Run("--headless", "--frames", "30", "--data-dir", _copy.DataFolder);

        Assert.True(run.Exit == 0, run.ToString());
        // Other error lines may appear beside it; only those naming the font are counted, and
        // there must be exactly one.
        var line = Assert.Single(run.ErrorLines, l => l.Contains("BeadSansKR.glyphs"));
        Assert.Contains(file, line);
        Assert.Contains("default font", line);
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.DoesNotContain("Exception", run.Stderr);
    }

    /// <summary>Damages one file of the copy's content as <paramref name="how"/> says.</summary>
    private void Spoil(string file, string how)
    {
        string path = _copy.Content(file);
        // Read even for "missing", so a row with a mistyped file name throws here instead of
        // passing as a missing file.
        var bytes = File.ReadAllBytes(path);
        // At most three pieces: "flip a byte" gives "flip", "a" and "byte", and only the flip case
        // looks beyond the first word.
        var words = how.Split(' ', 3);
        switch (words[0])
        {
            case "missing": File.Delete(path); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "junk": File.WriteAllText(path, "junk"); break;
            case "cut": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            // XOR with a non-zero mask is certain to change the byte, and the length stays the
            // same, so only the content is wrong.
            case "flip" when words[2] == "byte": bytes[bytes.Length / 2] ^= 0x5A; File.WriteAllBytes(path, bytes); break;
            // Any other flip hits the first byte, which belongs to the PNG signature.
            case "flip": bytes[0] ^= 0xFF; File.WriteAllBytes(path, bytes); break;
            case "replace":
                // Splits at the first space only: the text to find cannot hold a space, but its
                // replacement can.
                var parts = how["replace ".Length..].Split(' ', 2);
                string text = File.ReadAllText(path);
                // Without this, a row whose text is no longer in the shipped file would run on
                // undamaged content.
                Assert.Contains(parts[0], text);
                File.WriteAllText(path, text.Replace(parts[0], parts[1]));
                break;
            default: throw new ArgumentException(how);
        }
    }
}
