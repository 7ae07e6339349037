using Platform.Raylib;

namespace Window.Tests;

/// <summary>
/// A test that needs a real window. Without a display it is skipped and says why, except on the
/// build server (CI=true), where a missing display is a fault to see, not to skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsPointerTool = false)
    {
        if (IsCi) return;
        if (DisplayCheck.Problem() is { } problem)
            Skip = $"Needs a window, and there is {problem}. Run under a virtual display: xvfb-run -a -s '-screen 0 1280x1024x24' dotnet test tests/Window.Tests";
        else if (needsPointerTool && !Xdotool.IsInstalled)
            Skip = "Needs xdotool to send pointer events to the window (apt-get install xdotool).";
    }

    private static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
