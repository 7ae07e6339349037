using Tavren;

namespace Game.Tests.Support;

/// <summary>What a sound board looks like between drops.</summary>
internal static class BoardChecks
{
    /// <summary>
    /// Every grid cell present and alive, no two beads on one cell, and once a drop has settled no bead
    /// above an empty cell.
    /// </summary>
    public static void AssertWhole(BoardHandler board, int columns, int rows)
    {
        var grid = board.ListGridBoard;
        Assert.Equal(columns * rows, grid.Count);
        Assert.All(grid, c => Assert.True(c.IsAlive && c.Object.ActiveInHierarchy, "a grid cell is gone"));
        Assert.Equal(grid.Count, grid.Select(c => (c.X, c.Y)).Distinct().Count());
        var beads = board.ListAnswerBoard;
        Assert.All(beads, b => Assert.True(b.IsAlive && b.Object.ActiveInHierarchy, "a bead is gone"));
        Assert.Equal(beads.Count, beads.Select(b => (b.X, b.Y)).Distinct().Count());
        foreach (var bead in beads)
            Assert.True(bead.Y == 0 || beads.Any(b => b.X == bead.X && b.Y == bead.Y - 1), $"the bead at ({bead.X}, {bead.Y}) floats");
    }
}
