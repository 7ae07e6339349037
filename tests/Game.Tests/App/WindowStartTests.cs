namespace Game.Tests.App;

/// <summary>The real program opening its window on displays of the test's own, some without what a window needs.</summary>
public sealed class WindowStartTests : IDisposable
{
    // The native window start crashes the process with a segmentation fault (exit 128 + 11).
    private const int NativeCrash = 139;
    private readonly ProgramCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    [PrivateDisplayFact]
    public void A_display_without_the_GL_extension_stops_the_start_with_one_line()
    {
        using var display = PrivateDisplay.Start("-extension", "GLX");

        var run = Run(display);

        Assert.True(run.Exit == 1, run.ToString());
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains($"the display {display.Name} has no GL extension (GLX)", line);
    }

    [PrivateDisplayFact]
    public void A_driver_that_refuses_the_drawing_context_stops_the_start_with_one_line_not_a_crash()
    {
        using var display = PrivateDisplay.Start();

        // The software driver then offers only an old GL, and the window's context cannot be made.
        var run = Run(display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        Assert.NotEqual(NativeCrash, run.Exit);
        Assert.True(run.Exit == 1, run.ToString());
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("No window can be opened: the graphics driver refused (", line);
    }

    [PrivateDisplayFact]
    public void A_damaged_font_in_a_real_window_is_one_line_and_the_game_plays_on()
    {
        // The picture is what the native image reader would see.
        File.WriteAllText(_copy.Content("fonts/BeadSansKR.glyphs.png"), "junk");
        using var display = PrivateDisplay.Start();

        var run = Run(display);

        Assert.True(run.Exit == 0, run.ToString());
        var line = Assert.Single(run.ErrorLines, l => l.Contains("BeadSansKR.glyphs.png"));
        Assert.Contains("default font", line);
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.DoesNotContain("FONT:", run.Stderr);
    }

    [PrivateDisplayFact]
    public void What_the_window_said_as_it_opened_is_in_the_log_file()
    {
        // The window opens before the log file may be opened; a 1024 x 768 display shrinks it.
        using var display = PrivateDisplay.Start();

        var run = Run(display);

        Assert.True(run.Exit == 0, run.ToString());
        Assert.Contains("The window opens at 396 x 704", File.ReadAllText(Path.Combine(_copy.DataFolder, "game.log")));
    }

    [PrivateDisplayFact]
    public void Damaged_art_refuses_a_window_start_before_anything_is_written_to_the_data_folder()
    {
        File.WriteAllText(_copy.Content("art/board.png"), "junk");
        using var display = PrivateDisplay.Start();

        var run = Run(display);

        Assert.True(run.Exit == 3, run.ToString());
        Assert.Contains("board.png", Assert.Single(run.ErrorLines));
        Assert.False(Directory.Exists(_copy.DataFolder), "the data folder was made before the check");
    }

    private ProgramRun Run(PrivateDisplay display, params (string Name, string Value)[] environment)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        foreach (var (name, value) in environment) env[name] = value;
        return _copy.Run(env, "--frames", "20", "--data-dir", _copy.DataFolder);
    }
}
