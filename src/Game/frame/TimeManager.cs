using Platform;

namespace Tavren.Manager;

/// <summary>The device's local clock as ticks: today's midnight and now, with no time-zone conversion.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    /// <summary>Today's local date at 00:00:00, in 100 ns ticks from 1 January of year 1.</summary>
    public long TodayTicks => GameLoop.Current.WallClock.LocalNow.Date.Ticks;

    /// <summary>The local date and time now, in ticks.</summary>
    public long CurrentTicks => GameLoop.Current.WallClock.LocalNow.Ticks;
}
