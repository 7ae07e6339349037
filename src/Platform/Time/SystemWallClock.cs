/*
 * Reads the system clock on each access, so successive values can go backwards.
 */
namespace Platform.Time;

public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;
}
