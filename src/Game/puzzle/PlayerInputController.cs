using Platform;
using Platform.Logging;
using Platform.Physics;
using Platform.Tasks;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// Turns pointer button 0 into drags and drops during a stage, and runs what follows a lost game.
/// Picking a block up is the block's own press handler; this moves the selected block with the
/// pointer, finds the board cell under its first cell, and hands every release to the game controller.
/// </summary>
public class PlayerInputController
{
    private bool isDragging = false;
    private readonly List<BoxHitArea> m_hits = new(16);

    public bool IsDragging => isDragging;

    /// <summary>Forgets the press being held, so its release drops nothing.</summary>
    public void CancelDrag() => isDragging = false;

    /// <summary>The lost-game sequence: the end sweep, a rewarded ad when one is ready, then the failed popup. Nobody awaits it.</summary>
    public virtual void StartStageFailedFlow() => StageFailedFlow().Forget();

    public virtual void OnFrameInput()
    {
        var game = GameManager.Instance!;
        if (game.GameFailed) return;
        var input = GameLoop.Current.Input;
        if (input.PointerDown)
        {
            isDragging = true;
        }
        else if (input.PointerUp)
        {
            isDragging = false;
            // Behind a popup the release only puts the block back in its slot (its own release did that).
            if (!IsBoardCovered()) game.InsertBlock();
            game.GameBlockHandler.SelectedBlock = null;
            var board = game.GameBoardHandler;
            board.SelectedBoard = null;
            board.RaiseExitBoard();
        }
        if (isDragging) DragSelectedBlock(game, input.PointerPosition);
    }

    /// <summary>Whether a popup is shown over the board.</summary>
    private static bool IsBoardCovered()
    {
        if (UiManager.Instance?.m_popupCanvas is not { Object.IsAlive: true } canvas) return false;
        var popups = canvas.Children;
        for (int i = 0; i < popups.Count; i++)
            if (popups[i].Object.ActiveSelf) return true;
        return false;
    }

    private void DragSelectedBlock(GameManager game, System.Numerics.Vector2 pointer)
    {
        var block = game.GameBlockHandler.SelectedBlock;
        var board = game.GameBoardHandler;
        if (block is { IsAlive: true })
        {
            var p = game.MainCamera.ScreenToWorld(pointer);
            var o = GameDataManager.Instance!.GAME_DATA.AnswerMousePositionOffset;
            var at = new System.Numerics.Vector2(p.X + o.X, p.Y + o.Y);
            block.Placement.WorldPosition = at;
            // Where the block's first cell sits: the anchor of the drop. A ray along the view axis is a point query.
            var q = at + block.OffsetVector;
            HitQuery.PointAll(q, m_hits);
            for (int i = 0; i < m_hits.Count; i++)
            {
                var hitObject = m_hits[i].Object;
                Log.Write(hitObject.Name);
                var cell = hitObject.GetComponent<Board>();
                if (cell is null) continue;
                board.SelectedBoard = cell;
                board.RefreshSelectedBoard(block);
                m_hits.Clear();
                return;
            }
            m_hits.Clear();
        }
        board.SelectedBoard = null;
        board.RaiseExitBoard();
    }

    private static async Task StageFailedFlow()
    {
        var game = GameManager.Instance!;
        int serial = game.GameSerial;
        var owner = game.GameBoardHandler.Object;
        await Wait.Seconds(3, owner);
        if (game.IsStale(serial)) return;
        await game.GameBoardHandler.CallEndBlock();
        await Wait.Seconds(1, owner);
        if (game.IsStale(serial)) return;
        AdsManager.Instance?.ShowRewardedAdIfReady();
        await UiManager.Instance!.MakeUi(CanvasType.POPUP, UiAddresses.StageFailedPopup, static _ => { });
    }
}
