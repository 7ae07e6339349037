using Platform.Assets;
using Platform.Grid;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>
/// The in-game engine scene: a game handler with its board controller (a framed grid for the
/// background cells and a holder for the beads, drawn after the grid) and its tray (a slot grid with
/// a well under each slot). Everything sits at the origin, unturned and unscaled, so the board's
/// local space is the world's.
/// </summary>
public static class InGameEngineScene
{
    public const int FrameOrder = -20;
    public const int SlotOrder = -10;

    public static SceneTemplate Create() => new(UiAddresses.InGameScene, _ => Build());

    private static void Build()
    {
        var root = new SceneObject("InGame");
        var handler = root.AddComponent<GameHandler>();

        var boardObject = BoardCellTemplate.Child(root, "Board");
        var board = boardObject.AddComponent<BoardHandler>();
        var frame = BoardCellTemplate.Child(boardObject, "Frame");
        board.m_frame = frame.AddComponent(new SlicedSprite { SortingOrder = FrameOrder });
        board.m_frame.Sprite = BoardCellTemplate.Sprite("Ui_Board_Frame");
        board.m_grid = BoardCellTemplate.Child(boardObject, "Grid").AddComponent<CellGrid>();
        board.m_transformAnswer = BoardCellTemplate.Child(boardObject, "Beads").Placement;

        var trayObject = BoardCellTemplate.Child(root, "Tray");
        var tray = trayObject.AddComponent<BlockHandler>();
        var slots = BoardCellTemplate.Child(trayObject, "Slots");
        tray.m_grid = slots.AddComponent<CellGrid>();
        tray.m_slots = slots.AddComponent(new TraySlots { WellSprite = BoardCellTemplate.Sprite("Ui_Tray_Slot"), SortingOrder = SlotOrder });

        handler.m_boardHandler = board;
        handler.m_blockHandler = tray;
    }
}
