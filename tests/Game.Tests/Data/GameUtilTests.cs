/*
 * Pins down the static helpers that map colours and directions to values and draw random numbers,
 * elements and cell models. The mapping tests also pass values outside the enums, and the random
 * ones check bounds, counts and the set of results over many draws. Only the cell model draw needs
 * a ManagerRig, because it takes its colour assets from the live data manager.
 */
using System.Numerics;
using Tavren;

namespace Game.Tests.Data;

public sealed class GameUtilTests
{
    /// <summary>
    /// Undefined values, negative ones included, give an empty name and do not throw.
    /// </summary>
    [Theory]
    [InlineData(CellColor.EMPTY, "Ui_Icon_Block_Empty_1")]
    [InlineData(CellColor.RED, "Ui_Icon_Block_Red")]
    [InlineData(CellColor.GREEN, "Ui_Icon_Block_Green")]
    [InlineData(CellColor.BLUE, "Ui_Icon_Block_Blue")]
    [InlineData(CellColor.MAGENTA, "Ui_Icon_Block_Magenta")]
    [InlineData(CellColor.YELLOW, "Ui_Icon_Block_Yellow")]
    [InlineData((CellColor)6, "")]
    [InlineData((CellColor)(-1), "")]
    [InlineData((CellColor)int.MinValue, "")]
    public void Each_colour_has_its_icon_and_other_values_none(CellColor color, string expected) =>
        Assert.Equal(expected, GameUtil.GetColorIconName(color));

    /// <summary>
    /// UP is positive y, and an undefined direction gives the zero vector, meaning no step.
    /// </summary>
    [Theory]
    [InlineData(Direction.RIGHT, 1, 0)]
    [InlineData(Direction.LEFT, -1, 0)]
    [InlineData(Direction.UP, 0, 1)]
    [InlineData(Direction.DOWN, 0, -1)]
    [InlineData((Direction)4, 0, 0)]
    [InlineData((Direction)(-1), 0, 0)]
    public void Each_direction_has_its_unit_step_and_other_values_none(Direction direction, float x, float y) =>
        Assert.Equal(new Vector2(x, y), GameUtil.GetDirectionVector(direction));

    /// <summary>
    /// A negative count is treated like zero.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 0)]
    [InlineData(1, 6, -3)]
    public void No_count_draws_nothing(int min, int max, int count) =>
        Assert.Empty(GameUtil.GetRandomInts(min, max, count));

    /// <summary>
    /// The range 1 to 1 is empty when the upper bound is left out, so this case has its own rule:
    /// the lower bound is returned for each draw.
    /// </summary>
    [Fact]
    public void Equal_bounds_give_the_lower_bound() => Assert.Equal(new[] { 1, 1, 1 }, GameUtil.GetRandomInts(1, 1, 3));

    [Fact]
    public void Integer_draws_cover_the_range_with_the_upper_bound_left_out()
    {
        var drawn = GameUtil.GetRandomInts(2, 5, 400);

        Assert.Equal(400, drawn.Count);
        Assert.Equal(new[] { 2, 3, 4 }, drawn.Distinct().Order());
    }

    [Fact]
    public void Float_draws_stay_within_both_bounds()
    {
        // InRange accepts both ends, so a draw equal to either bound passes.
        for (int i = 0; i < 200; i++)
            Assert.InRange(GameUtil.GetRandomFloat(-0.5f, 0.25f), -0.5f, 0.25f);
        Assert.Equal(2f, GameUtil.GetRandomFloat(2f, 2f));
    }

    [Fact]
    public void Picking_from_one_element_gives_that_element()
    {
        for (int i = 0; i < 20; i++) Assert.Equal("only", GameUtil.PickRandom(new[] { "only" }));
    }

    [Fact]
    public void Random_cell_models_sit_at_the_origin_with_red_to_magenta_and_their_assets()
    {
        using var rig = new ManagerRig(new DateTime(2026, 6, 1, 12, 0, 0));
        // The helper takes no manager as an argument, so the colours must be in the rig's manager
        // before the first draw.
        rig.Data.LIST_BOARD_DATA = DataFixtures.Colours();

        var models = Enumerable.Range(0, 40).SelectMany(_ => GameUtil.GetRandomCellModels(10)).ToList();

        Assert.Equal(400, models.Count);
        Assert.All(models, m => Assert.Equal((0, 0), (m.X, m.Y)));
        Assert.All(models, m => Assert.Same(rig.Data.GetBoardData(m.BoardType), m.BoardData));
        // YELLOW must not come up: the range of this draw ends at MAGENTA.
        Assert.Equal(new[] { CellColor.RED, CellColor.GREEN, CellColor.BLUE, CellColor.MAGENTA }, models.Select(m => m.BoardType).Distinct().Order());
        Assert.Empty(GameUtil.GetRandomCellModels(0));
    }

    [Fact]
    public void A_cell_model_without_a_colour_asset_has_no_colour()
    {
        var model = new CellModel();

        Assert.Equal((0, 0), (model.X, model.Y));
        Assert.Throws<InvalidOperationException>(() => model.BoardType);
    }
}
