/*
 * Follows the player's record through first run, submit, relaunch and damaged input. Each test
 * starts a ManagerRig over its own temp folder, optionally seeding the store first; the record is
 * loaded as the rig is built, and Started then runs the new-day check. Assertions compare two
 * views: the record in memory, through the rig, and the file on disk, through StoredFile. The two
 * may differ, because the start check changes memory without saving.
 */
using System.Globalization;
using Platform.Storage;
using Tavren;

namespace Game.Tests.Data;

/// <summary>
/// The saved record over a real settings file: every check of what was stored reads the file back
/// through a fresh store over the data folder.
/// </summary>
public sealed class UserSaveDataTests : IDisposable
{
    /// <summary>
    /// Midday leaves room to shift the clock by a few hours without crossing into another day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// file.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives the stored form of a day: the ticks of its midnight as culture-independent digits.
    /// </summary>
    private static string DayText(DateTime day) => day.Date.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A new store has to read the folder again, so values held only in the rig's memory do not
    /// show up.
    /// </summary>
    private SettingsStore StoredFile() => new(_folder.Path);

    [Fact]
    public void A_first_run_starts_from_the_defaults_and_the_start_check_takes_today()
    {
        using var rig = new ManagerRig(Noon, _folder.Path);
        var record = rig.Record;
        Assert.Equal((0, 1, 0L, 0, 1f), (record.ReservedValue.Value, record.SelectedLevel.Value, record.SavedDayTicks.Value, record.TodayBestScore.Value, record.SoundVolume.Value));

        rig.Started();

        Assert.Equal(Noon.Date.Ticks, record.SavedDayTicks.Value);
        Assert.Equal(0, record.TodayBestScore.Value);
        Assert.False(record.CheckNewDay());
        // The start check remembers the day in memory only.
        Assert.False(StoredFile().HasKey(UserSaveData.SavedDayKey));
    }

    /// <summary>
    /// A null in the last column means the submit neither reports nor saves. A tie counts as no new
    /// best. On a new day the first submit reports and saves whatever its score, even a 0 that
    /// beats nothing. In the last row the start check has already dropped the old 150, so 120 beats
    /// 0.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int, int?> Submits => new()
    {
        // name, stored best, stored day (days before the boot day), submit after midnight, score, best after, reported
        { "same day, lower score", 150, 0, false, 120, 150, null },
        { "same day, a tie", 150, 0, false, 150, 150, null },
        { "same day, a new best", 100, 0, false, 120, 120, 120 },
        { "first submit after midnight, score 0", 150, 0, true, 0, 0, 0 },
        // The report carries the submitted score, not the best, which stays at the new day's 0.
        { "first submit after midnight, a score below zero", 150, 0, true, -5, 0, -5 },
        { "booted on a later day, lower than the old best", 150, 1, false, 120, 120, 120 },
    };

