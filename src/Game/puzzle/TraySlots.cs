using System.Numerics;
using Platform.Grid;
using Platform.Objects;
using Platform.Rendering;
using Tavren.Manager;

namespace Tavren;

/// <summary>The backdrop of each tray slot: a faint well under every slot the tray deals into.</summary>
public sealed class TraySlots : Component
{
    private readonly List<SlicedSprite> _wells = new();

    public Sprite? WellSprite { get; set; }

    public int SortingOrder { get; set; } = -10;

    /// <summary>
    /// One well per slot, centred on the slot's point: a little smaller than the slot, but never smaller
    /// than the widest shape a slot can be dealt, so every block lies inside its well.
    /// </summary>
    public void Layout(CellGrid grid, int count, float slotSize)
    {
        float size = MathF.Max(slotSize * 0.94f, WidestShape() * GameManager.Instance!.BlockSize);
        while (_wells.Count < count)
        {
            var well = new SceneObject($"Slot_{_wells.Count}");
            well.Placement.SetParent(Placement, keepWorld: false);
            var sliced = new SlicedSprite { SortingOrder = SortingOrder };
            well.AddComponent(sliced);
            sliced.Sprite = WellSprite;
            _wells.Add(sliced);
        }
        for (int i = 0; i < _wells.Count; i++)
        {
            var well = _wells[i];
            well.Object.SetActive(i < count);
            if (i >= count) continue;
            well.Placement.WorldPosition = grid.CellToWorld(i, 0);
            well.SetSize(new Vector2(size), slotSize * 0.22f);
        }
    }

    /// <summary>The most cells any shape of the catalogue spans across or up.</summary>
    private static int WidestShape()
    {
        int widest = 0;
        foreach (var shape in GameDataManager.Instance!.LIST_BLOCK_DATA)
        {
            if (shape.ListPosition.Count == 0) continue;
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in shape.ListPosition)
            {
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
            widest = Math.Max(widest, (int)MathF.Max(maxX - minX, maxY - minY) + 1);
        }
        return widest;
    }
}
