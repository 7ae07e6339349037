using System.Numerics;
using Platform.Objects;

namespace Platform.Grid;

/// <summary>
/// A rectangular grid without gaps in its object's local space: columns grow to the right, rows upward.
/// Cell (x, y) is the point (x · width, y · height), so cell (0, 0) is the grid's origin. Taking the cell
/// to span [x · width, (x + 1) · width] makes that point its lower-left corner; the game stands its
/// cell objects on the point and draws them centred, offsetting the grid itself by half a cell where
/// it wants the block of cells centred. <see cref="CellCentreToLocal"/> gives the middle when wanted.
/// </summary>
public sealed class CellGrid : Component
{
    /// <summary>Width and height of one cell in local units.</summary>
    public Vector2 CellSize { get; set; } = Vector2.One;

    public Vector2 CellToLocal(int x, int y) => new(x * CellSize.X, y * CellSize.Y);

    public Vector2 CellToWorld(int x, int y) => Placement.LocalToWorldPoint(CellToLocal(x, y));

    /// <summary>The middle of cell (x, y): half a cell up and right of <see cref="CellToLocal"/>.</summary>
    public Vector2 CellCentreToLocal(int x, int y) => CellToLocal(x, y) + CellSize * 0.5f;

    /// <summary>The cell whose point is nearest to a local point (rounded), the inverse of <see cref="CellToLocal"/>.</summary>
    public (int X, int Y) LocalToCell(Vector2 local) => (
        CellSize.X != 0 ? (int)MathF.Round(local.X / CellSize.X) : 0,
        CellSize.Y != 0 ? (int)MathF.Round(local.Y / CellSize.Y) : 0);

    public (int X, int Y) WorldToCell(Vector2 world) => LocalToCell(Placement.WorldToLocalPoint(world));
}
