using System.Numerics;
using Platform.Grid;
using Platform.Objects;
using Platform.Rendering;

namespace Tavren;

/// <summary>The backdrop of each tray slot: a faint well under every slot the tray deals into.</summary>
public sealed class TraySlots : Component
{
    private readonly List<SlicedSprite> _wells = new();

    public Sprite? WellSprite { get; set; }

    public int SortingOrder { get; set; } = -10;

    /// <summary>One well per slot, centred on the slot's point, a little smaller than the slot.</summary>
    public void Layout(CellGrid grid, int count, float slotSize)
    {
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
            well.SetSize(new Vector2(slotSize * 0.94f), slotSize * 0.22f);
        }
    }
}
