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
    /// The slot picture's rim outside its outline: 6 clear pixels and a 2 pixel outline across its edge,
    /// 7 pixels in all, of the border its corners are cut at.
    /// </summary>
    internal const float PictureRimPixels = 7f;

    /// <summary>
    /// One well per slot, centred on the slot's point and as wide as the slot, so neighbours never
    /// overlap (the picture's clear rim shows a gap between them). The corners are cut small enough
    /// that the outline stays clear of the widest shape a slot can be dealt.
    /// </summary>
    public void Layout(CellGrid grid, int count, float slotSize)
    {
        float corner = CornerFor(slotSize, WidestShape() * GameManager.Instance!.BlockSize);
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
            well.SetSize(new Vector2(slotSize), corner);
        }
    }

    /// <summary>
    /// The rounded look of a well of <paramref name="slotSize"/>, its corners cut smaller where the rim
    /// and outline would otherwise reach a shape <paramref name="widest"/> wide: the outline then ends a
    /// fifth of the free width short of the shape's cells.
    /// </summary>
    private float CornerFor(float slotSize, float widest)
    {
        float look = slotSize * 0.22f;
        float free = (slotSize - widest) * 0.5f;
        float border = WellSprite?.Border.Left ?? 0;
        if (free <= 0 || border <= 0) return look;
        return MathF.Min(look, free * 0.8f * border / PictureRimPixels);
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
