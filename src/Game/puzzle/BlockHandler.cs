using System.Numerics;
using Platform.Grid;
using Platform.Logging;
using Platform.Objects;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The tray below the board: one row of slots on its own grid. It deals a hand of different shapes,
/// redrawn until one of them fits the board, keeps the blocks still in the tray and the one being
/// dragged, and gives blocks back to the pool when placed or at a restart.
/// </summary>
public sealed class BlockHandler : Component
{
    public CellGrid? m_grid;
    private readonly List<Block> m_listBlock = new();
    public Block? SelectedBlock;

    /// <summary>The slot backdrops, laid out with the slots; optional.</summary>
    public TraySlots? m_slots;

    /// <summary>Whether the last deal found a hand with a shape that fits; false when no shape of the catalogue fits.</summary>
    public bool LastHandFits { get; private set; } = true;

    public IReadOnlyList<Block> ListBlock => m_listBlock;

    private static GameDataSo Tuning => GameDataManager.Instance!.GAME_DATA;

    private CellGrid Grid => m_grid ?? throw new InvalidOperationException("The tray has no slot grid.");

    public void Initailize()
    {
        ApplySlotSize();
        DealBlocks();
    }

    private void ApplySlotSize()
    {
        float size = Tuning.AnswerSize;
        Grid.CellSize = new Vector2(size, size);
        m_slots?.Layout(Grid, Tuning.AnswerCount, size);
    }

    private void DealBlocks()
    {
        int n = Tuning.AnswerCount;
        var hand = PickPlaceableHand();
        var pool = ObjectPoolManager.Instance!.ListBlockPool;
        var gridPlacement = Grid.Placement;
        for (int i = 0; i < n && i < hand.Count; i++)
        {
            var block = pool.Take();
            block.Placement.SetParent(gridPlacement, keepWorld: false);
            block.Placement.WorldPosition = GetGridPosition(i, 0);
            block.Initailize(new BlockModel(i, 0, hand[i]));
            block.OnAnimationStart();
            m_listBlock.Add(block);
        }
        SoundManager.Instance!.PlaySound(SoundId.Pf_Sfx_Show_Block);
    }

    /// <summary>
    /// A hand of different shapes of which at least one fits somewhere, drawn again until one comes.
    /// When no shape of the catalogue fits anywhere no draw can succeed: it deals one hand all the same
    /// and says so through <see cref="LastHandFits"/>.
    /// </summary>
    private List<BlockDataSo> PickPlaceableHand()
    {
        var data = GameDataManager.Instance!;
        var board = GameManager.Instance!.GameBoardHandler;
        int n = Tuning.AnswerCount;
        LastHandFits = n > 0 && AnyFits(board, data.LIST_BLOCK_DATA);
        if (!LastHandFits)
        {
            Log.Write($"No shape fits the board any more; dealing a hand of {n} blocks that cannot be played.");
            return data.GetRandomBlockData(n);
        }
        // Each draw holds the fitting shape with a chance of at least n in the catalogue's size.
        while (true)
        {
            var hand = data.GetRandomBlockData(n);
            if (AnyFits(board, hand)) return hand;
        }
    }

    private static bool AnyFits(BoardHandler board, List<BlockDataSo> shapes)
    {
        foreach (var shape in shapes)
            if (board.CheckBlockNextInsert(shape.ListPosition, shape.GetCellCount())) return true;
        return false;
    }

    /// <summary>Deals a new hand once the tray is empty, then lets the game controller check the combo.</summary>
    public void CheckReload()
    {
        if (m_listBlock.Count != 0) return;
        DealBlocks();
        GameManager.Instance!.CheckCombo();
    }

    /// <summary>Takes the block in the given block's slot out of the tray and back to the pool.</summary>
    public void RemoveBlock(Block block)
    {
        for (int i = 0; i < m_listBlock.Count; i++)
        {
            var held = m_listBlock[i];
            if (held.X != block.X || held.Y != block.Y) continue;
            m_listBlock.RemoveAt(i);
            ObjectPoolManager.Instance!.ListBlockPool.GiveBack(held);
            return;
        }
    }

    public void ReleaseBlock()
    {
        var pool = ObjectPoolManager.Instance!.ListBlockPool;
        for (int i = 0; i < m_listBlock.Count; i++) pool.GiveBack(m_listBlock[i]);
        m_listBlock.Clear();
    }

    /// <summary>Places the tray's row below the board whose marker lies at <paramref name="position"/>'s height.</summary>
    public void SetBlockPosition(Vector2 position)
    {
        var tuning = Tuning;
        float s = GameManager.Instance!.BlockSize;
        float x = tuning.AnswerSize * (tuning.AnswerCount - 1) * -0.5f;
        float y = position.Y - (s * tuning.Rows + (s + s)) + tuning.AnswerSize * -0.5f;
        Grid.Placement.WorldPosition = new Vector2(x, y);
    }

    public Vector2 GetGridPosition(int x, int y) => Grid.CellToWorld(x, y);
}
