/*
 * Runs a SettingsStore against folders that cannot take a write, a small tmpfs filled up and a
 * read-only view of a writable folder, and checks the disk, the values in memory and the log. Each
 * test prepares its files while writing still works, then fills or mounts, and unmounts in a
 * finally that runs before the enclosing TempFolder is deleted. The two saving tests end in
 * AssertNothingHarmed, whose fixed expectations dictate the three changes they make.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>Saving into a folder that refuses writes: the game goes on, nothing on disk is harmed.</summary>
public class UnwritableFolderTests
{
    [MountFact]
    public void A_full_disk_keeps_the_old_file_whole_and_the_new_values_in_memory()
    {
        using var root = new TempFolder();
        string disk = Path.Combine(root.Path, "disk");
        Directory.CreateDirectory(disk);
        Mounts.Tmpfs(disk, "64k");
        try
        {
            var store = new SettingsStore(disk);
            store.SetInt("best", 150);
            store.SetString("day", "638000000000000000");
            // No save is asked for: the setters above must have written the file by themselves, or
            // this read would fail.
            byte[] before = File.ReadAllBytes(store.FilePath);
            string filler = Mounts.FillUp(disk);
            // Capturing starts only now, so that the log holds nothing but the lines of the three
            // failing changes.
            using var log = new LogCapture();

            store.SetInt("best", 200);
            store.SetString("note", new string('n', 20_000));
            store.DeleteKey("day");

            AssertNothingHarmed(store, disk, before, log, "filler");

            // Room again: the next change saves everything kept in memory.
            File.Delete(filler);
            // Reloading through a second store proves that this one change also wrote out the
            // three that failed before it, the deletion included.
            store.SetFloat("volume", 0.5f);
            var reloaded = new SettingsStore(disk);
            Assert.Equal(200, reloaded.GetInt("best"));
            Assert.Equal(20_000, reloaded.GetString("note").Length);
            Assert.False(reloaded.HasKey("day"));
            Assert.Equal(0.5f, reloaded.GetFloat("volume"));
        }
        finally
        {
            Mounts.Unmount(disk);
        }
    }

    [MountFact]
    public void A_read_only_folder_keeps_the_old_file_whole_and_the_new_values_in_memory()
    {
        using var root = new TempFolder();
        string data = Path.Combine(root.Path, "data");
        string view = Path.Combine(root.Path, "view");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(view);
        var writable = new SettingsStore(data);
        writable.SetInt("best", 150);
        writable.SetString("day", "638000000000000000");
        byte[] before = File.ReadAllBytes(writable.FilePath);
        // Both paths show the same files, but only writes through the view are refused, so the
        // real folder can be inspected afterwards.
        Mounts.ReadOnlyView(data, view);
        try
        {
            using var log = new LogCapture();
            var store = new SettingsStore(view);
            Assert.Equal(150, store.GetInt("best")); // reading still works

            store.SetInt("best", 200);
            store.SetString("note", "new");
            store.DeleteKey("day");

            AssertNothingHarmed(store, data, before, log);
        }
        finally
        {
            Mounts.Unmount(view);
        }
    }

    [MountFact]
    public void An_unreadable_file_in_a_read_only_folder_stays_where_it_is()
    {
        using var root = new TempFolder();
        string data = Path.Combine(root.Path, "data");
        string view = Path.Combine(root.Path, "view");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(view);
        // The JSON breaks off inside a property name, so it cannot be parsed and the store has to
        // start without values.
        File.WriteAllText(Path.Combine(data, SettingsStore.FileName), "{\"version\": 1, \"entr");
        Mounts.ReadOnlyView(data, view);
        try
        {
            using var log = new LogCapture();
            var store = new SettingsStore(view);

            Assert.False(store.HasKey("best"));
            var line = Assert.Single(log.Lines);
            Assert.Contains("could not be moved aside", line);
            Assert.Equal(new[] { SettingsStore.FileName }, Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            Mounts.Unmount(view);
        }
    }

    /// <summary>
    /// Callers must have set best to 200, deleted day and caused three failed saves. Names in
    /// otherFiles are expected beside the settings file, so a half-written leftover fails the
    /// comparison.
    /// </summary>
    private static void AssertNothingHarmed(SettingsStore store, string realFolder, byte[] before, LogCapture log, params string[] otherFiles)
    {
        Assert.Equal(200, store.GetInt("best"));
        Assert.Equal("", store.GetString("day"));
        Assert.False(store.HasKey("day"));

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(realFolder, SettingsStore.FileName)));
        var expected = otherFiles.Append(SettingsStore.FileName).Order(StringComparer.Ordinal);
        // GetFiles promises no order, so both sides are sorted the same way.
        Assert.Equal(expected, Directory.GetFiles(realFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // Three failed saves of one kind: one line, not three.
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be saved", line);
    }
}
