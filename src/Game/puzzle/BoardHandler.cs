using System.Globalization;
using System.Numerics;
using Platform.Grid;
using Platform.Objects;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The board controller: places the board below the screen's marker, builds the grid of background
/// cells, keeps the register of beads, validates drops and turns blocks into beads, answers whether a
/// shape still fits, and shows the fit highlight under a dragged block. Matching, gravity and the end
/// sweep are in BoardHandler.Matching.cs.
/// </summary>
public sealed partial class BoardHandler : Component
{
    public CellGrid? m_grid;
    public Placement? m_transformAnswer;
    private readonly List<Board> m_listGridBoard = new();
    private readonly List<Board> m_listAnswerBoard = new();
    private readonly Dictionary<CellColor, List<Board>> m_dicAnswerBoard = new();
    public Board? SelectedBoard;
    private Vector2 m_positionGrid = Vector2.Zero;

    /// <summary>Raised to hide the highlight of every background cell.</summary>
    public event ExitBoardHandler? ExitBoard;

    /// <summary>The board's backdrop, sized to the grid at every build; optional.</summary>
    public SlicedSprite? m_frame;

    private readonly List<Board> m_scratchTargets = new(8);

    public IReadOnlyList<Board> ListGridBoard => m_listGridBoard;

    public IReadOnlyList<Board> ListAnswerBoard => m_listAnswerBoard;

    public IReadOnlyDictionary<CellColor, List<Board>> DicAnswerBoard => m_dicAnswerBoard;

    public Vector2 PositionGrid => m_positionGrid;

    private static GameDataSo Tuning => GameDataManager.Instance!.GAME_DATA;

    private static float CellSize => GameManager.Instance!.BlockSize;

    /// <summary>Hides every background cell's highlight, when any cell listens.</summary>
    public void RaiseExitBoard()
    {
        ExitBoard?.Invoke();
        ClearClash();
    }

    public void SetGridPosition(Vector2 position)
    {
        Placement.WorldPosition = new Vector2(position.X, position.Y - Tuning.BlockSize);
        m_positionGrid = Vector2.Zero + Placement.LocalPosition;
    }

    public void Initailize()
    {
        SetCellSize();
        SetGridLocalPosition();
        CreateGridBoards();
    }

    private void SetCellSize()
    {
        if (m_grid is not null) m_grid.CellSize = new Vector2(CellSize, CellSize);
    }

    private void SetGridLocalPosition()
    {
        float s = CellSize;
        int columns = Tuning.Colums, rows = Tuning.Rows;
        float e = s * 0.5f - s * columns * 0.5f;
        m_positionGrid += new Vector2(e, -rows * s);
        Grid.Placement.LocalPosition = new Vector2(e, -rows * s);
        if (m_frame is { IsAlive: true } frame)
        {
            // The grid's points are the cells' centres: the cells span half a cell beyond the outer points.
            var centre = new Vector2(e + s * (columns - 1) * 0.5f, -rows * s + s * (rows - 1) * 0.5f);
            frame.Placement.LocalPosition = centre;
            frame.SetSize(new Vector2(columns * s, rows * s) + new Vector2(s * 0.7f), s * 0.55f);
        }
    }

