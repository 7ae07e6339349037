namespace Tavren;

// How a dragged block shows a drop that does not fit: it turns see-through over the free cells (which
// the board frames in red beneath it), and where one of its cells meets a bead or the board's edge it
// shows only a red frame, so the bead in the way stays in plain sight.
public sealed partial class Block
{
    public const float NoFitAlpha = 0.4f;

    private bool m_showsNoFit;

    /// <summary>Bit i of <paramref name="clashMask"/> set: cell i lands on a bead or off the board.</summary>
    internal void ShowNoFit(int clashMask)
    {
        m_showsNoFit = true;
        for (int i = 0; i < m_listBoard.Count; i++)
        {
            bool clashes = (clashMask >> i & 1) != 0;
            var cell = m_listBoard[i];
            cell.SetNotSelected(clashes);
            SetBeadAlpha(cell, clashes ? 0f : NoFitAlpha);
        }
    }

    internal void ClearNoFit()
    {
        if (!m_showsNoFit) return;
        m_showsNoFit = false;
        for (int i = 0; i < m_listBoard.Count; i++)
        {
            var cell = m_listBoard[i];
            cell.SetNotSelected(false);
            SetBeadAlpha(cell, 1f);
        }
    }

    private static void SetBeadAlpha(Board cell, float alpha)
    {
        if (cell.m_spriteRenderer is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
