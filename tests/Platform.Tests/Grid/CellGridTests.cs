/*
 * Checks the conversions between cell indices and points, first in the grid's own space and then
 * in the world through its object's placement. A cell's point is its lower left corner, the index
 * times the cell size, and the centre lies half a cell further on. Each test also converts a point
 * back to its cell, which holds the two directions together.
 */
using System.Numerics;
using Platform.Grid;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Grid;

public class CellGridTests
{
    [Theory]
    [InlineData(1f, 1f, 0, 0, 0f, 0f)]
    [InlineData(0.45f, 0.45f, 5, 2, 2.25f, 0.9f)]
    [InlineData(2f, 0.5f, 3, 4, 6f, 2f)]
    [InlineData(2f, 2f, -1, 3, -2f, 6f)]
    public void Cell_points_are_index_times_cell_size(float w, float h, int x, int y, float lx, float ly)
    {
        using var host = new HeadlessHost();
        var grid = new SceneObject("grid").AddComponent<CellGrid>();
        grid.CellSize = new Vector2(w, h);
        Assert.Equal(new Vector2(lx, ly), grid.CellToLocal(x, y));
        Assert.Equal(new Vector2(lx + w / 2, ly + h / 2), grid.CellCentreToLocal(x, y));
        // The point sits exactly on the cell's lower edges and must still count as inside that
        // cell. Negative indices follow the same rule: column -1 of width 2 starts at -2 and comes
        // back as -1.
        Assert.Equal((x, y), grid.LocalToCell(grid.CellToLocal(x, y)));
    }

    [Fact]
    public void An_eight_by_eight_board_grid_places_cells_symmetric_about_its_parent()
    {
        // The board sits below a marker: the grid object is offset by half a cell less half the board
        // across, and by the board's height down, so column points are symmetric about the parent.
        using var host = new HeadlessHost();
        const float s = 0.5f;
        var board = new SceneObject("board");
        board.Placement.LocalPosition = new Vector2(0, 3);
        var gridObject = new SceneObject("grid");
        gridObject.Placement.SetParent(board.Placement, keepWorld: false);
        // This is 0.25 - 2 = -1.75, so column 0 stands at -1.75 and column 7 at -1.75 + 3.5 =
        // 1.75.
        float e = s * 0.5f - s * 8 * 0.5f;
        gridObject.Placement.LocalPosition = new Vector2(e, -8 * s);
        var grid = gridObject.AddComponent<CellGrid>();
        grid.CellSize = new Vector2(s, s);

        // The parent's height, the grid's offset and the row add up: 3 - 4 + 2 * 0.5 = 0.
        var p = grid.CellToWorld(5, 2);
        Assert.Equal(e + 5 * s, p.X, 5);
        Assert.Equal(3 - 6 * s, p.Y, 5);
        Assert.Equal(-grid.CellToWorld(0, 0).X, grid.CellToWorld(7, 0).X, 5);
        Assert.Equal((5, 2), grid.WorldToCell(p));
    }

    [Fact]
    public void World_points_follow_a_turned_and_scaled_grid()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("grid");
        o.Placement.LocalPosition = new Vector2(10, 0);
        o.Placement.LocalRotation = 90;
        o.Placement.LocalScale = new Vector2(2, 2);
        var grid = o.AddComponent<CellGrid>();
        // Scale applies first, then the turn in degrees, then the move: (1, 0) becomes (2, 0),
        // then (0, 2), then (10, 2).
        grid.CellSize = new Vector2(1, 1);
        // Column 1 lies 2 units along the turned x axis, which now points up.
        var p = grid.CellToWorld(1, 0);
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        Assert.Equal((1, 0), grid.WorldToCell(p));
    }
}
