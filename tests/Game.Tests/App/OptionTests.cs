/*
 * Checks the command line from two sides. Unusable arguments go to the built program in its own
 * process, which must end with exit code 2 and one usage line; usable ones go straight to
 * AppOptions.Parse, where a null Error means success. No file is spoilt, so the program beside the
 * tests serves without a copy.
 */
using App;

namespace Game.Tests.App;

public sealed class OptionTests
{
    /// <summary>
    /// An option name is not taken as the value of the option before it: --data-dir followed by
    /// --headless still lacks a folder. The twenty-digit frame count is beyond the range of a
    /// 64-bit integer.
    /// </summary>
    public static TheoryData<string[], string, string> Unusable => new()
    {
        // arguments, the option the line names, what it says
        { ["--data-dir", ""], "--data-dir", "the name given is empty" },
        { ["--data-dir", "   "], "--data-dir", "the name given is empty" },
        { ["--data-dir"], "--data-dir", "needs a folder" },
        { ["--data-dir", "--headless"], "--data-dir", "needs a folder" },
        { ["--headless", "--data-dir", "a", "--data-dir", "b"], "--data-dir", "is given twice" },
        { ["--frames"], "--frames", "needs a number of frames" },
        { ["--frames", "0"], "--frames", "not '0'" },
        { ["--frames", "-5"], "--frames", "not '-5'" },
        { ["--frames", "ten"], "--frames", "not 'ten'" },
        { ["--frames", "99999999999999999999"], "--frames", "not '99999999999999999999'" },
        { ["--headless", "--headless"], "--headless", "is given twice" },
        { ["--window"], "--window", "is not an option" },
        { ["-headless"], "-headless", "is not an option" },
        { ["--data-dir=/tmp"], "--data-dir=/tmp", "is not an option" },
        { ["lobby"], "lobby", "is not an option" },
        { [""], "''", "is not an option" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_option_the_game_cannot_use_ends_it_with_one_usage_line_naming_the_option(string[] args, string option, string says)
    {
        var run = ProgramRun.Start(ProgramRun.BuiltProgram, args);

        Assert.Equal(2, run.Exit);
        var line = Assert.Single(run.ErrorLines);
        // The line puts the option in quotes, so --frames is expected as '--frames'; the empty
        // argument is already written as '' in its row.
        Assert.StartsWith(option.StartsWith('\'') ? option : $"'{option}'", line);
        Assert.Contains(says, line);
        Assert.EndsWith(AppOptions.Usage, line);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void Usable_options_are_read_whatever_their_order()
    {
        var o = AppOptions.Parse(["--frames", "30", "--editor", "--data-dir", "some/dir", "--headless"]);

        Assert.Null(o.Error);
        // The folder comes back as a full path, resolved against the current directory.
        Assert.Equal((30L, true, true, Path.GetFullPath("some/dir")), (o.Frames, o.Editor, o.Headless, o.DataFolder));
    }

    [Fact]
    public void No_options_give_a_window_in_the_lobby_with_the_default_folder()
    {
        var o = AppOptions.Parse([]);

        Assert.Null(o.Error);
        // Frames is null, not 0, when no count is given.
        Assert.Equal((null, false, false, AppOptions.DefaultDataFolder()), (o.Frames, o.Editor, o.Headless, o.DataFolder));
    }
}
