using Platform.Raylib;

namespace Window.Tests;

/// <summary>The size the game window opens at on displays of different sizes (no window needed).</summary>
public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]  // fits
    [InlineData(1280, 1024, 540, 960)]  // fits, with room for the title bar and a panel
    [InlineData(1366, 768, 396, 704)]   // a laptop: shrunk at the same shape
    [InlineData(1024, 600, 302, 536)]   // a netbook
    [InlineData(640, 480, 270, 480)]    // never below the smallest window
    [InlineData(0, 0, 540, 960)]        // a display of unknown size
    public void The_window_opens_at_a_size_that_fits_the_display(int displayWidth, int displayHeight, int width, int height)
    {
        Assert.Equal((width, height), new WindowSettings().SizeOn(displayWidth, displayHeight));
    }
}
