using Platform.Storage;
using SettingsRewriter;

namespace Platform.Tests.Storage;

/// <summary>
/// A child process saves the settings over and over and is killed with SIGKILL at random moments;
/// after every kill the file must read cleanly and hold one whole save, the last one acknowledged or
/// the one after it.
/// </summary>
public class CrashDuringSaveTests
{
    private const int Rewrites = 200;

    [Fact]
    public void A_process_killed_while_saving_leaves_one_whole_save()
    {
        using var folder = new TempFolder();
        var setup = new SettingsStore(folder.Path);
        setup.SetInt("best", 150);
        setup.SetFloat("volume", 0.75f);
        setup.SetString(RewritePayload.Key, RewritePayload.For(0));

        KilledSaver.KillUntilSaved(ChildPath(), folder.Path, Rewrites, seed: 20260601, maxSavesBeforeKill: 7,
            maxExtraMicroseconds: 3000, when => CheckFile(folder, when));
    }

    /// <summary>Opens the folder as the game would after the crash; the generation it holds.</summary>
    private static int CheckFile(TempFolder folder, string when)
    {
        using var log = new LogCapture();
        var store = new SettingsStore(folder.Path);
        Assert.True(log.Lines.Count == 0, $"{when}: {string.Join(" / ", log.Lines)}");
        Assert.Equal(new[] { SettingsStore.FileName }, folder.FileNames());
        Assert.Equal(150, store.GetInt("best"));
        Assert.Equal(0.75f, store.GetFloat("volume"));

        string payload = store.GetString(RewritePayload.Key);
        int generation = RewritePayload.GenerationOf(payload);
        Assert.True(generation >= 0 && payload == RewritePayload.For(generation), $"{when}: the payload is not one whole save");
        return generation;
    }

    private static string ChildPath() => Path.Combine(AppContext.BaseDirectory, "SettingsRewriter.dll");

}
