using System.Numerics;
using Game.Tests.EndToEnd;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Puzzle;

/// <summary>
/// A block held with its first cell on the line between two board cells, or a float's rounding
/// either side of it, finds one of the two, at any window size: no hairline over the board drops nothing.
/// </summary>
public sealed class CellEdgeTests
{
    public static TheoryData<int, int> Sizes => new() { { 900, 600 }, { 540, 960 }, { 1280, 720 }, { 300, 960 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_block_held_on_the_line_between_two_board_cells_finds_one_of_them(int width, int height)
    {
        using var player = Player.InStage(width, height);
        var block = HoldMiddleBlockAs(player, BlockType.BLOCK_4_13);
        var board = player.Game.GameBoardHandler;
        int colums = Tuning.Colums, rows = Tuning.Rows;
        var lines = new List<(Board A, Board B, bool Across)>();
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < colums; x++)
        {
            if (x + 1 < colums) lines.Add((Cell(board, x, y), Cell(board, x + 1, y), true));
            if (y + 1 < rows) lines.Add((Cell(board, x, y), Cell(board, x, y + 1), false));
        }

        var missed = new List<string>();
        foreach (var (a, b, across) in lines)
        {
            var middle = (a.Placement.WorldPosition + b.Placement.WorldPosition) / 2;
            var pointer = player.ToScreen(middle - PointerOffset - block.OffsetVector);
            // The line itself and the few float steps either side of it that the pointer can land on.
            for (int step = -4; step <= 4; step++)
            {
                var at = across ? pointer with { X = Nudge(pointer.X, step) } : pointer with { Y = Nudge(pointer.Y, step) };
                player.Host.Backend.SetPointer(at.X, at.Y);
                player.Step();
                var picked = board.SelectedBoard;
                if (picked != a && picked != b)
                    missed.Add($"({a.X}, {a.Y})|({b.X}, {b.Y}) at {at.X:R}, {at.Y:R}: {(picked is null ? "no cell" : $"({picked.X}, {picked.Y})")}");
            }
        }
        Assert.True(missed.Count == 0, $"{missed.Count} pointer points on a line between cells of the {width} x {height} window found no target, e.g. {string.Join("; ", missed.Take(5))}");

        // Let go at the window's bottom edge, off the board: nothing lands.
        player.Host.Backend.SetPointer(player.ToScreen(block.Placement.WorldPosition).X, 1);
        player.Step();
        player.Host.Backend.ReleasePointer();
        player.Step(2);
        Assert.Empty(board.ListAnswerBoard);
        Assert.Contains(block, player.Game.GameBlockHandler.ListBlock);
    }

    [Fact]
    public void The_S_block_dragged_straight_up_the_middle_of_a_wide_window_lands_on_the_board()
    {
        using var player = Player.InStage(900, 600);
        var block = HoldMiddleBlockAs(player, BlockType.BLOCK_4_13, press: false);
        // As the play-tester did it: from the block's slot straight up the window's middle line, from 497 to 300 px below its top.
        player.Drag(new Vector2(450, 600 - 497), new Vector2(450, 600 - 300));
        player.Host.StepUntil(() => !player.Game.IsDropRunning, 600);

        // The block's colours are dealt at random and may match at once, so the drop shows in the score and the tray.
        Assert.True(player.Game.Score > 0, "the block did not land");
        Assert.DoesNotContain(block, player.Game.GameBlockHandler.ListBlock);
    }

    private static GameDataSo Tuning => GameDataManager.Instance!.GAME_DATA;

    private static Vector2 PointerOffset => new(Tuning.AnswerMousePositionOffset.X, Tuning.AnswerMousePositionOffset.Y);

    private static Board Cell(BoardHandler board, int x, int y) => board.ListGridBoard[y * Tuning.Colums + x];

    private static float Nudge(float value, int steps)
    {
        for (; steps > 0; steps--) value = MathF.BitIncrement(value);
        for (; steps < 0; steps++) value = MathF.BitDecrement(value);
        return value;
    }

    /// <summary>Deals <paramref name="type"/> into the middle slot and, unless told not to, picks it up with the pointer.</summary>
    private static Block HoldMiddleBlockAs(Player player, BlockType type, bool press = true)
    {
        var block = player.Game.GameBlockHandler.ListBlock[1];
        var shape = GameDataManager.Instance!.LIST_BLOCK_DATA.Single(s => s.Type == type);
        block.Release(); // as fresh from the pool, so its cells' offsets do not depend on the hand dealt
        block.Initailize(new BlockModel(block.X, block.Y, shape));
        if (press) player.Press(player.ToScreen(block.Placement.WorldPosition));
        return block;
    }
}
