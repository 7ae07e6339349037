using System.Numerics;
using Platform.Grid;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;

namespace Tavren.Content;

/// <summary>
/// The block: a box that takes the press, its own cell grid with four cells (the largest shape has
/// four), a pop when picked up and a springy appear when dealt.
/// </summary>
internal static class BlockTemplate
{
    public const int CellCount = 4;

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        var block = root.AddComponent<Block>();
        block.m_pressArea = root.AddComponent(new BoxHitArea { Size = new Vector2(1.8f) });

        var grid = BoardCellTemplate.Child(root, "Grid");
        block.m_grid = grid.AddComponent<CellGrid>();
        for (int i = 0; i < CellCount; i++)
        {
            var cell = BoardCellTemplate.Build($"Cell_{i}", BoardCellTemplate.BlockOrder, forBlock: true);
            cell.Placement.SetParent(grid.Placement, keepWorld: false);
            block.m_listBoard.Add(cell.GetRequiredComponent<Board>());
        }

        var debug = BoardCellTemplate.Child(root, "Debug");
        block.m_textDebug = debug.AddComponent(new WorldText { Font = BoardCellTemplate.DefaultFont(), Size = 0.25f, SortingOrder = BoardCellTemplate.BlockOrder + 8 });

        block.m_tweenOnClick = root.AddComponent<MotionPlayer>()
            .Add(BoardCellTemplate.Yoyo(MotionTrack.Scale(Vector2.One, new Vector2(1.12f), 0.07f, Easing.QuadOut)));
        block.m_tweenOnStart = root.AddComponent<MotionPlayer>()
            .Add(MotionTrack.Scale(new Vector2(0.2f), Vector2.One, 0.3f, Easing.BackOut));
        return root;
    }
}
