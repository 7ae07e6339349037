using System.Globalization;
using Game.Tests.Support;
using Tavren.Manager;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Games played through the pointer at a mix of frame lengths with random slow frames, some left by
/// Home or restarted mid-drop, some played to the end: no exception, every board whole, the pools
/// within their limits. BEAD_SOAK_GAMES sets how many games (a short run by default; the long run is
/// 200), BEAD_SOAK_SEED the seed of the player's choices.
/// </summary>
public sealed class SoakTests
{
    private static readonly double[] FrameLengths = [1.0 / 120, 1.0 / 60, 1.0 / 30, 0.05, 0.075, 0.1];

    private enum Ending { PlayedOut, Home, Restart }

    [Fact]
    public void Games_at_any_frame_length_left_or_restarted_mid_drop_keep_every_board_whole()
    {
        int games = FromEnvironment("BEAD_SOAK_GAMES", 12);
        int seed = FromEnvironment("BEAD_SOAK_SEED", 2026);
        var random = new Random(seed);
        using var player = new Player();
        double frame = 1.0 / 60;
        // Now and then a frame stalls: up to 0.25 s, beyond what the clock lets one frame count.
        player.FrameLength = () => random.NextDouble() < 0.03 ? 0.09 + random.NextDouble() * 0.16 : frame;
        player.Tap("Agree");

        bool onStage = false;
        for (int game = 0; game < games; game++)
        {
            frame = FrameLengths[random.Next(FrameLengths.Length)];
            var ending = (Ending)random.Next(3);
            string where = $"seed {seed}, game {game} ({ending} at {frame:0.###} s a frame)";
            try
            {
                if (!onStage) player.Tap("START");
                player.StepUntil(() => player.Game.IsPlaying && !player.Game.GameFailed
                    && player.Game.GameBlockHandler.ListBlock.Count == GameDataManager.Instance!.GAME_DATA.AnswerCount, 2000);
                Assert.Empty(player.Game.GameBoardHandler.ListAnswerBoard);
                Assert.Equal(0, (int)player.Game.Score);
                Check(player, where);
                onStage = Play(player, random, ending, where);
            }
            catch (Exception e)
            {
                var logged = player.Host.TakeExceptions();
                throw new InvalidOperationException($"{where}: {e.Message}{(logged.Count > 0 ? "\nlogged first: " + logged[0] : "")}", e);
            }
        }
    }

    /// <summary>Plays one game to its end; answers whether the next game starts on the stage (a restart).</summary>
    private static bool Play(Player player, Random random, Ending ending, string where)
    {
        int leaveAt = random.Next(1, 25);
        for (int drops = 1; ; drops++)
        {
            var (block, x, y) = DropFinder.Find(player.Game) ?? throw new InvalidOperationException($"{where}: nothing fits, yet the game goes on");
            player.DragBlockTo(block, x, y);
            if (ending != Ending.PlayedOut && drops >= leaveAt)
            {
                player.Step(random.Next(0, 25)); // somewhere in the drop's settling
                return Leave(player, ending, where);
            }
            if (random.NextDouble() < 0.3) HoldAnotherBlockWhileItSettles(player, random);
            player.StepUntil(() => !player.Game.IsDropRunning, 3000);
            player.Step(2);
            Check(player, $"{where}, drop {drops}");
            if (player.Game.GameFailed) return EndLostGame(player, random, where);
        }
    }

    private static bool Leave(Player player, Ending ending, string where)
    {
        if (ending == Ending.Home)
        {
            player.TapAt(player.IconButtonAt("Ui_Icon_Home") ?? throw new InvalidOperationException($"{where}: no Home button"));
            player.WaitToSee("START");
            Check(player, $"{where}, back in the lobby");
            return false;
        }
        player.TapAt(player.IconButtonAt("Ui_Icon_Gear") ?? throw new InvalidOperationException($"{where}: no option button"));
        player.Tap("RESTART");
        return true;
    }

    private static bool EndLostGame(Player player, Random random, string where)
    {
        player.WaitToSee("STAGE FAILED", 3000);
        bool restart = random.Next(2) == 0;
        player.Tap(restart ? "RESTART" : "NEXT");
        if (!restart) player.WaitToSee("START");
        Check(player, $"{where}, after the lost game");
        return restart;
    }

    /// <summary>Picks up another tray block, holds it over the board until the drop has settled, then lets go.</summary>
    private static void HoldAnotherBlockWhileItSettles(Player player, Random random)
    {
        var tray = player.Game.GameBlockHandler.ListBlock;
        if (tray.Count == 0) return;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        var (from, to) = player.DragPoints(tray[random.Next(tray.Count)], random.Next(tuning.Colums), random.Next(tuning.Rows));
        player.Press(from);
        player.MoveTo(from, to);
        player.StepUntil(() => !player.Game.IsDropRunning, 3000);
        player.Host.Backend.ReleasePointer();
        player.Step();
    }

    private static void Check(Player player, string where)
    {
        var errors = player.Host.TakeExceptions();
        Assert.True(errors.Count == 0, $"{where}: {(errors.Count > 0 ? errors[0].ToString() : "")}");
        var pools = ObjectPoolManager.Instance!;
        Assert.InRange(pools.ListBoardPool.CountInactive, 0, pools.ListBoardPool.StoreLimit);
        Assert.InRange(pools.ListBlockPool.CountInactive, 0, pools.ListBlockPool.StoreLimit);
        var game = player.Game;
        if (!game.IsPlaying || game.IsDropRunning) return;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        BoardChecks.AssertWhole(game.GameBoardHandler, tuning.Colums, tuning.Rows);
        if (!game.GameFailed) Assert.InRange(game.GameBlockHandler.ListBlock.Count, 1, (int)tuning.AnswerCount);
    }

    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : fallback;
}
