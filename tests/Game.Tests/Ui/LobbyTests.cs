/*
 * Walks the ways out of the lobby: a stage tile opens the enter popup, Start goes directly into
 * the game, and Exit quits. Some tests click the real buttons, others call OnClickEnterPopup
 * directly to choose a level freely. Popups open over several frames, so a test settles before it
 * reads the stack. Tests that enter a level need a rig with scenes and wait until the in-game
 * scene is current.
 */
using Tavren;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class LobbyTests
{
    private const string Goal = "모든 구슬을 제거하세요";

    /// <summary>
    /// Fails unless exactly one popup is on the stack, so each use also checks that no second one
    /// opened.
    /// </summary>
    private static UiStageEnterPopup EnterPopup(GameRig rig) =>
        Assert.Single(rig.Screens.m_stackPopup).GetComponent<UiStageEnterPopup>()!;

    [Fact]
    public void The_lobby_has_one_tile_per_stage_and_a_tile_press_opens_the_stage_enter_popup_for_its_level()
    {
        // The levels 1, 2 and 12 leave a gap, which shows that tiles are named by level: the third
        // one is Stage_12, not Stage_3.
        using var rig = GameRig.ForScreens(false, 1, 2, 12);
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby);
        Assert.Equal(3, GameRig.Find(lobby, "Stages").Placement.ChildCount);

        rig.Click(GameRig.Find(lobby, "Stage_12"));
        rig.Settle();

        var popup = EnterPopup(rig);
        Assert.Equal("STAGE 12", popup.m_levelText!.Text);
        Assert.Equal(Goal, popup.m_descText!.Text);
        Assert.Equal(12, popup.StageData!.Level);
    }

    /// <summary>
    /// The second row shows that a type without a goal gives an empty text rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(StageType.NORMAL, Goal)]
    [InlineData((StageType)7, "")]
    public void The_goal_text_depends_on_the_stage_type(StageType type, string goal)
    {
        using var rig = GameRig.ForScreens();
        rig.Data.LIST_STAGE_DATA.Add(new StageDataSo { Level = 40, StageType = type });
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby).GetComponent<UiLobby>()!;

        lobby.OnClickEnterPopup(40);
        rig.Settle();

        Assert.Equal(goal, EnterPopup(rig).m_descText!.Text);
    }

    [Fact]
    public void A_level_without_a_stage_opens_nothing()
    {
        using var rig = GameRig.ForScreens();
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby).GetComponent<UiLobby>()!;

        lobby.OnClickEnterPopup(99);
        rig.Settle();

        Assert.Empty(rig.Screens.m_stackPopup);
        // An empty stack would not show whether a popup had been made and put away, so the entry
        // for its address is checked too.
        Assert.False(rig.Screens.m_dicStack.ContainsKey(UiAddresses.StageEnterPopup));
    }

    [Fact]
    public void The_reused_popup_shows_the_later_level_and_entering_from_it_plays_that_level()
    {
        using var rig = GameRig.ForScreens(withScenes: true);
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby).GetComponent<UiLobby>()!;
        // Starts from a level other than 3 or 5, so the 5 found later can only come from pressing
        // Enter.
        rig.Data.ClientUserData.SelectedLevel = 1;
        lobby.OnClickEnterPopup(3);
        rig.Settle();
        var first = EnterPopup(rig);
        // Closing with back returns the popup to the pool, from which the next opening must take
        // it and replace the old level.
        rig.PressBack();
        Assert.Empty(rig.Screens.m_stackPopup);

        lobby.OnClickEnterPopup(5);
        rig.Settle();
        var second = EnterPopup(rig);
        Assert.Same(first, second);
        Assert.Equal("STAGE 5", second.m_levelText!.Text);

        rig.Click(GameRig.Find(second.Object, "Enter"));

        // Read before any further frame: the click has already stored the level and closed the
        // popup, while the scene change still needs frames.
        Assert.Equal(5, (int)rig.Data.ClientUserData.SelectedLevel);
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(second.Object.ActiveSelf);
        rig.Host.StepUntil(() => SceneManager.Instance!.CurrentScene is InGameScene);
        rig.Host.TakeExceptions(); // what the in-game scene does next is not this screen's concern
    }

    [Fact]
    public void The_start_button_enters_the_chosen_level_at_once_whatever_the_stages()
    {
        using var rig = GameRig.ForScreens(withScenes: true);
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby);
        // Unlike a tile, Start opens no enter popup and must leave the selected level as it is.
        rig.Data.ClientUserData.SelectedLevel = 77;

        rig.Click(GameRig.Find(lobby, "Start"));

        Assert.Equal(77, (int)rig.Data.ClientUserData.SelectedLevel);
        rig.Host.StepUntil(() => SceneManager.Instance!.CurrentScene is InGameScene);
        rig.Host.TakeExceptions();
    }

    [Fact]
    public void The_exit_button_quits_without_asking()
    {
        using var rig = GameRig.ForScreens();
        var lobby = rig.Open(CanvasType.MAIN, UiAddresses.Lobby);

        rig.Click(GameRig.Find(lobby, "Exit"));

        // Quitting only raises a request on the loop, so the test can go on to check that no
        // question was opened.
        Assert.True(rig.Host.Loop.QuitRequested);
        Assert.Empty(rig.Screens.m_stackPopup);
    }
}
