/*
 * Covers the data manager's lookups, its random draws of shapes and colours, its text table and
 * the way a data set fills it. Tests that need real shapes go through WithShippedShapes, while the
 * others assign small lists by hand to a manager from DataFixtures, so duplicates and gaps can be
 * planted. Random results are checked by repeating a draw many times, collecting what came up in
 * sets and comparing those with the expected set. Texts need Initailize after their list is
 * assigned, whereas the other lookups work as soon as the lists are set.
 */
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Data;

public sealed class GameDataManagerTests
{
    // Enough draws that a colour or shape that should come up does so with near certainty.
    private const int ManyDraws = 400;

    /// <summary>
    /// Fills the manager from the data set on disk and stops there. Initailize is not called, so a
    /// test that wants texts as well must call it first.
    /// </summary>
    private static GameDataManager WithShippedShapes()
    {
        var manager = new GameDataManager();
        GameDataLoader.Load().ApplyTo(manager);
        return manager;
    }

    /// <summary>
    /// Stages, colours and shapes each hold a duplicate with the same key, and Assert.Same tells
    /// the twins apart by reference, so returning the second one would fail.
    /// </summary>
    [Fact]
    public void Lookups_take_the_first_listed_match_and_give_null_without_one()
    {
        var manager = DataFixtures.LooseManager();
        var first = DataFixtures.Stage(3, goal: 1);
        var second = DataFixtures.Stage(3, goal: 2);
        manager.LIST_STAGE_DATA = new() { DataFixtures.Stage(1), first, second };
        var redA = DataFixtures.Colour(CellColor.RED);
        manager.LIST_BOARD_DATA = new() { DataFixtures.Colour(CellColor.EMPTY), redA, DataFixtures.Colour(CellColor.RED) };
        var shape = new BlockDataSo { Type = BlockType.BLOCK_2_1 };
        manager.LIST_BLOCK_DATA = new() { new BlockDataSo { Type = BlockType.BLOCK_1 }, shape, new BlockDataSo { Type = BlockType.BLOCK_2_1 } };

        Assert.Same(first, manager.GetStageData(3));
        Assert.Null(manager.GetStageData(4));
        Assert.Same(redA, manager.GetBoardData(CellColor.RED));
        Assert.Null(manager.GetBoardData(CellColor.BLUE));
        Assert.Same(shape, manager.GetBlockData(BlockType.BLOCK_2_1));
        Assert.Null(manager.GetBlockData(BlockType.BLOCK_4_13));
    }

