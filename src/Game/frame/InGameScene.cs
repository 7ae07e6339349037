using Platform;
using Platform.Assets;
using Platform.Objects;
using Platform.Tasks;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// Play: has the game controller load the data, loads the in-game engine scene, opens the stage screen
/// and starts the game once that screen exists.
/// </summary>
public sealed class InGameScene : BaseScene
{
    public InGameScene() => m_sceneName = UiAddresses.InGameScene;

    public override async Task StartScene()
    {
        await Wait.NextFrame();
        await GameManager.Instance!.LoadData();
        await GameLoop.Current.Assets.LoadSceneAsync(m_sceneName, SceneLoadMode.Single);
        GameManager.Instance!.Initailize();
        // The board is laid out and placed from the screen: a minimised window waits to be shown again.
        if (!UiScreen.HasSize) await Wait.Until(static () => UiScreen.HasSize);
        await UiManager.Instance!.MakeUi(CanvasType.MAIN, UiAddresses.Stage, OnStageUiMade);
    }

    public void OnStageUiMade(SceneObject stageUi)
    {
        AddSceneUiObject(stageUi);
        GameManager.Instance!.CompleteLoadScene(stageUi);
        GameManager.Instance!.GameStart();
    }

    public override async Task EndScene()
    {
        ReleaseSceneUiObjects();
        await Wait.NextFrame();
    }
}
