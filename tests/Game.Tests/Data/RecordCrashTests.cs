using System.Globalization;
using Platform.Storage;
using Tavren;

namespace Game.Tests.Data;

/// <summary>
/// A child process saves the player's record over and over and is killed with SIGKILL at random
/// moments; after every kill the stored reserved value, day and best must all come from one save.
/// </summary>
public sealed class RecordCrashTests
{
    private const int Saves = 120;

    [Fact]
    public void A_process_killed_while_saving_the_record_leaves_one_whole_record()
    {
        using var folder = new TempFolder();
        var setup = new SettingsStore(folder.Path);
        setup.SetInt(UserSaveData.ReservedKey, 0);
        setup.SetString(UserSaveData.SavedDayKey, "0");
        setup.SetInt(UserSaveData.TodayBestKey, 0);

        KilledSaver.KillUntilSaved(ChildPath(), folder.Path, Saves, seed: 20260602, maxSavesBeforeKill: 5,
            maxExtraMicroseconds: 4000, when => StoredGeneration(folder.Path, when));
    }

    /// <summary>The generation of the stored record, after checking its three values agree.</summary>
    private static int StoredGeneration(string folder, string when)
    {
        var store = new SettingsStore(folder);
        int reserved = store.GetInt(UserSaveData.ReservedKey, -1);
        int best = store.GetInt(UserSaveData.TodayBestKey, -1);
        long day = long.Parse(store.GetString(UserSaveData.SavedDayKey, "-1"), CultureInfo.InvariantCulture);
        Assert.True(reserved == best && day == best * TimeSpan.TicksPerDay,
            $"{when}: a mixed record, reserved {reserved}, day {day / TimeSpan.TicksPerDay}, best {best}");
        return best;
    }

    private static string ChildPath() => Path.Combine(AppContext.BaseDirectory, "RecordSaver.dll");
}
