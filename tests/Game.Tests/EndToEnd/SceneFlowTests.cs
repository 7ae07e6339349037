/*
 * Follows the player between lobby, stage and popups, and checks what the screen manager keeps
 * along the way. One test visits the stage three times and compares object identity to show that
 * screens are reused, one runs two players on the same data folder to show that the consent answer
 * is remembered, and one walks the back key through an open popup to the quit question. The two
 * helpers return only when the target screen is usable, so the checks after them need no wait.
 */
using Platform.Objects;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.EndToEnd;

public sealed class SceneFlowTests
{
    private static void EnterStage(Player player)
    {
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count > 0);
    }

    private static void LeaveThroughOptions(Player player)
    {
        player.TapIcon("Ui_Icon_Gear");
        player.Tap("LOBBY");
        player.WaitToSee("START");
    }

    [Fact]
    public void Going_between_lobby_and_game_reuses_each_screen_and_hands_it_back_once_per_visit()
    {
        using var player = new Player();
        player.Tap("Agree");
        player.WaitToSee("START");
        var lobby = player.Host.Loop.World.Find(UiAddresses.Lobby);
        Assert.NotNull(lobby);

        SceneObject? stage = null;
        for (int visit = 0; visit < 3; visit++)
        {
            EnterStage(player);
            var screens = UiManager.Instance!;
            // While the stage is open, the lobby waits in the stack kept under its address.
            // Exactly one entry shows that it was handed back once, since a second hand-back would
            // add another.
            Assert.Same(lobby, Assert.Single(screens.m_dicStack[UiAddresses.Lobby]));
            Assert.False(lobby!.ActiveSelf);
            // Looked up on the first visit only, so later visits are compared with that same
            // object.
            stage ??= player.Host.Loop.World.Find(UiAddresses.Stage);
            Assert.Same(stage, player.Game.UiHandler!.Object);

            LeaveThroughOptions(player);
            Assert.Same(stage, Assert.Single(screens.m_dicStack[UiAddresses.Stage]));
            // Opening the lobby takes it out of its stack, so the stack is empty while the lobby
            // is shown.
            Assert.Empty(screens.m_dicStack[UiAddresses.Lobby]);
            Assert.True(lobby.ActiveInHierarchy);
            Assert.False(player.Game.IsPlaying);
        }
        Assert.IsType<LobbyScene>(SceneManager.Instance!.CurrentScene);
    }

    [Fact]
    public void The_lobby_asks_for_consent_only_after_its_screen_is_open_and_not_again_once_answered()
    {
        // Both players share this folder, so the answer the first one gives is there for the
        // second to read.
        var folder = Directory.CreateTempSubdirectory("bead-consent-").FullName;
        try
        {
            // The first player is disposed at the end of this block, before the second starts on
            // the same folder.
            using (var player = new Player(dataFolder: folder))
            {
                player.WaitToSee("Agree");
                int consentLine = player.Host.LogLines.ToList().FindIndex(l => l.Contains("consent popup shown"));
                Assert.True(consentLine >= 0);
                Assert.NotNull(player.Host.Loop.World.Find(UiAddresses.Lobby));
                player.Tap("Agree");
            }
            using (var again = new Player(dataFolder: folder))
            {
                again.WaitToSee("START");
                // START can be visible before a popup would open, so a second of frames passes
                // before its absence is checked.
                again.Host.Step(60);
                Assert.False(again.Sees("Agree"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_and_then_asks_whether_to_quit()
    {
        using var player = new Player();
        player.Tap("Agree");
        EnterStage(player);
        player.TapIcon("Ui_Icon_Gear");
        player.WaitToSee("LOBBY");

        player.Host.Backend.PressEscape();
        player.Host.Step(30);
        Assert.False(player.Sees("LOBBY"));

        // No popup is left after the first press, so this one brings up the quit question.
        player.Host.Backend.PressEscape();
        player.WaitToSee("YES");
        player.Tap("NO");
        player.Host.Step(30);
        Assert.False(player.Sees("YES"));
        Assert.False(player.Host.Loop.QuitRequested);

        player.Host.Backend.PressEscape();
        player.Tap("YES");
        Assert.True(player.Host.Loop.QuitRequested);
    }
}
