namespace Tavren;

// The dragged block's side of the fit highlight: the board marks the free cells a block would cover,
// and on a drop that does not fit the block itself shows which of its cells clash.
public sealed partial class BoardHandler
{
    private Block? m_clashBlock;

    private void ShowClash(Block block, int x, int y, bool fits)
    {
        if (fits || block.Data is not { } shape)
        {
            ClearClash();
            return;
        }
        int mask = 0;
        for (int i = 0; i < shape.ListPosition.Count && i < 31; i++)
        {
            int cx = x + (int)shape.ListPosition[i].X, cy = y + (int)shape.ListPosition[i].Y;
            if (HasAnswerBoard(cx, cy) || FindGridBoard(cx, cy) is null) mask |= 1 << i;
        }
        if (m_clashBlock != block) ClearClash();
        m_clashBlock = block;
        block.ShowNoFit(mask);
    }

    private void ClearClash()
    {
        if (m_clashBlock is { IsAlive: true } block) block.ClearNoFit();
        m_clashBlock = null;
    }
}