    private void CreateGridBoards()
    {
        var emptyAsset = GameDataManager.Instance!.GetBoardData(CellColor.EMPTY);
        m_listGridBoard.Clear();
        int rows = Tuning.Rows, columns = Tuning.Colums;
        var gridPlacement = Grid.Placement;
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                var cell = GetBoard() ?? throw new InvalidOperationException("The cell pool handed out no cell for the board.");
                cell.Placement.LocalPosition = GetCellLocalPosition(x, y);
                cell.Placement.LocalRotation = 0;
                cell.Placement.SetParent(gridPlacement, keepWorld: false);
                cell.Initailize(new CellModel(x, y, emptyAsset));
                ExitBoard += cell.OnExitBoard;
                m_listGridBoard.Add(cell);
            }
        }
        RaiseExitBoard();
    }

    private CellGrid Grid => m_grid ?? throw new InvalidOperationException("The board controller has no cell grid.");

    internal Vector2 GetCellLocalPosition(int x, int y) => Grid.CellToLocal(x, y);

    private Board? FindGridBoard(int x, int y)
    {
        for (int i = 0; i < m_listGridBoard.Count; i++)
        {
            var cell = m_listGridBoard[i];
            if (cell.X == x && cell.Y == y) return cell;
        }
        return null;
    }

    private bool HasAnswerBoard(int x, int y)
    {
        for (int i = 0; i < m_listAnswerBoard.Count; i++)
        {
            var bead = m_listAnswerBoard[i];
            if (bead.X == x && bead.Y == y) return true;
        }
        return false;
    }

    private bool IsEmptyGridBoard(Board cell) => !HasAnswerBoard(cell.X, cell.Y);

    private static bool IsFullFit(List<Board> list, int n) => list.Count == n;

    /// <summary>
    /// The cells a shape anchored at (x, y) covers, up to its first offset that is blocked or off the
    /// board, so cell i belongs to offset i. Fills <paramref name="into"/> (cleared first).
    /// </summary>
    private List<Board> GetTargetBoards(List<Vector2> offsets, int x, int y, List<Board> into)
    {
        into.Clear();
        for (int i = 0; i < offsets.Count; i++)
        {
            int cx = x + (int)offsets[i].X, cy = y + (int)offsets[i].Y;
            if (HasAnswerBoard(cx, cy)) break;
            var cell = FindGridBoard(cx, cy);
            if (cell is null) break;
            into.Add(cell);
        }
        return into;
    }

    /// <summary>Turns the block's cells into beads when every one lands on a free cell; false changes nothing.</summary>
    public bool InsertBlock(Block? block)
    {
        if (block is null || SelectedBoard is null || block.Data is null) return false;
        var shape = block.Data;
        var targets = GetTargetBoards(shape.ListPosition, SelectedBoard.X, SelectedBoard.Y, m_scratchTargets);
        if (!IsFullFit(targets, shape.GetCellCount())) return false;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.IsAlive) continue;
            var colour = block.ListBoard[i].Data.BoardType;
            var bead = CreateAnswerBoard(target.X, target.Y, colour);
            if (bead is null) continue;
            bead.Placement.WorldPosition = target.Placement.WorldPosition;
            AddAnswerBoard(bead);
        }
        targets.Clear();
        return true;
    }

    private Board? CreateAnswerBoard(int x, int y, CellColor colour)
    {
        var cell = GetBoard();
        if (cell is null) return null;
        cell.Initailize(new CellModel(x, y, GameDataManager.Instance!.GetBoardData(colour)));
        cell.Placement.SetParent(m_transformAnswer, keepWorld: true);
        cell.SetSelected(false);
        return cell;
    }

    private void AddAnswerBoard(Board? bead)
    {
        if (bead is null) return;
        m_listAnswerBoard.Add(bead);
        var colour = bead.Data.BoardType;
        if (!m_dicAnswerBoard.TryGetValue(colour, out var list)) m_dicAnswerBoard[colour] = list = new List<Board>();
        list.Add(bead);
    }

    /// <summary>
    /// A bead leaves the board (its removal animation has ended) and goes back to the cell pool. Once the
    /// game has ended it is destroyed instead: the pools were emptied for good, and the scene that holds
    /// the board is about to go.
    /// </summary>
    public void RemoveBoard(Board? bead)
    {
        if (bead is null) return;
        if (m_dicAnswerBoard.TryGetValue(bead.Data.BoardType, out var list)) list.Remove(bead);
        m_listAnswerBoard.Remove(bead);
        if (GameManager.Instance is { IsPlaying: true }) GiveBack(bead);
        else
        {
            ExitBoard -= bead.OnExitBoard;
            bead.Object.Destroy();
        }
    }

    /// <summary>Whether any block of the list fits somewhere; an empty list does.</summary>
    public bool CheckBlockNextInsert(IReadOnlyList<Block> blocks)
    {
        if (blocks.Count == 0) return true;
        for (int i = 0; i < blocks.Count; i++)
        {
            var shape = blocks[i].Data;
            if (shape is not null && CheckBlockNextInsert(shape.ListPosition, shape.GetCellCount())) return true;
        }
        return false;
    }

    /// <summary>Whether the shape, anchored at some free background cell, lands every cell on a free cell.</summary>
    public bool CheckBlockNextInsert(List<Vector2> offsets, int n)
    {
        for (int i = 0; i < m_listGridBoard.Count; i++)
        {
            var candidate = m_listGridBoard[i];
            if (!IsEmptyGridBoard(candidate)) continue;
            bool fits = IsFullFit(GetTargetBoards(offsets, candidate.X, candidate.Y, m_scratchTargets), n);
            m_scratchTargets.Clear();
            if (fits) return true;
        }
        return false;
    }

    /// <summary>The fit highlight under the dragged block: every covered free cell, green when all fit, red otherwise.</summary>
    public void RefreshSelectedBoard(Block? block)
    {
        if (block is null || SelectedBoard is null || block.Data is null) return;
        RaiseExitBoard();
        int x = SelectedBoard.X, y = SelectedBoard.Y;
        var shape = block.Data;
        var list = m_scratchTargets;
        list.Clear();
        for (int i = 0; i < shape.ListPosition.Count; i++)
        {
            int cx = x + (int)shape.ListPosition[i].X, cy = y + (int)shape.ListPosition[i].Y;
            if (HasAnswerBoard(cx, cy)) continue;
            var cell = FindGridBoard(cx, cy);
            if (cell is not null) list.Add(cell);
        }
        int n = shape.GetCellCount();
        bool fits = list.Count == n;
        ShowClash(block, x, y, fits);
        if (list.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (fits) list[i].OnEnterSuccessBoard();
            else list[i].OnEnterFailedBoard();
        }
        list.Clear();
    }

    /// <summary>Gives every background cell, then every bead, back to the cell pool.</summary>
    public void ReleaseBoard()
    {
        for (int i = 0; i < m_listGridBoard.Count; i++) GiveBack(m_listGridBoard[i]);
        for (int i = 0; i < m_listAnswerBoard.Count; i++) GiveBack(m_listAnswerBoard[i]);
        m_listGridBoard.Clear();
        m_listAnswerBoard.Clear();
        m_dicAnswerBoard.Clear();
    }

    /// <summary>A cell from the pool, or none when the object handed out is gone.</summary>
    private static Board? GetBoard()
    {
        var cell = ObjectPoolManager.Instance!.ListBoardPool.Take();
        return cell.IsAlive ? cell : null;
    }

    // A cell given back stops listening, so a waiting or destroyed cell is never reached by the event.
    // Its removal animation is rewound too: a bead given back mid-removal (a restart) would otherwise
    // finish it once reused as a background cell, and give that cell back from under the new board.
    private void GiveBack(Board cell)
    {
        ExitBoard -= cell.OnExitBoard;
        cell.m_animationSuccess?.Rewind();
        if (cell.IsAlive) ObjectPoolManager.Instance!.ListBoardPool.GiveBack(cell);
    }

    internal static string CellNumber(int x, int y) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", x + y * (int)Tuning.Colums);
}
