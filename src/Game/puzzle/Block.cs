using System.Numerics;
using Platform.Grid;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// A block of the tray: one to four coloured cells on its own grid, centred on the block's position.
/// A press on it makes it the tray's selected block (the input controller drags it); a release puts
/// it back in its slot. It resets its centring whenever its object is switched off (back in the pool).
/// </summary>
public sealed partial class Block : Component, IPointerPressHandler, IPointerReleaseHandler
{
    public CellGrid? m_grid;
    public WorldText? m_textDebug;
    public List<Board> m_listBoard = new();
    public MotionPlayer? m_tweenOnClick;
    public MotionPlayer? m_tweenOnStart;
    private BlockModel m_blockModel = new();
    public Vector2 OffsetVector = Vector2.Zero;

    /// <summary>The box that takes the press; sized to a tray slot so a small block is easy to pick up. Optional.</summary>
    public BoxHitArea? m_pressArea;

    public int X => m_blockModel.X;

    public int Y => m_blockModel.Y;

    public BlockDataSo? Data => m_blockModel.Data;

    public List<Board> ListBoard => m_listBoard;

    public void Initailize(BlockModel model)
    {
        m_blockModel = model;
        ApplyCellSize();
        BuildCells();
        RefreshDebugText();
    }

    private void ApplyCellSize()
    {
        float s = GameManager.Instance!.BlockSize;
        if (m_grid is not null) m_grid.CellSize = new Vector2(s, s);
        if (m_pressArea is not null)
        {
            float slot = GameDataManager.Instance!.GAME_DATA.AnswerSize;
            m_pressArea.Size = new Vector2(slot, slot);
        }
    }

    private void BuildCells()
    {
        for (int i = 0; i < m_listBoard.Count; i++) m_listBoard[i].Object.SetActive(false);
        var shape = m_blockModel.Data;
        if (shape is null) return;
        int n = shape.GetCellCount();
        var colours = GameDataManager.Instance!.GetRandomBoardkData(n);
        // A drawn colour without an asset is left out of the list; the cells past its end reuse the colours drawn.
        if (n > 0 && colours.Count == 0) throw new InvalidOperationException("No colour asset exists for the colours blocks draw from.");
        var grid = m_grid ?? throw new InvalidOperationException("The block has no cell grid.");
        for (int i = 0; i < n; i++)
        {
            if (i >= m_listBoard.Count) continue;
            var offset = shape.ListPosition[i];
            var world = grid.CellToWorld((int)offset.X, (int)offset.Y);
            var cell = m_listBoard[i];
            cell.Initailize(new CellModel(0, 0, colours[i % colours.Count]));
            cell.Placement.WorldPosition = world;
            cell.Object.SetActive(true);
            cell.SetSelected(false);
        }
        OffsetVector = GetCenterOffset(n);
        grid.Placement.LocalPosition = OffsetVector;
    }

    private Vector2 GetCenterOffset(int n)
    {
        float minX = 0, maxX = 0, minY = 0, maxY = 0;
        int count = Math.Min(n, m_listBoard.Count);
        for (int i = 0; i < count; i++)
        {
            var p = m_listBoard[i].Placement.LocalPosition;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Vector2(-(minX + maxX) / 2, -(minY + maxY) / 2);
    }

    private void RefreshDebugText()
    {
        if (m_textDebug is null) return;
        m_textDebug.Text = GameDataManager.Instance!.GAME_DATA.DebugMode ? BoardHandler.CellNumber(X, Y) : "";
    }

    public void OnAnimationStart()
    {
        if (m_tweenOnStart is null) return;
        m_tweenOnStart.Rewind();
        m_tweenOnStart.Restart();
    }

    public void OnPointerPressed()
    {
        var game = GameManager.Instance!;
        if (game.GameFailed) return;
        game.GameBlockHandler.SelectedBlock = this;
        m_tweenOnClick!.Rewind();
        m_tweenOnClick.Restart();
    }

    public void OnPointerReleased()
    {
        var game = GameManager.Instance!;
        if (game.GameFailed) return;
        var tray = game.GameBlockHandler;
        if (tray.SelectedBlock is not null) Placement.WorldPosition = tray.GetGridPosition(X, Y);
        m_tweenOnClick!.Rewind();
    }

    /// <summary>Back to its tray slot with its picked-up look undone, as a release puts it.</summary>
    public void ReturnToSlot()
    {
        Placement.WorldPosition = GameManager.Instance!.GameBlockHandler.GetGridPosition(X, Y);
        m_tweenOnClick?.Rewind();
    }

    public void Release()
    {
        ClearNoFit();
        OffsetVector = Vector2.Zero;
        if (m_grid is not null) m_grid.Placement.LocalPosition = Vector2.Zero;
    }

    protected override void OnDisabled() => Release();
}
