namespace Game.Tests.App;

/// <summary>
/// A test that starts an X server of its own. Without Xvfb it is skipped and says why, except on
/// the build server (CI=true), which installs Xvfb: there a missing one is a fault to see.
/// </summary>
public sealed class PrivateDisplayFactAttribute : FactAttribute
{
    public PrivateDisplayFactAttribute()
    {
        bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (ci || PrivateDisplay.CanStart) return;
        if (!OperatingSystem.IsLinux()) Skip = "Needs an X server of its own, which only a Linux machine runs here.";
        else Skip = "Needs a virtual X server of its own to offer the game a display without GL: apt-get install xvfb.";
    }
}
