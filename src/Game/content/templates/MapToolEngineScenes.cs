using System.Numerics;
using Platform.Assets;
using Platform.Camera;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Ui;

namespace Tavren.Content;

/// <summary>
/// The editor's two engine scenes: the backdrop, loaded in single mode, and the empty, framed board the
/// level is laid out on, loaded beside it and shown in the band the editor screen leaves free.
/// </summary>
internal static class MapToolEngineScenes
{
    private const int FallbackColumns = 8;
    private const int FallbackRows = 10;
    private const float FrameRim = 0.35f;

    public static SceneTemplate Backdrop() => new(UiAddresses.MapToolScene, _ => BuildBackdrop());

    public static SceneTemplate Board() => new(UiAddresses.MapToolBoardScene, _ => BuildBoard());

    private static void BuildBackdrop()
    {
        var root = new SceneObject(UiAddresses.MapToolScene);
        var backdrop = new SceneObject("Backdrop");
        backdrop.Placement.SetParent(root.Placement, keepWorld: false);
        backdrop.AddComponent(new SpriteDrawer { Sprite = AddressableManager.Instance?.GetSprite("Bg_Game") });
        // Follows the view, so a resized window shows no bare edges beside it.
        backdrop.AddComponent<ViewBackdrop>();
    }

    private static void BuildBoard()
    {
        var root = new SceneObject(UiAddresses.MapToolBoardScene);
        var data = GameDataManager.Instance?.GAME_DATA;
        int columns = data is { Colums.Value: > 0 } ? data.Colums : FallbackColumns;
        int rows = data is { Rows.Value: > 0 } ? data.Rows : FallbackRows;

        var band = FreeBand();
        // Room for the frame's rim, which reaches FrameRim of a cell beyond the cells on every side.
        float cell = MathF.Min(band.Height * 0.92f / (rows + FrameRim * 2), band.Width * 0.8f / (columns + FrameRim * 2));
        var sprite = AddressableManager.Instance?.GetSprite("Ui_Icon_Block_Empty_1");
        var origin = band.Center - new Vector2(columns - 1, rows - 1) * (cell / 2);

        // The same frame the game board has, so the editor's grid does not look unfinished beside it.
        var frame = new SceneObject("Frame");
        frame.Placement.SetParent(root.Placement, keepWorld: false);
        frame.Placement.LocalPosition = band.Center;
        var sliced = frame.AddComponent(new SlicedSprite { SortingOrder = InGameEngineScene.FrameOrder });
        sliced.Sprite = AddressableManager.Instance?.GetSprite("Ui_Board_Frame");
        sliced.SetSize(new Vector2(columns, rows) * cell + new Vector2(cell * FrameRim * 2), cell * 0.55f);
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < columns; x++)
        {
            var drawer = new SceneObject($"Cell_{x}_{y}").AddComponent<SpriteDrawer>();
            drawer.Placement.SetParent(root.Placement, keepWorld: false);
            drawer.Placement.LocalPosition = origin + new Vector2(x, y) * cell;
            drawer.Sprite = sprite;
            drawer.Size = new Vector2(cell, cell);
        }
    }

    /// <summary>The world rectangle between the editor screen's top part and its palette.</summary>
    private static RectF FreeBand()
    {
        var camera = OrthoCamera.Main;
        var view = camera?.ViewRect ?? new RectF(-2.8125f, -5f, 5.625f, 10f);
        float canvasHeight = UiScreen.Height / UiScreen.ScaleFactorFor(UiCanvas.DefaultReferenceSize);
        float toWorld = view.Height / canvasHeight;
        float bottom = view.Y + MapToolPaletteTemplate.BottomHeight * toWorld;
        float top = view.YMax - MapToolScreenTemplate.TopHeight * toWorld;
        return new RectF(view.X, bottom, view.Width, MathF.Max(0.1f, top - bottom));
    }
}
