using Platform.Tasks;
using Tavren.Manager;

namespace Tavren;

public sealed partial class BoardHandler
{
    private const double PassPause = 0.3;
    private const double SweepStep = 0.01;

    private static readonly Direction[] LineDirections = [Direction.RIGHT, Direction.LEFT, Direction.UP, Direction.DOWN];

    private readonly List<Board> m_scratchLine = new(16);
    private readonly List<Board> m_scratchColumn = new(16);

    /// <summary>
    /// One matching pass: every same-colour straight run of at least the tuning's length, merged into
    /// one group per colour, scored with the combo bonus, its beads' removal animations started. Waits
    /// 0.3 s whether or not anything matched and answers whether anything did.
    /// </summary>
    public async Task<bool> OnClickMouseUpMatchingBoard()
    {
        var groups = FindMatchingBoards();
        bool matched = false;
        int n = Tuning.BoardMatchingCount;
        var game = GameManager.Instance!;
        foreach (var group in groups.Values)
        {
            int extra = group.Count - n;
            int p = GetMatchingScore(extra);
            for (int i = 0; i < group.Count; i++)
            {
                group[i].OnPlaySuccess();
                matched = true;
            }
            game.AddScore(p * group.Count);
            SoundManager.Instance!.PlaySound(SoundId.Pf_Sfx_Success_Macthing);
        }
        await Wait.Seconds(PassPause, Object);
        return matched;
    }

    /// <summary>The groups of this pass by colour value, in the order their colour first made a run.</summary>
    private OrderedDictionary<int, List<Board>> FindMatchingBoards()
    {
        var result = new OrderedDictionary<int, List<Board>>();
        var scratch = m_scratchLine;
        scratch.Clear();
        int n = Tuning.BoardMatchingCount;
        for (int i = 0; i < m_listAnswerBoard.Count; i++)
        {
            var d = m_listAnswerBoard[i];
            var same = GetAnswerBoards(d.Data.BoardType);
            if (same is null || same.Count < n) continue;
            for (int k = 0; k < LineDirections.Length; k++)
            {
                CollectLine(scratch, same, LineDirections[k], d.X, d.Y);
                if (scratch.Count >= n) AddMatchedBoards(result, d, scratch);
                scratch.Clear();
            }
        }
        return result;
    }

    private List<Board>? GetAnswerBoards(CellColor colour) => m_dicAnswerBoard.GetValueOrDefault(colour);

    private static List<Board> CollectLine(List<Board> list, List<Board> same, Direction direction, int x, int y)
    {
        var step = GameUtil.GetDirectionVector(direction);
        int dx = (int)step.X, dy = (int)step.Y;
        // A step of zero would find the same bead forever.
        if (dx == 0 && dy == 0) return list;
        for (var bead = FindBoardInList(same, x, y); bead is not null; bead = FindBoardInList(same, x, y))
        {
            list.Add(bead);
            x += dx;
            y += dy;
        }
        return list;
    }

    private static Board? FindBoardInList(List<Board> list, int x, int y)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].X == x && list[i].Y == y) return list[i];
        return null;
    }

    private static void AddMatchedBoards(OrderedDictionary<int, List<Board>> result, Board? d, List<Board> run)
    {
        if (d is null) return;
        int key = (int)d.Data.BoardType;
        if (!result.TryGetValue(key, out var group))
        {
            result.Add(key, new List<Board>(run));
            return;
        }
        for (int i = 0; i < run.Count; i++)
        {
            var b = run[i];
            if (FindBoardInList(group, b.X, b.Y) is null) group.Add(b);
        }
    }

    /// <summary>The per-bead score of a group; raises the combo first, so later groups of a chain score more.</summary>
    private static int GetMatchingScore(int extra)
    {
        var tuning = Tuning;
        var game = GameManager.Instance!;
        int p = tuning.AddBoardMatchingScore;
        game.Combo = game.Combo + 1;
        p += game.Combo * tuning.AddBoardComboScore;
        if (extra >= 1) p += extra * tuning.AddBoardMatchingMulti;
        return p;
    }

    /// <summary>Packs every column's beads down onto the lowest rows at once, then waits a frame.</summary>
    public async Task MoveMatchingBoardMove()
    {
        int columns = Tuning.Colums;
        var col = m_scratchColumn;
        for (int i = 0; i < columns; i++)
        {
            col.Clear();
            for (int k = 0; k < m_listAnswerBoard.Count; k++)
            {
                var bead = m_listAnswerBoard[k];
                if (bead.X == i) InsertByRow(col, bead);
            }
            for (int k = 0; k < col.Count; k++)
            {
                if (col[k].Y != k) col[k].MoveToIndex(i, k, GetCellLocalPosition(i, k) + m_positionGrid);
            }
        }
        col.Clear();
        await Wait.NextFrame(Object);
    }

    // Stable: a bead goes after every bead of the same row already in the list.
    private static void InsertByRow(List<Board> col, Board bead)
    {
        int at = col.Count;
        while (at > 0 && col[at - 1].Y > bead.Y) at--;
        col.Insert(at, bead);
    }

    /// <summary>The game-end look on every background cell, from the top row's rightmost cell down to (0, 0).</summary>
    public async Task CallEndBlock()
    {
        // A restart mid-sweep builds a new board: the sweep of the lost game stops rather than grey it.
        var game = GameManager.Instance!;
        int serial = game.GameSerial;
        for (int i = m_listGridBoard.Count - 1; i >= 0; i--)
        {
            if (game.IsStale(serial)) return;
            if (i < m_listGridBoard.Count) m_listGridBoard[i].SetEndBlock(true);
            await Wait.Seconds(SweepStep, Object);
        }
    }
}
