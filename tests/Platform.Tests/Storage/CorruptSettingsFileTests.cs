/*
 * Puts spoiled content, or something that is not a file, where SettingsStore expects its settings
 * and checks how the store recovers. Each case opens a store on a temporary folder while the log
 * is captured, then looks for default values, one log line and the old entry renamed with a
 * ".bad-" suffix. A later change must then save and reload normally. The spoiled bytes come either
 * from edits to the text in Good or from cuts of a file the store has written itself.
 */
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class CorruptSettingsFileTests
{
    /// <summary>
    /// The cases below edit this by exact text, such as "150}" or "1,". A pattern that no longer
    /// matches leaves the text unchanged, and the case would then test a good file, so change the
    /// two together.
    /// </summary>
    private const string Good = "{\n  \"version\": 1,\n  \"entries\": [\n    {\"key\": \"best\", \"int\": 150}\n  ]\n}\n";

    /// <summary>What a crash, a bad disk or a hand edit can leave in the settings file.</summary>
    public static TheoryData<string> Cases => new(CorruptFiles.Keys);

    /// <summary>
    /// Each entry is a function, so its bytes are made only when its case runs. The 0xFF case
    /// replaces the b of "best", as that byte cannot occur in UTF-8. The value 4294967296 is 2 to
    /// the 32nd, too large for an int.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> CorruptFiles = new()
    {
        ["empty"] = () => Array.Empty<byte>(),
        ["cut after one byte"] = () => Cut(1),
        ["cut after a third"] = () => Cut(ValidFile().Length / 3),
        ["cut in half"] = () => Cut(ValidFile().Length / 2),
        ["cut one byte short of the closing brace"] = () => Cut(ValidFile().Length - 2),
        ["NUL bytes"] = () => new byte[4096],
        ["valid content then NUL bytes"] = () => ValidFile().Concat(new byte[512]).ToArray(),
        ["random bytes"] = () => RandomBytes(4096),
        ["a megabyte of junk"] = () => RandomBytes(1 << 20),
        ["a megabyte of brackets"] = () => Encoding.ASCII.GetBytes(new string('[', 1 << 20)),
        ["not UTF-8"] = () => Ascii(Good).Select(b => b == (byte)'b' ? (byte)0xFF : b).ToArray(),
        ["a list at the top"] = () => Ascii("[1, 2, 3]"),
        ["null at the top"] = () => Ascii("null"),
        ["int given as text"] = () => Ascii(Good.Replace("150", "\"150\"")),
        ["int with a fraction"] = () => Ascii(Good.Replace("150", "150.5")),
        ["int beyond 32 bits"] = () => Ascii(Good.Replace("150", "4294967296")),
        ["float given as a number"] = () => Ascii(Good.Replace("\"int\": 150", "\"float\": 1.5")),
        ["float with seven hex digits"] = () => Ascii(Good.Replace("\"int\": 150", "\"float\": \"3F80000\"")),
        ["text given as a number"] = () => Ascii(Good.Replace("\"int\"", "\"text\"")),
        ["key given as a number"] = () => Ascii(Good.Replace("\"best\"", "7")),
        ["entry without a value"] = () => Ascii(Good.Replace(", \"int\": 150", "")),
        ["entry with two values"] = () => Ascii(Good.Replace("150}", "150, \"text\": \"x\"}")),
        ["unknown value type"] = () => Ascii(Good.Replace("\"int\"", "\"bool\"")),
        ["repeated key"] = () => Ascii(Good.Replace("150}", "150},\n    {\"key\": \"best\", \"int\": 3}")),
        ["entries given as an object"] = () => Ascii("{\"version\": 1, \"entries\": {\"best\": 150}}"),
        ["version given as text"] = () => Ascii(Good.Replace("1,", "\"1\",")),
        ["a later version"] = () => Ascii(Good.Replace("1,", "2,")),
        ["no version"] = () => Ascii(Good.Replace("\"version\": 1,", "")),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Loads_defaults_keeps_the_file_aside_and_logs_one_line(string name)
    {
        byte[] bad = CorruptFiles[name]();
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.SettingsFile, bad);
        // Capturing starts before the store is opened, since the line to check is logged while the
        // constructor reads the file.
        using var log = new LogCapture();

        var store = new SettingsStore(folder.Path);

        Assert.False(store.HasKey("best"));
        Assert.Equal(-1, store.GetInt("best", -1));
        var line = Assert.Single(log.Lines);
        Assert.Contains(store.FilePath, line);
        Assert.DoesNotContain('\n', line);

        var files = folder.FileNames();
        // A single file means the bad one was moved, not copied, and that opening the store wrote
        // no new settings file.
        var aside = Assert.Single(files);
        Assert.StartsWith(SettingsStore.FileName + ".bad-", aside);
        Assert.Contains(aside, line);
        // The content must survive byte for byte, so that whatever the user had can still be
        // examined.
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(folder.Path, aside)));

        // The next change starts a good file; the bad one stays where it was put.
        store.SetInt("best", 7);
        // Cleared so that the check for an empty log below is about the reload alone.
        log.Clear();
        Assert.Equal(7, new SettingsStore(folder.Path).GetInt("best"));
        Assert.Empty(log.Lines);
        Assert.Contains(aside, folder.FileNames());
    }

    public static TheoryData<string> NotFiles => NotAFile.Kinds;

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Something_else_in_the_files_place_is_set_aside_unread_and_saves_work_again(string kind)
    {
        using var folder = new TempFolder();
        NotAFile.Make(kind, folder.SettingsFile);
        using var log = new LogCapture();

        // Opening some things that are not files can block, as a pipe with no writer does, so the
        // store is opened under a time limit.
        var store = NotAFile.WithinSeconds(20, folder.SettingsFile, () => new SettingsStore(folder.Path));

        Assert.False(store.HasKey("best"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(store.FilePath, line);
        var aside = Assert.Single(NotAFile.Entries(folder.Path));
        Assert.StartsWith(SettingsStore.FileName + ".bad-", aside);
        Assert.Contains(aside, line);

        store.SetInt("best", 7);
        Assert.Equal(7, new SettingsStore(folder.Path).GetInt("best"));
        // The log was not cleared, so the one line is still that of the first open: the save and
        // the second open added none.
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Guards the cases built from Good. If that text were itself unreadable, they would all pass
    /// whatever their edits did.
    /// </summary>
    [Fact]
    public void The_sample_that_the_cases_spoil_is_itself_readable()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.SettingsFile, Ascii(Good));
        using var log = new LogCapture();
        Assert.Equal(150, new SettingsStore(folder.Path).GetInt("best"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_second_bad_file_is_kept_beside_the_first()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The first round moves its file away, so the second writes to a free name. The two opens
        // follow closely, so the names given to the bad files must differ even then, or one would
        // replace the other.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(folder.SettingsFile, "junk " + i);
            _ = new SettingsStore(folder.Path);
        }
        Assert.Equal(2, folder.FileNames().Length);
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>A file as the store itself writes it, with each kind of value.</summary>
    private static byte[] ValidFile()
    {
        // The store writes this file, so the cuts follow its real format. Some cases call this
        // twice, once for the length and once for the content, and rely on both files being
        // equally long.
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("best", 150);
        store.SetFloat("volume", 0.75f);
        store.SetString("day", "638000000000000000 \"한글\"");
        return File.ReadAllBytes(folder.SettingsFile);
    }

    /// <summary>
    /// The length must lie between 0 and the file's own length, or the range throws.
    /// </summary>
    private static byte[] Cut(int length) => ValidFile()[..length];

    private static byte[] Ascii(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The seed depends only on the count (4096 gives 5330), so a failing case can be repeated
        // with the same bytes.
        new Random(1234 + count).NextBytes(bytes);
        return bytes;
    }
}
