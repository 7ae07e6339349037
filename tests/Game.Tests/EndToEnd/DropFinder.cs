using Tavren;
using Tavren.Manager;

namespace Game.Tests.EndToEnd;

/// <summary>Picks a drop as a player would, from what the board and the tray show.</summary>
internal static class DropFinder
{
    /// <summary>
    /// A block of the tray and a board cell where it fits: a drop that makes a run of one colour once
    /// the beads have settled if there is one, else the lowest that fits; none when nothing fits.
    /// </summary>
    public static (Block Block, int X, int Y)? Find(GameManager game)
    {
        var board = game.GameBoardHandler;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        int cols = tuning.Colums, rows = tuning.Rows;
        var grid = new CellColor[cols, rows];
        foreach (var bead in board.ListAnswerBoard) grid[bead.X, bead.Y] = bead.Data.BoardData!.BoardType;
        (Block, int, int)? first = null;
        foreach (var block in game.GameBlockHandler.ListBlock)
        {
            var offsets = block.Data!.ListPosition.Select(p => ((int)p.X, (int)p.Y)).ToList();
            for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                if (!offsets.All(o => x + o.Item1 is var cx && y + o.Item2 is var cy
                        && cx >= 0 && cx < cols && cy >= 0 && cy < rows && grid[cx, cy] == CellColor.EMPTY)) continue;
                first ??= (block, x, y);
                if (MakesRun(grid, block, offsets, x, y, tuning.BoardMatchingCount)) return (block, x, y);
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
}