    [Theory]
    [MemberData(nameof(Submits))]
    public void A_submit_keeps_the_days_best_and_reports_and_saves_only_when_it_should(
        string name, int storedBest, int storedDaysAgo, bool afterMidnight, int score, int bestAfter, int? reported)
    {
        _ = name;
        // The late boot is at 23:59, so the two-minute advance below lands at 00:01 on the next
        // day.
        var boot = afterMidnight ? Noon.Date.AddHours(23).AddMinutes(59) : Noon;
        using var rig = new ManagerRig(boot, _folder.Path, store =>
        {
            store.SetInt(UserSaveData.TodayBestKey, storedBest);
            store.SetString(UserSaveData.SavedDayKey, DayText(boot.AddDays(-storedDaysAgo)));
        });
        rig.Started();
        // The clock moves only after the start check has accepted the old day, so it is the submit
        // itself that must notice the new one.
        if (afterMidnight) rig.Host.WallClock.Advance(TimeSpan.FromMinutes(2));

        rig.Record.SubmitScore(score);
        rig.Host.Step(); // the games service answers a frame later

        // Read after the advance, so this is the day of the submit, which may not be the boot day.
        var today = rig.Host.WallClock.LocalNow.Date;
        Assert.Equal(bestAfter, rig.Record.TodayBestScore.Value);
        Assert.Equal(today.Ticks, rig.Record.SavedDayTicks.Value);
        Assert.Equal(reported is null ? Array.Empty<int>() : new[] { reported.Value }, rig.ReportedScores());

        var file = StoredFile();
        if (reported is null)
        {
            // Nothing stored: the file still holds the seeded values and no save ever wrote the reserved value.
            Assert.False(file.HasKey(UserSaveData.ReservedKey));
            Assert.Equal(storedBest, file.GetInt(UserSaveData.TodayBestKey, -1));
        }
        else
        {
            // The seed never wrote the reserved value, so its presence in the file shows that a
            // save took place.
            Assert.Equal(0, file.GetInt(UserSaveData.ReservedKey, -1));
            Assert.Equal(bestAfter, file.GetInt(UserSaveData.TodayBestKey, -1));
            Assert.Equal(DayText(today), file.GetString(UserSaveData.SavedDayKey, "?"));
        }
        // A score save leaves the level and the volume out, whether or not it ran.
        Assert.False(file.HasKey(UserSaveData.SelectedLevelKey));
        Assert.False(file.HasKey(UserSaveData.SoundVolumeKey));
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)] // the clock was set back a day
    public void A_relaunch_keeps_the_best_on_the_same_day_and_drops_it_on_another(int daysLater, int bestAfterStart)
    {
        // The inner block disposes the first rig before the second one opens the same folder, as
        // with a real relaunch.
        using (var first = new ManagerRig(Noon, _folder.Path).Started())
        {
            first.Record.SelectedLevel = 7;
            first.Record.SubmitScore(300);
        }

        // The relaunch is at 09:00, earlier in the day than the first run. With daysLater 0 the
        // best must survive, so the calendar day decides and not the elapsed time.
        using var second = new ManagerRig(Noon.AddDays(daysLater).AddHours(-3), _folder.Path).Started();

        Assert.Equal(bestAfterStart, second.Record.TodayBestScore.Value);
        Assert.Equal(Noon.AddDays(daysLater).Date.Ticks, second.Record.SavedDayTicks.Value);
        // No save writes the chosen level, so the relaunch starts at level 1 again.
        Assert.Equal(1, second.Record.SelectedLevel.Value);
        // Until the next submit saves, the file keeps the old day's best.
        Assert.Equal(300, StoredFile().GetInt(UserSaveData.TodayBestKey, -1));
        Assert.Equal(DayText(Noon), StoredFile().GetString(UserSaveData.SavedDayKey, "?"));
    }

    [Fact]
    public void A_stored_level_is_loaded()
    {
        using var rig = new ManagerRig(Noon, _folder.Path, store => store.SetInt(UserSaveData.SelectedLevelKey, 5));

        Assert.Equal(5, rig.Record.SelectedLevel.Value);
    }

    /// <summary>
    /// Covers a word, an empty text, a fraction and a number too large for a long; none of them may
    /// stop the record from loading.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999999")]
    public void An_unreadable_stored_day_counts_as_day_zero_so_the_start_check_begins_a_new_day(string storedDay)
    {
        using var rig = new ManagerRig(Noon, _folder.Path, store =>
        {
            store.SetString(UserSaveData.SavedDayKey, storedDay);
            store.SetInt(UserSaveData.TodayBestKey, 500);
        });
        // Loading alone keeps the old best of 500. It is the start check below that finds day 0
        // different from today and resets the best.
        Assert.Equal(0L, rig.Record.SavedDayTicks.Value);
        Assert.Equal(500, rig.Record.TodayBestScore.Value);

        rig.Started();

        Assert.Equal(Noon.Date.Ticks, rig.Record.SavedDayTicks.Value);
        Assert.Equal(0, rig.Record.TodayBestScore.Value);
    }

    [Fact]
    public void Setting_the_volume_stores_the_volume_and_nothing_else()
    {
        using var rig = new ManagerRig(Noon, _folder.Path, store => store.SetInt(UserSaveData.TodayBestKey, 150)).Started();
        // Changes memory only. If setting the volume saved the whole record, 999 would replace the
        // seeded 150 in the file.
        rig.Record.TodayBestScore = 999;

        rig.Record.SetSoundVolume(0.25f);

        Assert.Equal(0.25f, rig.Record.SoundVolume.Value);
        var file = StoredFile();
        Assert.Equal(0.25f, file.GetFloat(UserSaveData.SoundVolumeKey, -1f));
        Assert.Equal(150, file.GetInt(UserSaveData.TodayBestKey, -1));
        Assert.False(file.HasKey(UserSaveData.SavedDayKey));
        Assert.False(file.HasKey(UserSaveData.ReservedKey));

        // Started is not needed here, since the volume is loaded while the rig is being built.
        using var relaunch = new ManagerRig(Noon, _folder.Path);
        Assert.Equal(0.25f, relaunch.Record.SoundVolume.Value);
    }

    [Fact]
    public void The_reserved_value_is_carried_through_a_save()
    {
        using var rig = new ManagerRig(Noon, _folder.Path, store => store.SetInt(UserSaveData.ReservedKey, 42)).Started();

        // No day is stored, so the start check leaves a best of 0; 10 beats it and triggers the
        // save that must write 42 back.
        rig.Record.SubmitScore(10);

        Assert.Equal(42, StoredFile().GetInt(UserSaveData.ReservedKey, -1));
    }
}
