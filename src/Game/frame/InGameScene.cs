using Platform;
using Platform.Assets;
using Platform.Objects;
using Platform.Tasks;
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
