/*
 * Measures the tray's slot backdrops in world units and compares them with the blocks lying in
 * them and with each other. Wells finds the backdrops by object name, Box turns a centre and size
 * into a rectangle, and Inset and Inside do the comparing.
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Rendering;
using Tavren;

namespace Game.Tests.Puzzle;

/// <summary>
/// Checks that dealt blocks stay within their slot's backdrop and that the backdrops stay apart.
/// </summary>
public sealed class TraySlotTests
{
    [Fact]
    public void Every_shape_dealt_into_any_slot_lies_inside_that_slot_backdrop_clear_of_its_outline()
    {
        using var rig = GameRig.ForStage();
        rig.StepSeconds(0.5); // the hand's pop-in
        var wells = Wells(rig);
        float edge = rig.Cell;

        // Tries each catalogue shape in each slot by forcing it into the block already there, so
        // no luck of the deal is involved.
        foreach (var shape in rig.Data.LIST_BLOCK_DATA)
        foreach (var block in rig.Tray.ListBlock)
        {
            rig.Force(block, shape);
            var well = wells.Single(w => w.Object.Name == $"Slot_{block.X}");
            var backdrop = Box(well.Placement.WorldPosition, well.Size);
            // Inside the outline, which ends the picture's rim in from the backdrop's edge, and a little more.
            float rim = TraySlots.PictureRimPixels / well.Sprite!.Border.Left * Corner(well);
            // Shrinks the backdrop by the rim plus one hundredth of a cell, so a cell that just
            // touches the outline fails too.
            var inner = Inset(backdrop, rim + edge * 0.01f);
            // Inactive cells are skipped, as they are not part of the shape on show.
            foreach (var cell in block.ListBoard.Where(c => c.Object.ActiveInHierarchy))
            {
                var square = Box(cell.Placement.WorldPosition, new Vector2(edge));
                Assert.True(Inside(square, backdrop), $"{shape.Type} in slot {block.X}: cell {square} sticks out of its backdrop {backdrop}");
                Assert.True(Inside(square, inner), $"{shape.Type} in slot {block.X}: cell {square} reaches the outline of its backdrop, inside {inner}");
            }
        }
    }

    [Fact]
    public void Neighbouring_slot_backdrops_do_not_overlap()
    {
        using var rig = GameRig.ForStage();
        // Sorted from left to right so that entries next to each other in the list are neighbours
        // on screen.
        var wells = Wells(rig).OrderBy(w => w.Placement.WorldPosition.X).ToList();
        // Without this count an empty list would skip the loop and pass.
        Assert.Equal((int)rig.Tuning.AnswerCount, wells.Count);
        for (int i = 1; i < wells.Count; i++)
        {
            var left = Box(wells[i - 1].Placement.WorldPosition, wells[i - 1].Size);
            var right = Box(wells[i].Placement.WorldPosition, wells[i].Size);
            Assert.True(left.XMax <= right.X + 1e-4f, $"backdrop {left} overlaps its neighbour {right}");
        }
    }

    private static List<SlicedSprite> Wells(GameRig rig)
    {
        var wells = new List<SlicedSprite>();
        rig.Host.Loop.World.FindAll(wells);
        return wells.Where(w => w.IsLive && w.Object.Name.StartsWith("Slot_", StringComparison.Ordinal)).ToList();
    }

    /// <summary>The world size of a backdrop's corner: its top-left piece's.</summary>
    private static float Corner(SlicedSprite well) =>
        well.Placement.GetChild(0).Object.GetComponent<SpriteDrawer>()!.Size.X;

    /// <summary>
    /// Centre (2, 1) with size (1, 1) gives a rectangle from (1.5, 0.5) to (2.5, 1.5).
    /// </summary>
    private static RectF Box(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>
    /// The small tolerance lets edges that coincide pass despite float rounding.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 1e-4f && inner.Y >= outer.Y - 1e-4f && inner.XMax <= outer.XMax + 1e-4f && inner.YMax <= outer.YMax + 1e-4f;
}
