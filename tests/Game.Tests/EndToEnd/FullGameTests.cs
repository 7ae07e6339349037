using System.Numerics;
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
            var (block, target) = FindDrop(player) ?? throw new InvalidOperationException("Nothing fits, yet the game goes on.");
            int beadsBefore = player.Game.GameBoardHandler.ListAnswerBoard.Count;
            int cells = block.Data!.GetCellCount();

            DropAt(player, block, target);
            player.Host.StepUntil(() => !player.Game.IsDropRunning, 600);
            player.Host.Step();

            drops++;
            int score = player.Game.Score;
            Assert.True(score >= lastScore + cells * tuning.AddBoardScore, $"drop {drops}: score {lastScore} -> {score}");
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

    /// <summary>
    /// A block of the tray and a board cell where it fits, read from what the board shows: a drop that
    /// makes a run of one colour once the beads have settled if there is one, else the lowest that fits.
    /// </summary>
    private static (Block Block, Vector2Int Target)? FindDrop(Player player)
    {
        var board = player.Game.GameBoardHandler;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        int cols = tuning.Colums, rows = tuning.Rows;
        var grid = new CellColor[cols, rows];
        foreach (var bead in board.ListAnswerBoard) grid[bead.X, bead.Y] = bead.Data.BoardData!.BoardType;
        (Block, Vector2Int)? first = null;
        foreach (var block in player.Game.GameBlockHandler.ListBlock)
        {
            var offsets = block.Data!.ListPosition.Select(p => ((int)p.X, (int)p.Y)).ToList();
            for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                if (!offsets.All(o => x + o.Item1 is var cx && y + o.Item2 is var cy
                        && cx >= 0 && cx < cols && cy >= 0 && cy < rows && grid[cx, cy] == CellColor.EMPTY)) continue;
                first ??= (block, new Vector2Int(x, y));
                if (MakesRun(grid, block, offsets, x, y, tuning.BoardMatchingCount)) return (block, new Vector2Int(x, y));
            }
        }
        return first;
    }

    private static bool MakesRun(CellColor[,] grid, Block block, List<(int X, int Y)> offsets, int x, int y, int run)
    {
        int cols = grid.GetLength(0), rows = grid.GetLength(1);
        var after = (CellColor[,])grid.Clone();
        for (int i = 0; i < offsets.Count; i++)
            after[x + offsets[i].X, y + offsets[i].Y] = block.ListBoard[i].Data.BoardData!.BoardType;
        for (int cx = 0; cx < cols; cx++)
        {
            var column = Enumerable.Range(0, rows).Select(cy => after[cx, cy]).Where(c => c != CellColor.EMPTY).ToList();
            for (int cy = 0; cy < rows; cy++) after[cx, cy] = cy < column.Count ? column[cy] : CellColor.EMPTY;
        }
        for (int cx = 0; cx < cols; cx++)
        for (int cy = 0; cy < rows; cy++)
        {
            var c = after[cx, cy];
            if (c == CellColor.EMPTY) continue;
            int right = 0, up = 0;
            while (cx + right < cols && after[cx + right, cy] == c) right++;
            while (cy + up < rows && after[cx, cy + up] == c) up++;
            if (right >= run || up >= run) return true;
        }
        return false;
    }

    /// <summary>Drags so the block's first cell comes to rest over the target cell.</summary>
    private static void DropAt(Player player, Block block, Vector2Int target)
    {
        var board = player.Game.GameBoardHandler;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        var cell = board.ListGridBoard[target.Y * tuning.Colums + target.X];
        var offset = new Vector2(tuning.AnswerMousePositionOffset.X, tuning.AnswerMousePositionOffset.Y);
        var from = player.ToScreen(block.Placement.WorldPosition);
        var to = player.ToScreen(cell.Placement.WorldPosition - offset - block.OffsetVector);
        player.Drag(from, to);
    }

    private readonly record struct Vector2Int(int X, int Y);
}
