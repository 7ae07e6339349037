/*
 * Checks the stage screen as three cooperating parts: UiStage copies the game's score into
 * UiStageModel on Refresh, and the model tells UiStageView about values that changed. The tests
 * therefore set the game's score first, call Refresh, and read the view's texts. Others write to
 * the model directly, to show that the binding survives the pool. The rest cover the option button
 * and whether the board fits between the score and the banner.
 */
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class StageScreenTests
{
    /// <summary>
    /// A marker no score can produce, so finding it afterwards proves that the view did not write
    /// the score text.
    /// </summary>
    private const string Untouched = "untouched";

    private static (UiStage Stage, UiStageModel Model, UiStageView View) Parts(Platform.Objects.SceneObject screen) =>
        (screen.GetComponent<UiStage>()!, screen.GetComponent<UiStageModel>()!, screen.GetComponent<UiStageView>()!);

    [Fact]
    public void A_new_screen_shows_zero_and_zero_with_the_game_end_mark_hidden_before_any_refresh()
    {
        using var rig = GameRig.ForScreens();
        var (_, _, view) = Parts(rig.Open(CanvasType.MAIN, UiAddresses.Stage));

        Assert.Equal("0", view.m_textScore!.Text);
        Assert.Equal("0", view.m_textHighestScore!.Text);
        Assert.False(view.m_objectTextGameEnd!.ActiveSelf);
        Assert.False(view.m_AnimationScore!.IsPlaying);
    }

    // Each row: the day's best, the score before the refresh under test (null: none), the score at it,
    // then what the score text (Untouched: not rewritten), the best text and the animation show after it.
    public static TheoryData<int, int?, int, string, string, bool> Refreshes => new()
    {
        { 120, null, 0, Untouched, "120", false }, // game start: the score is still 0, the best comes in
        { 120, 100, 130, "130", "130", true },     // the best follows a greater score at once
        { 120, 100, 120, "120", "120", true },     // an equal score leaves the day's best
        { 120, 100, 100, Untouched, "120", false }, // unchanged score: nothing is told
        { 0, null, -5, "-5", "0", false },
    };

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void A_refresh_tells_the_view_only_what_changed(int best, int? before, int score, string scoreText, string bestText, bool animates)
    {
        using var rig = GameRig.ForScreens();
        var (stage, _, view) = Parts(rig.Open(CanvasType.MAIN, UiAddresses.Stage));
        rig.Game.HighestScore = best;
        // An earlier refresh leaves a known score in the model. Without it the model still holds
        // its initial 0, which is why a first score of 0 counts as unchanged.
        if (before is int b)
        {
            rig.Game.Score = b;
            stage.Refresh();
        }
        // Clears what the earlier refresh left behind, so a playing animation can only come from
        // the refresh under test.
        view.m_AnimationScore!.Rewind();
        view.m_textScore!.Text = Untouched;

        rig.Game.Score = score;
        // For the row 120, 100, 130 the score differs from the model's 100, so text and animation
        // follow, and the best rises to 130. In the last row -5 is a change and is written, but it
        // starts no animation and leaves the best at 0.
        stage.Refresh();

        Assert.Equal(scoreText, view.m_textScore.Text);
        Assert.Equal(bestText, view.m_textHighestScore!.Text);
        Assert.Equal(animates, view.m_AnimationScore.IsPlaying);
    }

    [Fact]
    public void The_binding_outlives_the_pool_and_the_game_end_mark_follows_the_model()
    {
        using var rig = GameRig.ForScreens();
        var screen = rig.Open(CanvasType.MAIN, UiAddresses.Stage);
        var (_, model, view) = Parts(screen);
        // Going through the pool must not drop the model's subscriptions: the changes below reach
        // the view without any refresh.
        rig.Screens.ReleaseObject(screen);
        Assert.Same(screen, rig.Open(CanvasType.MAIN, UiAddresses.Stage));

        model.GameEnd.Value = true;
        Assert.True(view.m_objectTextGameEnd!.ActiveSelf);
        model.GameEnd.Value = false;
        Assert.False(view.m_objectTextGameEnd.ActiveSelf);
        model.Score.Value = 77;
        Assert.Equal("77", view.m_textScore!.Text);
    }

    [Fact]
    public void The_option_button_opens_the_option_popup_on_the_popup_canvas()
    {
        using var rig = GameRig.ForScreens();
        var screen = rig.Open(CanvasType.MAIN, UiAddresses.Stage);

        rig.Click(GameRig.Find(screen, "Option"));
        rig.Settle();

        var popup = Assert.Single(rig.Screens.m_stackPopup);
        Assert.Equal(UiAddresses.OptionPopup, popup.Name);
        Assert.Same(rig.PopupCanvas, popup.Parent);
    }

    [Fact]
    public void Each_option_press_starts_its_own_opening_so_two_quick_presses_open_two_popups()
    {
        using var rig = GameRig.ForScreens();
        var stage = rig.Open(CanvasType.MAIN, UiAddresses.Stage).GetComponent<UiStage>()!;

        stage.OnClickOption();
        // Called again before a frame has run, so the first opening is still under way and cannot
        // yet be seen on the stack.
        stage.OnClickOption();
        rig.Settle();

        Assert.Equal(2, rig.Screens.m_stackPopup.Count);
        // The stack is read from its top, so First is the newest popup and Last the one it hid.
        var (front, behind) = (rig.Screens.m_stackPopup.First(), rig.Screens.m_stackPopup.Last());
        Assert.NotSame(front, behind);
        Assert.All([front, behind], p => Assert.Equal(UiAddresses.OptionPopup, p.Name));
        Assert.True(front.ActiveInHierarchy);
        Assert.False(behind.ActiveSelf);
    }

    [Fact]
    public void The_board_marker_hangs_below_the_score_and_leaves_room_above_the_banner()
    {
        using var rig = GameRig.ForScreens();
        var screen = rig.Open(CanvasType.MAIN, UiAddresses.Stage);
        var layout = screen.GetComponent<GamePositionHandler>()!;
        var top = layout.m_rectTopStageUi!.ScreenRect;
        // Y grows upwards from the bottom of the screen: the marker has to be lower than the lower
        // edge of the best-score box.
        float marker = layout.m_transformBoard!.ScreenPivot.Y;
        float scoreBottom = GameRig.Find(screen, "BestBox").GetComponent<Platform.Ui.UiRect>()!.ScreenRect.Y;

        Assert.Equal(rig.Host.Backend.ScreenHeight, top.YMax, 1);
        Assert.True(marker < scoreBottom, "the board would start under the score");
        // Board (10 cells of 0.45 of a 10-unit view) and a tray of one slot must fit above the 110-unit banner.
        float unit = rig.Host.Backend.ScreenHeight / 10f, slot = rig.Data.GAME_DATA.AnswerSize;
        // The heights are added downwards from the marker: 4.5 units of board, one slot, and 0.225
        // for half a cell. On a screen 1920 high a unit is 192, so the marker must lie above 907.2
        // + 192 * slot + 110. The banner scales with the screen height.
        Assert.True(marker - (4.5f + slot + 0.225f) * unit > 110f * rig.Host.Backend.ScreenHeight / 1920f);
    }
}
