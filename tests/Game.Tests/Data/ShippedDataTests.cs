using Tavren;

namespace Game.Tests.Data;

/// <summary>The data set that ships with the game, as the build copies it beside the assembly.</summary>
public sealed class ShippedDataTests
{
    private static readonly GameDataSet Set = GameDataLoader.Load();

    [Fact]
    public void It_holds_all_nineteen_shapes_in_kind_order_with_their_cell_counts()
    {
        Assert.Equal(Enumerable.Range(1, 19).Select(v => (BlockType)v), Set.Blocks.Select(b => b.Type));
        Assert.Equal(new[] { 1, 2, 2, 3, 3, 3 }.Concat(Enumerable.Repeat(4, 13)), Set.Blocks.Select(b => b.GetCellCount()));
        var patterns = Set.Blocks.Select(b => string.Join(";", b.ListPosition.Select(p => (p.X, p.Y)).Order())).ToHashSet();
        Assert.Equal(19, patterns.Count);
    }

    [Fact]
    public void It_has_a_colour_asset_for_empty_and_every_colour_drawn()
    {
        Assert.Equal(Enum.GetValues<CellColor>(), Set.Boards.Select(b => b.BoardType));
        Assert.Equal(Set.Boards.Select(b => GameUtil.GetColorIconName(b.BoardType)), Set.Boards.Select(b => b.IconBoard));
        Assert.Equal(5, Set.Tuning.BoardTypeCount.Value);
    }

    [Fact]
    public void Its_stages_run_from_level_one_with_rising_goals()
    {
        Assert.True(Set.Stages.Count >= 12);
        Assert.Equal(Enumerable.Range(1, Set.Stages.Count), Set.Stages.Select(s => s.Level));
        Assert.All(Set.Stages.Zip(Set.Stages.Skip(1)), pair =>
        {
            Assert.True(pair.Second.GoalScore > pair.First.GoalScore);
            Assert.True(pair.Second.TryCount >= pair.First.TryCount);
        });
        Assert.All(Set.Stages, s => Assert.True(s.Star1 < s.Star2 && s.Star2 < s.Star3));
    }

    [Theory]
    [InlineData("STAGE_TITLE", "STAGE {0}")]
    [InlineData("STAGE_GOAL_NORMAL", "Remove all the beads")]
    public void Its_texts_carry_the_screens_wording(string key, string english)
    {
        var entry = Assert.Single(Set.Strings, s => s.Key == key);
        Assert.Equal(english, entry.English);
        Assert.NotEmpty(entry.Korean);
    }

    [Fact]
    public void The_goal_text_is_the_korean_instruction() =>
        Assert.Equal("모든 구슬을 제거하세요", Set.Strings.Single(s => s.Key == "STAGE_GOAL_NORMAL").Korean);

    /// <summary>
    /// The board and tray in a 9:16 portrait view of a camera of orthographic size 5 (the view is
    /// 10 world units high): the cell edge is WidthRatio of the view width over Colums, the board
    /// hangs below its marker and the tray below the board.
    /// </summary>
    [Fact]
    public void Board_and_tray_fit_a_portrait_view_without_overlapping()
    {
        const float viewHeight = 10f, viewWidth = viewHeight * 9f / 16f;
        var t = Set.Tuning;
        float cell = viewWidth * t.WidthRatio / t.Colums;
        var shapes = Set.Blocks.Select(b => Extent(b.ListPosition)).ToList();
        float widest = shapes.Max(s => s.Width) * cell, tallest = shapes.Max(s => s.Height) * cell;

        // Neighbouring tray blocks of any two different shapes (a hand never repeats one) keep apart,
        // and the outer ones stay in view.
        float closest = shapes.SelectMany((a, i) => shapes.Where((_, j) => j != i), (a, b) => t.AnswerSize - (a.Width + b.Width) / 2f * cell).Min();
        Assert.True(closest > 0, $"tray blocks overlap by {-closest}");
        Assert.True(t.AnswerSize * (t.AnswerCount - 1) / 2f + widest / 2f < viewWidth / 2f, "a tray block leaves the view");
        Assert.True(cell * t.Colums <= viewWidth);

        // Below the marker: the board's lowest edge, then the tray's highest block edge.
        float boardBottom = t.BlockSize + t.Rows * cell + cell / 2f;
        float trayCentre = cell * t.Rows + 2 * cell + t.AnswerSize / 2f;
        Assert.True(trayCentre - tallest / 2f > boardBottom, "the tray reaches into the board");
        // Leave a fifth of the view for the score panel and the banner.
        Assert.True(trayCentre + tallest / 2f < viewHeight * 0.8f, "board and tray take too much of the view");
    }

    [Fact]
    public void Every_shape_holds_its_drop_cell_so_a_dragged_block_is_anchored_on_one_of_its_cells() =>
        Assert.All(Set.Blocks, b => Assert.Contains(System.Numerics.Vector2.Zero, b.ListPosition));

    private static (int Width, int Height) Extent(List<System.Numerics.Vector2> cells) =>
        ((int)(cells.Max(c => c.X) - cells.Min(c => c.X)) + 1, (int)(cells.Max(c => c.Y) - cells.Min(c => c.Y)) + 1);
}
