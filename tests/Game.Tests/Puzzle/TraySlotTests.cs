using System.Numerics;
using Platform.Mathx;
using Tavren;

namespace Game.Tests.Puzzle;

public sealed class TraySlotTests
{
    [Fact]
    public void Every_shape_dealt_into_any_slot_lies_inside_that_slot_backdrop()
    {
        using var rig = GameRig.ForStage();
        rig.StepSeconds(0.5); // the hand's pop-in
        var wells = new List<SlicedSprite>();
        rig.Host.Loop.World.FindAll(wells);
        float edge = rig.Cell;

        foreach (var shape in rig.Data.LIST_BLOCK_DATA)
        foreach (var block in rig.Tray.ListBlock)
        {
            rig.Force(block, shape);
            var well = wells.Single(w => w.IsLive && w.Object.Name == $"Slot_{block.X}");
            var backdrop = Box(well.Placement.WorldPosition, well.Size);
            foreach (var cell in block.ListBoard.Where(c => c.Object.ActiveInHierarchy))
            {
                var square = Box(cell.Placement.WorldPosition, new Vector2(edge));
                Assert.True(Inside(square, backdrop), $"{shape.Type} in slot {block.X}: cell {square} sticks out of its backdrop {backdrop}");
            }
        }
    }

    private static RectF Box(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 1e-4f && inner.Y >= outer.Y - 1e-4f && inner.XMax <= outer.XMax + 1e-4f && inner.YMax <= outer.YMax + 1e-4f;
}
