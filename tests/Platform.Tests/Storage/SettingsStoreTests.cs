/*
 * Checks SettingsStore by changing values in a temporary folder and, in most tests, opening a
 * second store there to see what reached the disk. A change outside a batch is saved at once, so
 * no save call appears between a change and the reload. Several tests also capture the log and
 * list the folder, because quiet success means no log lines and no file besides the settings. The
 * rest cover batches, a folder that cannot be written and two stores sharing one folder.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class SettingsStoreTests
{
    // Keys and texts that break naive escaping: quotes, backslashes, controls, NUL, lone surrogates.
    private static readonly string[] OddTexts =
    {
        "", " ", "plain", "quote\"inside", "back\\slash", "\\\"", "line\nbreak\r\n", "tab\there", "\0nul\0",
        "\u001f\u007f", "\u2028\u2029", "é漢字한글", "😀 emoji", "\ud800 lone high", "lone low \udc00",
        "\udc00\ud800 reversed pair", "</script>", "{\"key\": \"x\", \"int\": 1}", new string('x', 100_000),
    };

    /// <summary>
    /// Bit patterns rather than float literals: both zeros, subnormals, the largest finite values,
    /// the infinities and NaNs with different payloads. Text in decimal form would lose some of
    /// these.
    /// </summary>
    private static readonly uint[] FloatBits =
    {
        0x0000_0000, 0x8000_0000, 0x0000_0001, 0x807F_FFFF, 0x3F80_0000, 0x3EAA_AAAB, 0x7F7F_FFFF,
        0xFF7F_FFFF, 0x7F80_0000, 0xFF80_0000, 0x7FC0_0000, 0xFFC0_0000, 0x7F80_0001, 0x7FFF_FFFF,
    };

    private static readonly int[] Ints = { int.MinValue, -1, 0, 1, 150, int.MaxValue };

    [Fact]
    public void Every_key_and_value_comes_back_exactly_after_a_reload()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SettingsStore(folder.Path);
        for (int i = 0; i < OddTexts.Length; i++)
        {
            // Each text serves as a key and, counted from the other end, as a value: the empty key
            // holds the text of 100,000 characters. The "int " prefix keeps the next line from
            // overwriting these entries.
            store.SetString(OddTexts[i], OddTexts[OddTexts.Length - 1 - i]);
            store.SetInt("int " + OddTexts[i], Ints[i % Ints.Length]);
        }
        foreach (uint bits in FloatBits) store.SetFloat($"float {bits:X8}", BitConverter.UInt32BitsToSingle(bits));

        var reloaded = new SettingsStore(folder.Path);
        for (int i = 0; i < OddTexts.Length; i++)
        {
            Assert.Equal(OddTexts[OddTexts.Length - 1 - i], reloaded.GetString(OddTexts[i], "missing"));
            Assert.Equal(Ints[i % Ints.Length], reloaded.GetInt("int " + OddTexts[i], -7));
        }
        foreach (uint bits in FloatBits)
            Assert.Equal(bits, BitConverter.SingleToUInt32Bits(reloaded.GetFloat($"float {bits:X8}", 99f)));

        Assert.Equal(new[] { SettingsStore.FileName }, folder.FileNames());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Each_write_replaces_the_whole_file()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetString("note", new string('a', 5000));
        store.SetInt("best", 10);
        store.SetString("note", "short");
        store.SetInt("best", 9);

        var reloaded = new SettingsStore(folder.Path);
        Assert.Equal("short", reloaded.GetString("note"));
        Assert.Equal(9, reloaded.GetInt("best"));
        // The first note alone was 5000 characters, so a file under 200 bytes shows that nothing
        // of it was left behind the shorter content.
        Assert.True(new FileInfo(folder.SettingsFile).Length < 200);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    public void A_value_read_as_another_type_gives_the_default(string storedAs)
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        switch (storedAs)
        {
            case "int": store.SetInt("k", 12); break;
            case "float": store.SetFloat("k", 12f); break;
            default: store.SetString("k", "12"); break;
        }

        // The first store answers from memory and the second from the file, so the type has to be
        // kept in both. A stored int 12 is not converted: read as a float it gives -1 and as text
        // "default", though HasKey is true.
        foreach (var s in new[] { store, new SettingsStore(folder.Path) })
        {
            Assert.True(s.HasKey("k"));
            Assert.Equal(storedAs == "int" ? 12 : -1, s.GetInt("k", -1));
            Assert.Equal(storedAs == "float" ? 12f : -1f, s.GetFloat("k", -1f));
            Assert.Equal(storedAs == "text" ? "12" : "default", s.GetString("k", "default"));
        }
    }

    [Fact]
    public void A_missing_file_gives_defaults_quietly_and_nothing_is_written_until_a_change()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SettingsStore(folder.Path);

        Assert.False(store.HasKey("best"));
        Assert.Equal(1, store.GetInt("level", 1));
        Assert.Equal(1f, store.GetFloat("volume", 1f));
        Assert.Equal("0", store.GetString("day", "0"));
        // Deleting a key that is not there is no change, so it must not create the file either.
        store.DeleteKey("best");
        Assert.Empty(folder.FileNames());
        Assert.Empty(log.Lines);
        Assert.Equal(Path.Combine(folder.Path, "settings.json"), store.FilePath);
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_reload()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");

        var reloaded = new SettingsStore(folder.Path);
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(0, reloaded.GetInt("a"));
        // The other key shows that the delete saved what remained and did not just empty the file.
        Assert.Equal(2, reloaded.GetInt("b"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_and_ignored()
    {
        using var folder = new TempFolder();
        new SettingsStore(folder.Path).SetInt("best", 150);
        // Half a save under the temporary name, as a crash before the rename would leave it. The
        // complete settings file beside it must win, and opening the store clears the leftover
        // without a log line.
        File.WriteAllText(folder.SettingsFile + ".tmp", "{\"version\": 1, \"entr");
        using var log = new LogCapture();

        var store = new SettingsStore(folder.Path);

        Assert.Equal(150, store.GetInt("best"));
        Assert.Equal(new[] { SettingsStore.FileName }, folder.FileNames());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_values_in_memory_and_logs_once()
    {
        using var folder = new TempFolder();
        string blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        using var log = new LogCapture();
        // The path runs through a regular file, so the folder cannot be created and each of the
        // three changes below fails to save.
        var store = new SettingsStore(Path.Combine(blocker, "data"));

        store.SetInt("best", 150);
        store.SetFloat("volume", 0.5f);
        store.SetString("day", "638000000000000000");

        Assert.Equal(150, store.GetInt("best"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal("638000000000000000", store.GetString("day"));
        // Three failed saves give one line, so a player on a full or locked disk does not fill the
        // log.
        Assert.Single(log.Lines);
        Assert.Contains("could not be saved", log.Lines[0]);
        Assert.Equal(new[] { "a-file" }, folder.FileNames());
    }

    [Fact]
    public void A_batch_saves_its_changes_together_and_one_that_throws_keeps_none()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("best", 150);
        store.SetString("day", "1");

        store.Batch(() =>
        {
            store.SetString("day", "2");
            // A batch inside a batch joins the outer one, and the delete of a missing key after it
            // does no harm.
            store.Batch(() => store.SetInt("best", 0));
            store.DeleteKey("gone");
            store.SetFloat("volume", 0.5f);
        });
        var saved = new SettingsStore(folder.Path);
        Assert.Equal(("2", 0, 0.5f), (saved.GetString("day"), saved.GetInt("best"), saved.GetFloat("volume")));

        byte[] before = File.ReadAllBytes(folder.SettingsFile);
        // The exception passes through to the caller with its own type. The store's memory goes
        // back as well as the file staying put: day is "2" again and the deleted volume is back at
        // 0.5.
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetString("day", "3");
            store.DeleteKey("volume");
            throw new InvalidOperationException("half way");
        }));
        Assert.Equal(("2", 0.5f), (store.GetString("day"), store.GetFloat("volume")));
        Assert.Equal(before, File.ReadAllBytes(folder.SettingsFile));
    }

    [Fact]
    public void Two_stores_saving_into_one_folder_at_once_lose_no_save()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var stores = new[] { new SettingsStore(folder.Path), new SettingsStore(folder.Path) };

        // Each iteration has its own store and key, so the two meet only in the folder, with 300
        // saves replacing the same file. A save that failed would show as a log line, and a
        // temporary file left over as a second name.
        Parallel.For(0, 2, i =>
        {
            for (int n = 1; n <= 150; n++) stores[i].SetInt("count" + i, n);
        });

        Assert.Empty(log.Lines);
        Assert.Equal(new[] { SettingsStore.FileName }, folder.FileNames());
    }
}
