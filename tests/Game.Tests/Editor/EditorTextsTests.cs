/*
 * Presses escape in the started editor and checks that exactly one popup is open and that its
 * title, question and both button captions are among the texts drawn in the last frame.
 */
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Editor;

/// <summary>The editor's screens speak the game's words.</summary>
public sealed class EditorTextsTests
{
    [Fact]
    public void The_quit_question_in_the_editor_shows_its_title_question_and_captions()
    {
        using var rig = GameRig.ForEditorBoot();
        rig.StepUntilStarted();

        rig.Host.Backend.PressEscape();
        rig.Host.Step(40);

        Assert.Equal(UiAddresses.MessagePopup, Assert.Single(UiManager.Instance!.m_stackPopup).Name);
        Assert.All(["Quit", "Quit the game?", "YES", "NO"], text => Assert.Contains(text, rig.Host.Backend.TextsOfLastFrame));
        Assert.Empty(rig.Host.TakeExceptions());
    }
}
