using Platform;
using Platform.Tasks;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// The start screen. Its buttons are bound on the template: stage tiles open the stage-enter popup for
/// their level, the play button enters a stage at once, the others open the leaderboard or quit.
/// </summary>
public sealed class UiLobby : UiObject
{
    /// <summary>Enters the stage of <paramref name="level"/> at once; the level is not checked against the stages.</summary>
    public void OnClickEnter(int level) => StageEntry.Enter(level);

    /// <summary>Opens the stage-enter popup for <paramref name="nLevel"/>; a level without a stage opens nothing.</summary>
    public void OnClickEnterPopup(int nLevel) => OpenEnterPopup(nLevel).Forget();

    public void OnClickRanking() => GooglePlayManager.Instance!.ShowLeaderboardUi_Ranking();

    /// <summary>Quits without asking; the back key's confirmation is the screen manager's.</summary>
    public void OnClickGameExit() => GameLoop.Current.RequestQuit();

    private static async Task OpenEnterPopup(int nLevel)
    {
        var stage = GameDataManager.Instance!.GetStageData(nLevel);
        if (stage is null) return;
        await UiManager.Instance!.MakeUi(CanvasType.POPUP, UiAddresses.StageEnterPopup, uiObject =>
        {
            if (uiObject is null) return;
            uiObject.GetRequiredComponent<UiStageEnterPopup>().Initailize(stage);
        });
    }
}
