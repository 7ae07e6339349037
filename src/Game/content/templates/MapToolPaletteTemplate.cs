using System.Globalization;
using System.Numerics;
using Platform.Objects;
using Platform.Ui;
using Tavren.Ui;
using static Tavren.Content.MapToolLook;

namespace Tavren.Content;

/// <summary>
/// The editor screen's palette: one button per colour, cell type and spawn slot, each calling the
/// screen with its index and carrying the marker the view shows on the selected one.
/// </summary>
internal static class MapToolPaletteTemplate
{
    /// <summary>Reference units the palette takes, from the bottom edge (the advert banner sits below it).</summary>
    public const float BottomHeight = 840;

    private const float BannerGap = 130;

    // The colour markers stand for the board's background and the five bead colours, in that order.
    private static readonly (string Name, string Sprite)[] Colors =
    [
        ("Empty", "Ui_Icon_Block_Empty_1"),
        ("Red", "Ui_Icon_Block_Red"),
        ("Green", "Ui_Icon_Block_Green"),
        ("Blue", "Ui_Icon_Block_Blue"),
        ("Magenta", "Ui_Icon_Block_Magenta"),
        ("Yellow", "Ui_Icon_Block_Yellow"),
    ];

    private static readonly string[] Types = ["NORMAL", "WALL", "HOLE", "ICE"];

    /// <summary>One spawn slot above each column of the board.</summary>
    public const int SpawnSlots = 8;

    private const float Width = 1020;

    public static void Build(SceneObject root, UiMapTool screen, UiMapToolView view)
    {
        var panel = Image(root, "Palette", "Ui_Panel_Popup", Bottom, new Vector2(0, BannerGap), new Vector2(Width, BottomHeight - BannerGap)).Object;
        BuildColors(panel, screen, view);
        BuildTypes(panel, screen, view);
        BuildSpawns(panel, screen, view);
    }

    private static void Caption(SceneObject panel, string text, float top) =>
        Label(panel, text, text, 40, Ink, TopLeft, new Vector2(64, top), new Vector2(600, 52), UiAlign.Left);

    /// <summary>Left edge of item <paramref name="i"/> of a row of <paramref name="count"/> centred in the panel.</summary>
    private static float RowX(int i, int count, float size, float step) => (Width - ((count - 1) * step + size)) / 2 + i * step;

    private static void BuildColors(SceneObject panel, UiMapTool screen, UiMapToolView view)
    {
        Caption(panel, "COLOUR", -48);
        for (int i = 0; i < Colors.Length; i++)
        {
            int index = i;
            var (name, sprite) = Colors[i];
            var at = new Vector2(RowX(i, Colors.Length, 128, 152), -108);
            var tile = Button(panel, "Color_" + name, "Ui_Panel_Inner", TopLeft, at, new Vector2(128, 128), () => screen.OnClickColor(index));
            Overlay(tile.Object, "Icon", sprite, new Vector2(108, 108));
            view.m_listColor.Add(Marker(tile.Object, new Vector2(160, 160)));
            Label(panel, "Name_" + name, name, 26, Ink, TopLeft, at + new Vector2(-12, -140), new Vector2(152, 34));
        }
    }

    private static void BuildTypes(SceneObject panel, UiMapTool screen, UiMapToolView view)
    {
        Caption(panel, "CELL TYPE", -300);
        for (int i = 0; i < Types.Length; i++)
        {
            int index = i;
            var at = new Vector2(RowX(i, Types.Length, 210, 234), -360);
            var button = Button(panel, "Type_" + Types[i], "Ui_Button_Blue", TopLeft, at, new Vector2(210, 100), () => screen.OnClickType(index), 0.8f);
            LightLabel(button.Object, "Text", Types[i], 38, Middle, new Vector2(0, 6), new Vector2(180, 60));
            view.m_listType.Add(Marker(button.Object, new Vector2(240, 130)));
        }
    }

    private static void BuildSpawns(SceneObject panel, UiMapTool screen, UiMapToolView view)
    {
        Caption(panel, "SPAWN SLOT", -498);
        for (int i = 0; i < SpawnSlots; i++)
        {
            int index = i;
            var at = new Vector2(RowX(i, SpawnSlots, 96, 114), -558);
            var slot = Button(panel, "Spawn_" + (i + 1), "Ui_Panel_Inner", TopLeft, at, new Vector2(96, 96), () => screen.OnClickSpawnIndex(index));
            Label(slot.Object, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 40, Ink, Middle, Vector2.Zero, new Vector2(70, 60));
            var ring = Overlay(slot.Object, "Slot", "Ui_Marker_Slot", new Vector2(40, 40)).GetComponent<UiRect>()!;
            ring.AnchorMin = ring.AnchorMax = ring.Pivot = Vector2.One;
            ring.AnchoredPosition = new Vector2(10, 10);
            view.m_listSpawn.Add(ring.Object);
            view.m_listSpawnSelected.Add(Marker(slot.Object, new Vector2(124, 124)));
        }
    }
}
