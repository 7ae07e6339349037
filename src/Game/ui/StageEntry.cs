using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>Entering a stage, as the lobby and the stage-enter popup both do it.</summary>
internal static class StageEntry
{
    /// <summary>Chooses the level (in memory; the game controller reads it when play starts), switches to play and closes the popups.</summary>
    public static void Enter(int level)
    {
        GameDataManager.Instance!.ClientUserData.SelectedLevel = level;
        SceneManager.Instance!.ChangeScene(SceneType.INGAME);
        UiManager.Instance!.AllCloasePopupUi();
    }
}
