/*
 * Turns the parsed shape entries into BlockDataSo assets, stopping at the first broken rule with
 * an exception that carries the JSON path. Check walks the list in file order and compares each
 * shape only with those before it. CheckCells validates one shape's cells and returns them as a
 * set, which Check keeps to find repeated patterns.
 */
using System.Numerics;

namespace Tavren;

/// <summary>
/// Each shape is one piece of one to four cells (a block has four cell objects), its cell count
/// matches its kind's name, and no kind or cell pattern is listed twice.
/// </summary>
internal static class ShapeRules
{
    public const int MaxCells = 4;
    /// <summary>
    /// Applies to each axis separately, so offsets run from -3 to 3 and a straight four-cell shape
    /// can start at the drop cell.
    /// </summary>
    public const int MaxStep = 3;

    public static List<BlockDataSo> Check(DataFile file, List<ShapeEntry> shapes)
    {
        if (shapes.Count == 0) throw file.Fail("$", "holds no shapes", showValue: false);
        var result = new List<BlockDataSo>(shapes.Count);
        var cellSets = new List<HashSet<(int, int)>>(shapes.Count);
        for (int i = 0; i < shapes.Count; i++)
        {
            string at = JsonPathText.Element("$", i);
            var shape = shapes[i];
            if (shape.Type == BlockType.NONE) throw file.Fail($"{at}.Type", "is not a shape kind");
            // Searches only the first i entries, so a shape never matches itself; the message
            // counts from 1, so index 0 is reported as shape #1.
            int twin = shapes.FindIndex(0, i, s => s.Type == shape.Type);
            if (twin >= 0) throw file.Fail($"{at}.Type", $"duplicates shape #{twin + 1}");

            var cells = CheckCells(file, at, shape);
            // Set equality ignores the order of cells but not their position: [0,0],[1,0] equals
            // [1,0],[0,0], yet differs from [0,0],[-1,0].
            int same = cellSets.FindIndex(c => c.SetEquals(cells));
            if (same >= 0) throw file.Fail($"{at}.ListPosition", $"has the same cells as shape #{same + 1}");
            cellSets.Add(cells);

            var asset = new BlockDataSo { Type = shape.Type };
            // Reads the list rather than the set to keep the file's cell order; CheckCells has
            // already proved that each pair has two numbers.
            foreach (var p in shape.ListPosition) asset.ListPosition.Add(new Vector2(p[0], p[1]));
            result.Add(asset);
        }
        return result;
    }

    private static HashSet<(int, int)> CheckCells(DataFile file, string at, ShapeEntry shape)
    {
        string list = $"{at}.ListPosition";
        int count = shape.ListPosition.Count;
        if (count == 0) throw file.Fail(list, "has no cells");
        if (count > MaxCells) throw file.Fail(list, $"has {count} cells; a block holds at most {MaxCells}");
        int named = CellCountOfName(shape.Type);
        if (count != named) throw file.Fail(list, $"has {count} cells, but {shape.Type} is a {named}-cell kind");

        var cells = new HashSet<(int, int)>();
        for (int k = 0; k < count; k++)
        {
            string cellAt = JsonPathText.Element(list, k);
            var p = shape.ListPosition[k];
            if (p is null || p.Length != 2) throw file.Fail(cellAt, "is not a pair [x, y]");
            if (Math.Abs(p[0]) > MaxStep || Math.Abs(p[1]) > MaxStep)
                throw file.Fail(cellAt, $"lies more than {MaxStep} steps from the drop cell");
            // Add returns false for a cell already present, so past this loop the set holds
            // exactly count cells.
            if (!cells.Add((p[0], p[1])))
                throw file.Fail(cellAt, $"repeats an earlier cell of the shape");
        }
        if (!IsOnePiece(cells)) throw file.Fail(list, "is not one piece: every cell must touch another edge to edge");
        return cells;
    }

    /// <summary>BLOCK_4_13 → 4: the digit after "BLOCK_".</summary>
    private static int CellCountOfName(BlockType type) => type.ToString()["BLOCK_".Length] - '0';

    /// <summary>
    /// Flood fill from an arbitrary cell; it needs a non-empty set, which the count check in
    /// CheckCells ensures.
    /// </summary>
    private static bool IsOnePiece(HashSet<(int X, int Y)> cells)
    {
        var reached = new HashSet<(int X, int Y)>();
        var open = new Stack<(int X, int Y)>();
        open.Push(cells.First());
        while (open.Count > 0)
        {
            var c = open.Pop();
            // Skipping cells outside the shape or already reached is what ends the loop, since
            // each accepted cell pushes four neighbours.
            if (!cells.Contains(c) || !reached.Add(c)) continue;
            open.Push((c.X + 1, c.Y));
            open.Push((c.X - 1, c.Y));
            open.Push((c.X, c.Y + 1));
            open.Push((c.X, c.Y - 1));
        }
        // For [0,0],[1,1] only one of two cells is reached, because diagonal contact does not
        // count.
        return reached.Count == cells.Count;
    }
}
