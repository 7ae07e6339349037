namespace Platform.Time;

/// <summary>The device's local wall clock.</summary>
public interface IWallClock
{
    /// <summary>Local date and time now, as the device shows it.</summary>
    DateTime LocalNow { get; }
}
