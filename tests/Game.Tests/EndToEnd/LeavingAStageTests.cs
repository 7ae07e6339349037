/*
 * Covers leaving a stage by losing it and by tapping Home. The first test uses a data set in which
 * no shape fits, so the game is lost at the start and the order of game over text, rewarded ad and
 * failed popup can be followed. The second makes one real drop, goes home, and follows the score
 * from the game to the saved best of the day, the leaderboard service and the leaderboard screen.
 * Both drive the game through Player and read the managers' shared instances for what the screen
 * does not show.
 */
using System.Numerics;
using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.EndToEnd;

/// <summary>The two ways out of a stage as the player meets them: a lost game with its ad and failed popup, and the Home button.</summary>
public sealed class LeavingAStageTests
{
    /// <summary>The shipped data on a one-cell board with no one-cell shape: every game is lost as it starts.</summary>
    private static GameDataSet BoardThatLosesAtOnce()
    {
        var data = GameDataLoader.Load();
        data.Tuning.Rows = 1;
        data.Tuning.Colums = 1;
        // Only shapes of two or more cells stay, and none of them can fit on the single cell, so
        // the first hand already has no move.
        return new GameDataSet(data.Tuning, data.Stages.ToList(), data.Blocks.Where(b => b.GetCellCount() >= 2).ToList(),
            data.Boards.ToList(), data.Strings.ToList());
    }

    [Fact]
    public void A_lost_game_shows_game_over_and_the_back_key_during_the_rewarded_ad_leaves_the_failed_popup_for_after_it()
    {
        using var player = new Player(data: BoardThatLosesAtOnce());
        // Player's constructor switches the ads off, so this has to come after it.
        AdsPackage.Instance.RewardedVideoLoaded = true;
        player.Tap("Agree");
        Assert.False(player.Sees("GAME OVER"));
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.GameFailed);
        player.WaitToSee("GAME OVER");

        player.Host.StepUntil(() => AdsPackage.Instance.OpenAd is not null, 600);
        // The popup joins the stack while the ad is still open, which is the state the back key is
        // tested in.
        player.Host.StepUntil(() => UiManager.Instance!.m_stackPopup.Count > 0);
        var failed = Assert.Single(UiManager.Instance!.m_stackPopup);
        Assert.Equal(UiAddresses.StageFailedPopup, failed.Name);

        player.Host.Backend.PressEscape();
        player.Host.Step(30);
        // Both must be unchanged after the key: the ad is still open, and the same popup object is
        // still the only one on the stack.
        Assert.NotNull(AdsPackage.Instance.OpenAd);
        Assert.Equal([failed], UiManager.Instance!.m_stackPopup);

        player.TapIcon("Ui_Icon_Close");
        Assert.Null(AdsPackage.Instance.OpenAd);
        player.WaitToSee("NEXT");
        Assert.True(failed.ActiveInHierarchy);
        Assert.All(["STAGE FAILED", "SCORE", "0", "RESTART"], text => Assert.Contains(text, player.ScreenTexts));
    }

    [Fact]
    public void Home_ends_the_game_reports_its_score_and_the_lobby_trophy_shows_it_on_the_leaderboard()
    {
        using var player = new Player();
        player.Tap("Agree");
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count == 3);
        DropFirstBlock(player);
        // IsDropRunning alone would also be false if the drop had not begun, so a score above zero
        // is awaited too.
        player.Host.StepUntil(() => !player.Game.IsDropRunning && player.Game.Score > 0, 600);
        int score = player.Game.Score;

        player.TapIcon("Ui_Icon_Home");
        player.WaitToSee("START");

        Assert.False(player.Game.IsPlaying);
        Assert.IsType<LobbyScene>(SceneManager.Instance!.CurrentScene);
        Assert.Equal(score, (int)GameDataManager.Instance!.ClientUserData.TodayBestScore);
        player.Host.Step(3); // the report completes a frame later
        var kept = GamesService.Current.Leaderboard.Best(ServiceSettings.LeaderboardId, ServiceSettings.LeaderboardRows);
        Assert.Equal(score, Assert.Single(kept).Score);

        player.TapIcon("Ui_Icon_Trophy");
        Assert.NotNull(GamesService.Current.OpenLeaderboard);
        Assert.Contains(LeaderboardScreen.Title, player.ScreenTexts);
        Assert.Contains(score.ToString(), player.ScreenTexts);
    }

    /// <summary>Drags the tray's first block onto the empty board, its first cell on the lowest row where all of it fits.</summary>
    private static void DropFirstBlock(Player player)
    {
        var game = player.Game;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        var block = game.GameBlockHandler.ListBlock[0];
        var offsets = block.Data!.ListPosition;
        // Cells are tried row by row from row 0, left to right, and the first where every offset
        // stays on the board wins. A block with offsets (0, 0) and (0, -1) fails all of row 0 and
        // lands at (0, 1). First throws if no cell fits.
        var (x, y) = Enumerable.Range(0, tuning.Rows).SelectMany(cy => Enumerable.Range(0, tuning.Colums).Select(cx => (cx, cy)))
            .First(c => offsets.All(o => c.cx + o.X >= 0 && c.cx + o.X < tuning.Colums && c.cy + o.Y >= 0 && c.cy + o.Y < tuning.Rows));
        var cell = game.GameBoardHandler.ListGridBoard[y * tuning.Colums + x];
        var offset = new Vector2(tuning.AnswerMousePositionOffset.X, tuning.AnswerMousePositionOffset.Y);
        // The block rests at the pointer plus two offsets, so both are subtracted from the cell's
        // position. This is done in world units, before the conversion to screen points.
        player.Drag(player.ToScreen(block.Placement.WorldPosition), player.ToScreen(cell.Placement.WorldPosition - offset - block.OffsetVector));
    }
}
