/*
 * Plays one stage through the pointer, from the consent popup to game over and back to the lobby,
 * and checks score and board after each drop. The loop asks DropFinder for a move that fits, lets
 * Player drag it, waits until the drop has settled and only then reads the score. The last score
 * read is carried out of the loop and compared with the failed popup and with the best score of
 * the day.
 */
using Tavren;
using Tavren.Manager;

namespace Game.Tests.EndToEnd;

public sealed class FullGameTests
{
    [Fact]
    public void A_stage_is_played_from_the_lobby_to_game_over_and_back_to_the_lobby()
    {
        using var player = new Player();
        player.Tap("Agree");
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count == 3);
        Assert.Contains("0", player.ScreenTexts);

        int drops = 0, matchedDrops = 0, lastScore = 0;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        while (!player.Game.GameFailed && drops < 300)
        {
            // A null here while GameFailed is still false means the game missed its own end, so
            // the test stops at once.
            var (block, x, y) = DropFinder.Find(player.Game) ?? throw new InvalidOperationException("Nothing fits, yet the game goes on.");
            int beadsBefore = player.Game.GameBoardHandler.ListAnswerBoard.Count;
            int cells = block.Data!.GetCellCount();

            player.DragBlockTo(block, x, y);
            player.Host.StepUntil(() => !player.Game.IsDropRunning, 600);
            // ScreenTexts holds what the last frame drew, so one more frame follows the settled
            // drop before the label is compared.
            player.Host.Step();

            drops++;
            int score = player.Game.Score;
            Assert.True(score >= lastScore + cells * tuning.AddBoardScore, $"drop {drops}: score {lastScore} -> {score}");
            // Without a match the board gains the whole block: 10 beads and a 3-cell block make
            // 13. Any smaller count means beads were removed.
            if (player.Game.GameBoardHandler.ListAnswerBoard.Count < beadsBefore + cells)
            {
                matchedDrops++;
                Assert.True(score > lastScore + cells * tuning.AddBoardScore, "a match scores more than the drop");
            }
            lastScore = score;
            Assert.Contains(score.ToString(), player.ScreenTexts);
        }

        Assert.True(player.Game.GameFailed, $"no game over after {drops} drops");
        Assert.True(matchedDrops > 0, "a whole game without one match");
        player.WaitToSee("STAGE FAILED", 900);
        // The popup counts the score up to the final one.
        player.Host.StepUntil(() => player.Sees(lastScore.ToString()) || player.Sees(lastScore.ToString("N0")), 900);
        player.Tap("NEXT");
        player.WaitToSee("START");
        Assert.False(player.Sees("STAGE FAILED"));
        Assert.Equal(lastScore, (int)GameDataManager.Instance!.ClientUserData.TodayBestScore);
    }
}
