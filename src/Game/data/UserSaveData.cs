using System.Globalization;
using Platform;
using Platform.Numbers;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The player's record: the day's best score and the day it belongs to, the sound volume, the
/// stage chosen in the lobby. Kept in the settings store, one key per value; the day is stored as
/// the ticks of its local midnight, written as decimal text.
/// </summary>
public sealed class UserSaveData
{
    internal const string ReservedKey = "user.reserved";
    internal const string SelectedLevelKey = "user.level";
    internal const string SavedDayKey = "user.day";
    internal const string TodayBestKey = "user.best";
    internal const string SoundVolumeKey = "user.volume";

    /// <summary>Carried through every load and save; nothing else uses it.</summary>
    public GuardedInt ReservedValue = 0;

    /// <summary>The stage chosen in the lobby. Loaded, never saved: a relaunch starts at level 1 unless a value is stored.</summary>
    public GuardedInt SelectedLevel = 0;

    public GuardedInt TodayBestScore = 0;

    /// <summary>Local midnight, in ticks, of the day <see cref="TodayBestScore"/> belongs to.</summary>
    public GuardedLong SavedDayTicks = 0L;

    public GuardedFloat SoundVolume = 0f;

    /// <summary>0 selects the English column of the text table. Held in memory only.</summary>
    public GuardedInt LanguageIndex = 0;

    private static Platform.Storage.SettingsStore Store => GameLoop.Current.Settings;

    public void LoadSaveData()
    {
        var store = Store;
        ReservedValue = store.GetInt(ReservedKey, 0);
        SelectedLevel = store.GetInt(SelectedLevelKey, 1);
        // An unreadable day counts as day 0, so the next check starts a new day.
        SavedDayTicks = long.TryParse(store.GetString(SavedDayKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long day)
            ? day
            : 0L;
        TodayBestScore = store.GetInt(TodayBestKey, 0);
        SoundVolume = store.GetFloat(SoundVolumeKey, 1f);
    }

    /// <summary>
    /// Writes the reserved value, the day and the day's best in one save, so a crash never leaves a
    /// day with another day's best; level and volume are not part of it.
    /// </summary>
    public void SaveSaveData()
    {
        var store = Store;
        store.Batch(() =>
        {
            store.SetInt(ReservedKey, ReservedValue);
            store.SetString(SavedDayKey, ((long)SavedDayTicks).ToString(CultureInfo.InvariantCulture));
            store.SetInt(TodayBestKey, TodayBestScore);
        });
    }

    /// <summary>On a day other than the stored one, remembers today and zeroes the best, in memory only.</summary>
    public bool CheckNewDay()
    {
        var clock = TimeManager.Instance ?? throw new InvalidOperationException("No TimeManager is running.");
        long today = clock.TodayTicks;
        if (SavedDayTicks == today) return false;
        SavedDayTicks = today;
        TodayBestScore = 0;
        return true;
    }

    /// <summary>
    /// Keeps the day's best. The score goes to the leaderboard and the record is saved when it beats
    /// the best, and also on the first submit of a new day, whatever the score.
    /// </summary>
    public void SubmitScore(int score)
    {
        bool newDay = CheckNewDay();
        if (TodayBestScore < score) TodayBestScore = score;
        else if (!newDay) return;

        var leaderboard = GooglePlayManager.Instance ?? throw new InvalidOperationException("No GooglePlayManager is running.");
        leaderboard.AddLeaderBoard(score);
        SaveSaveData();
    }

    public void SetSoundVolume(float volume)
    {
        SoundVolume = volume;
        Store.SetFloat(SoundVolumeKey, volume);
    }
}
