using Platform.Numbers;
using Tavren.Ui;

namespace Tavren.Manager;

/// <summary>The game controller. Placeholder: the stage operations come with the puzzle.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public GuardedInt Level = 0;
    public GuardedInt Score = 0;
    public GuardedInt HighestScore = 0;
    public GuardedInt TurnCombo = 0;
    public GuardedInt Combo = 0;
    public StageDataSo? StageData;
    private bool isGameFailed = false;
    private UiObject? m_stageUi;

    public bool GameFailed => isGameFailed;
    public UiObject? UiHandler => m_stageUi;

    public Task LoadData() => Task.CompletedTask;
    public void Initailize() { }
    public void CompleteLoadScene(Platform.Objects.SceneObject ui) => m_stageUi = ui.GetComponent<UiObject>();
    public void SetInGamePosition() { }
    public void GameStart() { }
    public void InsertBlock() { }
    public void RefreshGameUi() { }
    public void EndGame() { }
    public void GameRestart(bool showAd) => _ = showAd;
    public void AddScore(int n) => Score = Score + n;
    public string GetStageGoal() => "";
}
