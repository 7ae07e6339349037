/*
 * Checks which BoxHitArea components HitQuery reports for a world point, in what order, and that
 * repeated queries do not allocate. Box creates an object carrying a hit area, and Names joins the
 * names of the hits, so one string comparison covers both membership and order. Queries take no
 * world argument, so a HeadlessHost is created before any object is placed. The hits go into a
 * list the caller owns, and each query replaces what the list held.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class HitQueryTests
{
    private static BoxHitArea Box(string name, Vector2 position, Placement? parent = null, float size = 1f, int order = 0)
    {
        var o = new SceneObject(name);
        // keepWorld: false leaves the child's local scale at one, so a scaled parent really
        // enlarges the box. The position set next is relative to the parent.
        if (parent is not null) o.Placement.SetParent(parent, keepWorld: false);
        o.Placement.LocalPosition = position;
        var box = o.AddComponent<BoxHitArea>();
        box.Size = new Vector2(size, size);
        box.Order = order;
        return box;
    }

    private static string Names(Vector2 point)
    {
        var hits = new List<BoxHitArea>();
        HitQuery.PointAll(point, hits);
        return string.Join(",", hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void Only_live_boxes_containing_the_point_are_hit()
    {
        using var host = new HeadlessHost();
        Box("plain", Vector2.Zero);
        Box("edge", new Vector2(1, 0)); // its left edge is x = 0.5
        Box("far", new Vector2(3, 0));
        Box("disabled", Vector2.Zero).Enabled = false;
        Box("inactive", Vector2.Zero).Object.SetActive(false);
        // This object has no box of its own. Its child stays active itself and is ruled out only
        // by the inactive ancestor.
        var parent = new SceneObject("hidden parent");
        Box("under inactive", Vector2.Zero, parent.Placement);
        parent.SetActive(false);
        var doomed = Box("destroyed", Vector2.Zero);

        // The point lies on the right edge of "plain" and the left edge of "edge", and both are
        // hit: edges count as inside. All have order 0, so the later root comes first.
        Assert.Equal("destroyed,edge,plain", Names(new Vector2(0.5f, 0)));
        doomed.Object.Destroy();
        host.Step();
        Assert.Equal("edge,plain", Names(new Vector2(0.5f, 0)));
        Assert.Equal("", Names(new Vector2(0, 5)));
    }

    [Fact]
    public void Hits_come_frontmost_first_by_order_then_later_in_tree()
    {
        using var host = new HeadlessHost();
        var back = Box("root1", Vector2.Zero);
        Box("root1/child1", Vector2.Zero, back.Placement);
        var child2 = Box("root1/child2", Vector2.Zero, back.Placement);
        Box("root1/child2/grandchild", Vector2.Zero, child2.Placement);
        Box("root2", Vector2.Zero);
        Box("raised", Vector2.Zero, order: 5);
        Box("sunk", Vector2.Zero, back.Placement, order: -1);

        // Order decides first, so "sunk" is last although it is root1's last child. Among equal
        // orders the answer is the tree walk reversed: root2 follows all of root1, and a child
        // lies in front of its parent.
        Assert.Equal("raised,root2,root1/child2/grandchild,root1/child2,root1/child1,root1,sunk", Names(Vector2.Zero));

        // Moving an object in the tree moves it in the answer.
        back.Placement.SetAsLastSibling();
        // The whole root1 branch now follows root2 and so passes in front of it, while "raised"
        // stays first by its order.
        Assert.Equal("raised,root1/child2/grandchild,root1/child2,root1/child1,root1,root2,sunk", Names(Vector2.Zero));
        Assert.Equal("raised", HitQuery.PointFront(Vector2.Zero)?.Object.Name);
        Assert.Null(HitQuery.PointFront(new Vector2(9, 9)));
    }

    /// <summary>
    /// A size of 2 by 1 reaches 1 and 0.5 from the centre, so y = 0.49 is inside and 0.51 outside.
    /// With scale (2, 1) turned by 90 degrees the long side lies along y, so (0, 0.9) is inside:
    /// scale applies before rotation. A zero scale contains nothing, not even its centre, and a
    /// negative size counts by its magnitude.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2, Vector2, bool> ShapeCases => new()
    {
        // position, rotation, scale, size, offset, point, inside
        { Vector2.Zero, 0, Vector2.One, new Vector2(2, 1), Vector2.Zero, new Vector2(0.99f, 0.49f), true },
        { Vector2.Zero, 0, Vector2.One, new Vector2(2, 1), Vector2.Zero, new Vector2(0.99f, 0.51f), false },
        { new Vector2(5, 5), 0, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(5.4f, 4.6f), true },
        { Vector2.Zero, 0, new Vector2(3, 1), Vector2.One, Vector2.Zero, new Vector2(1.4f, 0), true },
        { Vector2.Zero, 0, new Vector2(3, 1), Vector2.One, Vector2.Zero, new Vector2(0, 0.6f), false },
        { Vector2.Zero, 0, Vector2.One, Vector2.One, new Vector2(2, 0), new Vector2(2.4f, 0), true },
        { Vector2.Zero, 0, Vector2.One, Vector2.One, new Vector2(2, 0), Vector2.Zero, false },
        { Vector2.Zero, 45, Vector2.One, new Vector2(3, 0.2f), Vector2.Zero, new Vector2(0.7f, 0.7f), true },
        { Vector2.Zero, 45, Vector2.One, new Vector2(3, 0.2f), Vector2.Zero, new Vector2(0.7f, -0.7f), false },
        { Vector2.Zero, 90, new Vector2(2, 1), Vector2.One, Vector2.Zero, new Vector2(0, 0.9f), true },
        { Vector2.Zero, 0, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, false },
        { Vector2.Zero, 0, Vector2.One, new Vector2(-2, -2), Vector2.Zero, new Vector2(0.9f, -0.9f), true },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void A_box_sits_on_its_object_placement(Vector2 position, float rotation, Vector2 scale, Vector2 size, Vector2 offset, Vector2 point, bool inside)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("box");
        o.Placement.LocalPosition = position;
        o.Placement.LocalRotation = rotation;
        o.Placement.LocalScale = scale;
        var box = o.AddComponent<BoxHitArea>();
        box.Size = size;
        box.Offset = offset;
        // The box's own test and the query must agree, so each case is checked both ways.
        Assert.Equal(inside, box.Contains(point));
        Assert.Equal(inside ? "box" : "", Names(point));
    }

    [Fact]
    public void A_box_under_a_scaled_parent_scales_with_it()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Placement.LocalPosition = new Vector2(10, 0);
        parent.Placement.LocalScale = new Vector2(4, 4);
        Box("child", new Vector2(1, 0), parent.Placement);
        // The child's centre is at 14, its half width 2.
        Assert.Equal("child", Names(new Vector2(15.9f, 1.9f)));
        Assert.Equal("", Names(new Vector2(16.1f, 0)));
    }

    // Cell edges that do not come out as round numbers, on grids away from the world's origin.
    [Theory]
    [InlineData(0.45000002f, 0f, 3.1f)]
    [InlineData(0.45f, 0f, 1.35f)]
    [InlineData(0.3375f, 0f, -2.7f)]
    [InlineData(0.6923077f, 12.5f, 40.3f)]
    public void Boxes_laid_edge_to_edge_leave_no_gap_between_them(float cell, float x, float y)
    {
        using var host = new HeadlessHost();
        // A board as a game lays one out: a holder, a grid centred under it, cells a cell apart.
        const int columns = 8, rows = 10;
        var holder = new SceneObject("holder");
        holder.Placement.LocalPosition = new Vector2(x, y);
        var grid = new SceneObject("grid");
        grid.Placement.SetParent(holder.Placement, keepWorld: false);
        // The first column's centre goes half a cell in from the left edge, which centres the
        // board on the holder. For a cell of 0.45, x is 0.225 - 1.8 = -1.575, and the eighth
        // column lands at +1.575.
        grid.Placement.LocalPosition = new Vector2(cell * 0.5f - cell * columns * 0.5f, -rows * cell);
        var boxes = new BoxHitArea[columns, rows];
        for (int cy = 0; cy < rows; cy++)
            for (int cx = 0; cx < columns; cx++)
                boxes[cx, cy] = Box($"{cx},{cy}", new Vector2(cx * cell, cy * cell), grid.Placement, cell);

        var hits = new List<BoxHitArea>();
        var gaps = new List<string>();
        // One hit of the two is enough, and both may be hit, since edges are inclusive. Only a
        // point that misses both neighbours counts as a gap.
        void Probe(Vector2 point, BoxHitArea a, BoxHitArea b)
        {
            HitQuery.PointAll(point, hits);
            if (!hits.Contains(a) && !hits.Contains(b)) gaps.Add($"{a.Object.Name}|{b.Object.Name} at {point.X:R}, {point.Y:R}");
        }
        for (int cy = 0; cy < rows; cy++)
            for (int cx = 0; cx < columns; cx++)
            {
                // Read back through the parent chain, so the edge computed from it carries the
                // rounding of real placements rather than ideal grid numbers.
                var here = boxes[cx, cy].Placement.WorldPosition;
                // Tries the shared edge itself and the three nearest floats on either side of it.
                for (int step = -3; step <= 3; step++)
                {
                    // Looking only at the next column and the next row visits each shared edge
                    // once; the last column and row have no such neighbour.
                    if (cx + 1 < columns)
                    {
                        var line = (here + boxes[cx + 1, cy].Placement.WorldPosition) / 2;
                        Probe(line with { X = Nudge(line.X, step) }, boxes[cx, cy], boxes[cx + 1, cy]);
                    }
                    if (cy + 1 < rows)
                    {
                        var line = (here + boxes[cx, cy + 1].Placement.WorldPosition) / 2;
                        Probe(line with { Y = Nudge(line.Y, step) }, boxes[cx, cy], boxes[cx, cy + 1]);
                    }
                }
            }
        Assert.True(gaps.Count == 0, $"{gaps.Count} points on a shared edge hit neither box, e.g. {string.Join("; ", gaps.Take(4))}");

        // The slack is rounding only: a hair clearly past the board's outer edge is outside it.
        var corner = boxes[columns - 1, rows - 1].Placement.WorldPosition + new Vector2(cell * 0.5f);
        // A thousandth of a cell, 0.00045 for a cell of 0.45, is far more than a few float steps.
        // Only x is moved, so that axis alone must rule the point out.
        Assert.Equal("", Names(corner + new Vector2(cell * 1e-3f, 0)));
    }

    /// <summary>
    /// Moves by neighbouring floats rather than a fixed amount, because their spacing grows with
    /// the value: about 3e-8 near 0.45 but 4e-6 near 40.3. The sign of steps picks the loop that
    /// runs, and 0 returns the value unchanged.
    /// </summary>
    private static float Nudge(float value, int steps)
    {
        for (; steps > 0; steps--) value = MathF.BitIncrement(value);
        for (; steps < 0; steps++) value = MathF.BitDecrement(value);
        return value;
    }

    [Fact]
    public void A_layer_mask_picks_the_layers_seen()
    {
        using var host = new HeadlessHost();
        Box("default", Vector2.Zero);
        Box("three", Vector2.Zero).Layer = 3;
        var hits = new List<BoxHitArea>();
        // The mask has one bit per layer, so 1 << 3 sees layer 3 alone; a mask of 0 sees nothing.
        Assert.Equal(1, HitQuery.PointAll(Vector2.Zero, hits, 1 << 3));
        Assert.Equal("three", hits[0].Object.Name);
        Assert.Equal(2, HitQuery.PointAll(Vector2.Zero, hits));
        Assert.Equal(0, HitQuery.PointAll(Vector2.Zero, hits, 0));
        // Layers run up to 31, the highest bit of an int mask, and the setter refuses 32.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxHitArea().Layer = 32);
    }

    [Fact]
    public void A_repeated_query_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var root = Box("root", Vector2.Zero);
        // Centres lie at x = 0 to 0.8 with a half width of 0.5, so the point at 0.3 is in all 50
        // cells and the root. The mixed orders give the sorting real work.
        for (int i = 0; i < 50; i++) Box("cell" + i, new Vector2(i % 5 * 0.2f, 0), root.Placement, order: i % 3);
        var hits = new List<BoxHitArea>(64);
        // Warm-up: buffers may grow here, before counting begins. The list's capacity of 64
        // already exceeds the 51 hits.
        for (int i = 0; i < 200; i++) HitQuery.PointAll(new Vector2(0.3f, 0), hits);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) HitQuery.PointAll(new Vector2(0.3f, 0), hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(51, hits.Count);
    }
}