    /// <summary>
    /// The hand size is clamped to the catalogue's 19 shapes: asking for 25 gives 19, and asking
    /// for -2 gives an empty hand instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(19, 19)]
    [InlineData(25, 19)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void A_random_hand_holds_different_shapes(int asked, int expected)
    {
        var manager = WithShippedShapes();
        // One hand of three could be free of repeats by luck, so the draw is repeated.
        for (int i = 0; i < 50; i++)
        {
            var hand = manager.GetRandomBlockData(asked);
            Assert.Equal(expected, hand.Count);
            Assert.Equal(expected, hand.Distinct().Count());
            Assert.All(hand, shape => Assert.Contains(shape, manager.LIST_BLOCK_DATA));
        }
    }

    [Fact]
    public void Random_hands_are_shuffled_over_the_whole_catalogue()
    {
        var manager = WithShippedShapes();
        var firsts = new HashSet<BlockDataSo>();
        // With an even draw, one given shape is missing from 400 hands with a chance of
        // (18/19)^400, about 4 in ten billion.
        for (int i = 0; i < ManyDraws; i++) firsts.Add(manager.GetRandomBlockData(1)[0]);

        Assert.Equal(manager.LIST_BLOCK_DATA.Count, firsts.Count);
        // The draw leaves the catalogue's own order alone.
        Assert.Equal(Enumerable.Range(1, 19).Select(v => (BlockType)v), manager.LIST_BLOCK_DATA.Select(b => b.Type));
    }

    /// <summary>
    /// A colour count of 0 still yields RED, so the range never becomes empty.
    /// </summary>
    public static TheoryData<int, CellColor[], CellColor[]> ColourDraws => new()
    {
        // BoardTypeCount, colour assets left out, the colours that must come up (and nothing else)
        { 3, Array.Empty<CellColor>(), new[] { CellColor.RED, CellColor.GREEN, CellColor.BLUE } },
        { 0, Array.Empty<CellColor>(), new[] { CellColor.RED } },
        { 5, Array.Empty<CellColor>(), new[] { CellColor.RED, CellColor.GREEN, CellColor.BLUE, CellColor.MAGENTA, CellColor.YELLOW } },
        { 5, new[] { CellColor.YELLOW }, new[] { CellColor.RED, CellColor.GREEN, CellColor.BLUE, CellColor.MAGENTA } },
    };

    [Theory]
    [MemberData(nameof(ColourDraws))]
    public void Random_colours_come_from_one_to_the_colour_count_and_skip_colours_without_an_asset(
        int boardTypeCount, CellColor[] leftOut, CellColor[] expected)
    {
        var manager = DataFixtures.LooseManager(boardTypeCount, DataFixtures.Colours(leftOut));
        var seen = new HashSet<CellColor>();
        var lengths = new HashSet<int>();
        for (int i = 0; i < ManyDraws; i++)
        {
            // With five colours and YELLOW left out, a list of four stays complete with a chance
            // of (4/5)^4, about 41%, so short lists are sure to show up over the run.
            var drawn = manager.GetRandomBoardkData(4);
            lengths.Add(drawn.Count);
            foreach (var asset in drawn)
            {
                Assert.Same(manager.GetBoardData(asset.BoardType), asset);
                seen.Add(asset.BoardType);
            }
        }

        Assert.Equal(expected.OrderBy(c => c), seen.OrderBy(c => c));
        // A drawn colour without an asset shortens the list rather than filling the gap.
        if (leftOut.Length == 0) Assert.Equal(new[] { 4 }, lengths);
        else Assert.Contains(lengths, n => n < 4);
        Assert.Empty(manager.GetRandomBoardkData(0));
    }

    [Fact]
    public void Texts_are_found_after_the_table_is_filled_and_a_later_entry_wins_its_key()
    {
        var manager = DataFixtures.LooseManager();
        manager.ListStringData = new()
        {
            DataFixtures.Text("TITLE", "first"),
            DataFixtures.Text("SCORE", "SCORE"),
            DataFixtures.Text("TITLE", "second"),
        };
        // The list is already assigned here, yet the lookup finds nothing until the table is built
        // from it.
        Assert.Equal("", manager.GetString("SCORE"));

        // The second call shows that filling again over existing keys neither throws nor changes
        // the result.
        manager.Initailize();
        manager.Initailize();

        Assert.Equal("second", manager.GetString("TITLE"));
        Assert.Equal("SCORE", manager.GetString("SCORE"));
        Assert.Equal("", manager.GetString("MISSING"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Another_language_than_English_gives_the_empty_text(int languageIndex)
    {
        var manager = DataFixtures.LooseManager();
        manager.ListStringData = new() { DataFixtures.Text("SCORE", "SCORE") };
        manager.Initailize();

        // The language changes after the table is filled, so the lookup must respect the current
        // index and not the one in force at filling time.
        manager.ClientUserData.LanguageIndex = languageIndex;

        Assert.Equal("", manager.GetString("SCORE"));
    }

    [Fact]
    public void Filling_from_the_data_set_copies_every_list_in_authored_order()
    {
        var set = GameDataLoader.Load();
        var manager = new GameDataManager();

        set.ApplyTo(manager);

        Assert.Same(set.Tuning, manager.GAME_DATA);
        Assert.Equal(set.Stages, manager.LIST_STAGE_DATA);
        Assert.Equal(set.Blocks, manager.LIST_BLOCK_DATA);
        Assert.Equal(set.Boards, manager.LIST_BOARD_DATA);
        Assert.Equal(set.Strings, manager.ListStringData);
        // Emptying the manager's stage list must leave the set's list intact, which proves the
        // list was copied. The tuning object, in contrast, is shared by reference.
        manager.LIST_STAGE_DATA.Clear();
        Assert.NotEmpty(set.Stages);
    }
}
