/*
 * Covers the editor scene's life from boot to reopening: loading the backdrop and board scenes,
 * opening the screen, handing it to the game controller, and returning it to the pool.
 * MapToolStart is the signal for a finished start, so successful starts wait for it while failing
 * ones run a fixed number of frames and expect it to stay false. Singletons such as SceneManager
 * and UiManager are read through their Instance, so a rig must exist before any of them is used.
 */
using Tavren;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Editor;

/// <summary>The editor build's start: its engine scenes, its screen handed to the game controller, and its end.</summary>
public sealed class MapToolSceneTests
{
    [Fact]
    public void The_first_scene_loads_both_engine_scenes_and_hands_the_open_editor_screen_to_the_game_controller()
    {
        using var rig = GameRig.ForEditorBoot();
        Assert.IsType<MapToolScene>(SceneManager.Instance!.CurrentScene);
        // Building the rig only begins the start; the flag rises in a later frame.
        Assert.False(MapTool.Instance!.MapToolStart);

        rig.StepUntilStarted();

        Assert.True(AddressableManager.Instance!.IsLoaded);
        Assert.False(rig.Loose.IsAlive);
        // The board scene is loaded after the single-mode load, or that load would have cleared it.
        Assert.NotNull(rig.FindRoot(UiAddresses.MapToolScene));
        var board = rig.FindRoot(UiAddresses.MapToolBoardScene);
        Assert.NotNull(board);
        var tuning = GameDataManager.Instance!.GAME_DATA;
        // One cell object per board position, so the expected count follows the game data and not
        // a fixed number.
        Assert.Equal(tuning.Colums * tuning.Rows, board!.Placement.Children.Count(c => c.Object.Name.StartsWith("Cell_", StringComparison.Ordinal)));

        var screen = Assert.Single(rig.EditorScene.SceneUiObjects);
        Assert.Equal(UiAddresses.MapTool, screen.Name);
        Assert.Same(rig.MainCanvas, screen.Parent);
        Assert.True(screen.ActiveInHierarchy);
        Assert.Same(screen.GetComponent<UiMapTool>(), GameManager.Instance!.UiHandler);
        Assert.Equal("1", screen.GetComponent<UiMapTool>()!.MODEL!.Level.Value);
        Assert.Empty(rig.Host.TakeExceptions());
    }

    /// <summary>
    /// Each row leaves out one piece and names the address that the logged error must mention.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, UiAddresses.MapToolScene)]
    [InlineData(true, false, true, UiAddresses.MapToolBoardScene)]
    [InlineData(true, true, false, UiAddresses.MapTool)]
    public void A_missing_piece_ends_the_start_there_with_the_error_in_the_log(bool backdrop, bool board, bool screen, string missing)
    {
        using var rig = GameRig.ForEditorBoot(backdrop, board, screen);

        rig.Host.Step(20);

        var errors = rig.Host.TakeExceptions();
        Assert.Contains(errors, e => e.ToString().Contains(missing, StringComparison.Ordinal));
        Assert.False(MapTool.Instance!.MapToolStart);
        Assert.Empty(rig.EditorScene.SceneUiObjects);
        Assert.Null(GameManager.Instance!.UiHandler);
        // The board loads after the backdrop, so it is present only if both exist: a missing
        // backdrop stops the start before the board, while a missing screen leaves the board
        // loaded.
        Assert.Equal(board && backdrop, rig.FindRoot(UiAddresses.MapToolBoardScene) is not null);
    }

    [Fact]
    public void An_error_in_the_hand_over_leaves_the_editor_not_started()
    {
        // A board layout without its board marker: placing the board fails after the screen became the stage screen.
        using var rig = GameRig.ForEditorBoot(screenAddOn: root => root.AddComponent<GamePositionHandler>());

        rig.Host.Step(20);

        Assert.Contains(rig.Host.TakeExceptions(), e => e.ToString().Contains("board marker", StringComparison.Ordinal));
        // The failure comes late, so the screen is already listed and set as the controller's
        // handler; only the started flag shows that the start did not finish.
        var screen = Assert.Single(rig.EditorScene.SceneUiObjects);
        Assert.Same(screen.GetComponent<UiMapTool>(), GameManager.Instance!.UiHandler);
        Assert.False(MapTool.Instance!.MapToolStart);
    }

    [Fact]
    public void The_end_step_gives_the_screen_back_and_a_new_start_reopens_it_with_its_values_kept()
    {
        using var rig = GameRig.ForEditorBoot();
        rig.StepUntilStarted();
        var screen = rig.EditorScene.SceneUiObjects[0];
        var mapTool = screen.GetComponent<UiMapTool>()!;
        // Moves every value checked at the end off its default, so a rebuilt or reset screen could
        // not pass.
        mapTool.OnClickColor(3);
        mapTool.OnClickIncreaseRows();
        mapTool.ChangeLevel("42");

        // The screen must be back in the pool as soon as the call returns, before any frame runs;
        // the task itself is checked only after one step.
        var end = rig.EditorScene.EndScene();
        Assert.Empty(rig.EditorScene.SceneUiObjects);
        Assert.False(screen.ActiveSelf);
        Assert.Null(screen.Parent);
        Assert.Same(screen, UiManager.Instance!.m_dicStack[UiAddresses.MapTool].Peek());
        rig.Host.Step();
        Assert.True(end.IsCompletedSuccessfully);

        // Clears the flag first, so the wait below ends on the second start and not on a value
        // left from the first.
        MapTool.Instance!.MapToolStart = false;
        SceneManager.Instance!.StartScene(SceneType.MAPTOOL);
        rig.StepUntilStarted();

        // The same object must come back out of the pool, which is why the component fetched
        // before the end can still be used for the model.
        Assert.Same(screen, Assert.Single(rig.EditorScene.SceneUiObjects));
        Assert.True(screen.ActiveInHierarchy);
        var model = mapTool.MODEL!;
        Assert.Equal((3, 1, "42"), (model.SelctedColor.Value, model.RowSize.Value, model.Level.Value));
        Assert.Empty(rig.Host.TakeExceptions());
    }

    [Fact]
    public void The_back_key_in_the_editor_asks_whether_to_quit()
    {
        using var rig = GameRig.ForEditorBoot();
        rig.StepUntilStarted();

        rig.Host.Backend.PressEscape();
        rig.Host.Step(3);

        var popup = Assert.Single(UiManager.Instance!.m_stackPopup);
        Assert.Equal(UiAddresses.MessagePopup, popup.Name);
        // The popup belongs under its own canvas, apart from the one that holds the editor screen.
        Assert.Same(rig.PopupCanvas, popup.Parent);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Empty(rig.Host.TakeExceptions());
    }
}
