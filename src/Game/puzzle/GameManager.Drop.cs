using Platform.Tasks;

namespace Tavren.Manager;

public sealed partial class GameManager
{
    private const double PassPause = 0.3;

    // Set while an accepted drop's passes run; a release meanwhile is refused so two routines never share the board.
    private bool m_isDropRunning;

    /// <summary>Whether an accepted drop is still settling (gravity and matching passes).</summary>
    public bool IsDropRunning => m_isDropRunning;

    /// <summary>Starts the drop routine for the current selection; returns when the routine first waits.</summary>
    public void InsertBlock() => InsertBlockRoutine().Forget();

    private async Task InsertBlockRoutine()
    {
        var board = GameBoardHandler;
        var tray = GameBlockHandler;
        var block = tray.SelectedBlock;
        if (board.SelectedBoard is not { IsAlive: true } || block is not { IsAlive: true }) return;
        if (m_isDropRunning) return; // the block has gone back to its slot already
        if (!board.InsertBlock(block)) return;

        int serial = m_gameSerial;
        m_isDropRunning = true;
        try
        {
            SoundManager.Instance!.PlaySound(SoundId.Pf_Sfx_Block_Insert);
            AddScore(GameDataManager.Instance!.GAME_DATA.AddBoardScore * block.Data!.GetCellCount());
            tray.RemoveBlock(block);
            await board.MoveMatchingBoardMove();
            if (IsStale(serial)) return;

            while (await board.OnClickMouseUpMatchingBoard())
            {
                if (IsStale(serial)) return;
                await board.MoveMatchingBoardMove();
                if (IsStale(serial)) return;
                RefreshGameUi();
                await Wait.Seconds(PassPause);
                if (IsStale(serial)) return;
                TurnCombo = TurnCombo + 1;
            }
            if (IsStale(serial)) return;

            if (IsNoMoveLeft())
            {
                FailStage();
                return;
            }
            tray.CheckReload();
            if (!tray.LastHandFits)
            {
                // The refill found no hand that fits anywhere: the game is over all the same.
                FailStage();
                return;
            }
            RefreshGameUi();
        }
        finally
        {
            if (!IsStale(serial)) m_isDropRunning = false;
        }
    }
}
