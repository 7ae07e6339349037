/*
 * Checks that TimeManager derives its ticks from the host's settable wall clock, with the day's
 * value cut to midnight. The test moves that clock forward and back, and compares each reading
 * with the first day's midnight.
 */
using Platform.Hosting;
using Platform.Objects;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class DeviceClockTests
{
    /// <summary>
    /// A tick is 100 nanoseconds, so a second has 10,000,000 of them.
    /// </summary>
    private const long TicksPerHour = 3600L * 10_000_000L;

    private static TimeManager MakeClock()
    {
        SingletonRegistry.ClearAll();
        return new SceneObject("TimeManager").AddComponent<TimeManager>();
    }

    [Fact]
    public void Ticks_count_the_local_wall_clock_from_year_one_with_today_at_midnight()
    {
        using var host = new HeadlessHost(wallClock: new DateTime(2026, 3, 4, 13, 30, 0));
        var clock = MakeClock();

        long today = clock.TodayTicks;
        Assert.Equal(new DateTime(2026, 3, 4).Ticks, today);
        // 13:30 is 13.5 hours after midnight.
        Assert.Equal(13.5 * TicksPerHour, clock.CurrentTicks - today);

        host.WallClock.LocalNow = new DateTime(2026, 3, 5, 0, 0, 1);
        Assert.Equal(today + 24 * TicksPerHour, clock.TodayTicks);
        // The last second of the day must still give the same midnight as its first second.
        host.WallClock.LocalNow = new DateTime(2026, 3, 5, 23, 59, 59);
        Assert.Equal(today + 24 * TicksPerHour, clock.TodayTicks);

        // The clock set back a day is read again at once.
        host.WallClock.LocalNow = new DateTime(2026, 3, 3, 9, 0, 0);
        Assert.Equal(today - 24 * TicksPerHour, clock.TodayTicks);
    }
}
