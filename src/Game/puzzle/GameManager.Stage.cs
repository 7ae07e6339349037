using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Tavren.Ui;

namespace Tavren.Manager;

public sealed partial class GameManager
{
    // Bumped at every game start and end, so a drop routine or failed flow of an abandoned game stops at its next wait.
    private int m_gameSerial;

    /// <summary>Loads the sprite atlases (once), then builds the text table.</summary>
    public async Task LoadData()
    {
        await AddressableManager.Instance!.Initailize();
        GameDataManager.Instance!.Initailize();
    }

    /// <summary>Picks the stage chosen in the lobby and makes a fresh input controller.</summary>
    public void Initailize()
    {
        var data = GameDataManager.Instance!;
        int level = data.ClientUserData.SelectedLevel;
        StageData = data.GetStageData(level);
        if (StageData is null)
        {
            StageData = data.LIST_STAGE_DATA.Count > 0
                ? data.LIST_STAGE_DATA[0]
                : throw new InvalidOperationException("There is no stage to play: the stage list is empty.");
            Log.Write($"No stage has level {level}; playing level {StageData.Level} instead.");
        }
        m_inputController = CreateInputController();
    }

    private PlayerInputController CreateInputController() =>
        StageData is null ? throw new InvalidOperationException("The input controller needs a stage.") : new PlayerInputController();

    /// <summary>Links the screen that was just opened and lays the board out for it at once.</summary>
    public void CompleteLoadScene(SceneObject ui)
    {
        m_stageUi = ui.GetComponent<UiObject>();
        m_positionHandler = ui.GetComponent<GamePositionHandler>();
        m_positionHandler?.RefreshLayout();
    }

    /// <summary>Places the board and the tray below the screen's board marker.</summary>
    public void SetInGamePosition()
    {
        if (m_positionHandler is not { IsAlive: true } layout) return;
        var marker = layout.BoardTransform ?? throw new InvalidOperationException("The board layout has no board marker.");
        float y = MainCamera.ScreenToWorld(marker.ScreenPivot).Y;
        var at = new Vector2(0, y);
        GameBoardHandler.SetGridPosition(at);
        GameBlockHandler.SetBlockPosition(at);
    }

    public void GameStart()
    {
        m_gameSerial++;
        m_isDropRunning = false;
        LetGoOfHeldBlock();
        SetInGamePosition();
        Level = (StageData ?? throw new InvalidOperationException("No stage was picked before the game start.")).Level;
        Score = 0;
        HighestScore = GameDataManager.Instance!.ClientUserData.TodayBestScore;
        isPlaying = true;
        isGameFailed = false;
        if (m_gameHandler is { IsAlive: true } handler)
        {
            try { handler.Initailize(); }
            catch
            {
                isPlaying = false; // a stage that cannot be built is not in play
                throw;
            }
            // A board on which no shape can ever fit gets no playable hand: end the game the usual way.
            if (!GameBlockHandler.LastHandFits) FailStage();
        }
        if (m_stageUi is { IsAlive: true } ui) ui.Refresh();
    }

    public void RefreshGameUi()
    {
        if (m_stageUi is { IsAlive: true } ui) ui.Refresh();
    }

    /// <summary>Ends the stage: the score goes to the saved record, the counters reset, the pools are emptied.</summary>
    public void EndGame()
    {
        isPlaying = false;
        m_gameSerial++; // a drop or failed flow of this game stops at its next wait
        GameDataManager.Instance!.ClientUserData.SubmitScore(Score);
        Score = 0;
        Combo = 0;
        HighestScore = 0;
        var pools = ObjectPoolManager.Instance!;
        pools.ListBlockPool.Clear();
        pools.ListBoardPool.Clear();
    }

    public void GameRestart(bool showAd)
    {
        UiManager.Instance!.AllCloasePopupUi();
        EndGame();
        ReleaseHandler();
        if (showAd) AdsManager.Instance?.TryShowInterstitial();
        GameStart();
    }

    public void ReleaseHandler()
    {
        GameBlockHandler.ReleaseBlock();
        GameBoardHandler.ReleaseBoard();
    }

    public string GetStageGoal() => "";

    /// <summary>No block of the tray fits any more (or a hand can never fit): input stops and the failed flow runs.</summary>
    private void FailStage()
    {
        isGameFailed = true;
        LetGoOfHeldBlock();
        m_inputController?.StartStageFailedFlow();
        RefreshGameUi();
    }

    /// <summary>
    /// The block the player holds goes back to its slot and no cell stays aimed at: a game that ends or
    /// starts leaves no selection and no drag for a later release to drop.
    /// </summary>
    private void LetGoOfHeldBlock()
    {
        m_inputController?.CancelDrag();
        if (m_gameHandler is not { IsAlive: true } handler) return;
        if (handler.BlockHandler is { IsAlive: true } tray)
        {
            if (tray.SelectedBlock is { IsAlive: true } held && tray.ListBlock.Contains(held)) held.ReturnToSlot();
            tray.SelectedBlock = null;
        }
        if (handler.BoardHandler is { IsAlive: true } board)
        {
            board.SelectedBoard = null;
            board.RaiseExitBoard();
        }
    }

    private bool IsNoMoveLeft()
    {
        if (StageData!.StageType != StageType.NORMAL) return false;
        return !GameBoardHandler.CheckBlockNextInsert(GameBlockHandler.ListBlock);
    }

    /// <summary>Whether a game start since <paramref name="serial"/> was taken has replaced that game.</summary>
    internal bool IsStale(int serial) => serial != m_gameSerial;

    internal int GameSerial => m_gameSerial;
}
