using Platform;
using Platform.Assets;
using Platform.Tasks;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The lobby: loads its engine scene, has the game controller load the data, opens the lobby screen and
/// asks the ads package for its consent popup.
/// </summary>
public sealed class LobbyScene : BaseScene
{
    /// <summary>Address of the lobby's engine scene.</summary>
    public const string SceneAddress = UiAddresses.LobbyScene;

    public LobbyScene() => m_sceneName = SceneAddress;

    public override async Task StartScene()
    {
        await GameLoop.Current.Assets.LoadSceneAsync(m_sceneName, SceneLoadMode.Single);
        await Wait.Until(static () => GameManager.Instance is not null);
        await GameManager.Instance!.LoadData();
        await UiManager.Instance!.MakeUi(CanvasType.MAIN, UiAddresses.Lobby, AddSceneUiObject);
        AdsManager.Instance!.ShowConsentPopup();
    }

    public override async Task EndScene()
    {
        // Released inside the switch request, before the first wait: the caller's next line sees it gone.
        ReleaseSceneUiObjects();
        await Wait.NextFrame();
    }
}
