using Platform;
using Platform.Assets;
using Platform.Objects;
using Platform.Tasks;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// The level editor's scene; it runs only when the switcher's first scene names it. Its start builds
/// the text table, loads the editor's two engine scenes, opens the editor screen and hands it to the
/// game controller.
/// </summary>
public sealed class MapToolScene : BaseScene
{
    /// <summary>Address of the editor's engine scene, loaded in single mode.</summary>
    public const string SceneAddress = UiAddresses.MapToolScene;

    /// <summary>Address of the engine scene loaded beside it.</summary>
    public const string AdditiveSceneAddress = UiAddresses.MapToolBoardScene;

    private readonly string m_additiveSceneAddress;

    public MapToolScene()
    {
        m_sceneName = SceneAddress;
        m_additiveSceneAddress = AdditiveSceneAddress;
    }

    public override async Task StartScene()
    {
        // The atlases first: the editor screen takes its sprites from them when it is built.
        await AddressableManager.Instance!.Initailize();
        // The text table too: the popups opened over the editor, the quit question first, show the game's texts.
        GameDataManager.Instance!.Initailize();
        var assets = GameLoop.Current.Assets;
        await assets.LoadSceneAsync(m_sceneName, SceneLoadMode.Single);
        await assets.LoadSceneAsync(m_additiveSceneAddress, SceneLoadMode.Additive);
        await UiManager.Instance!.MakeUi(CanvasType.MAIN, UiAddresses.MapTool, OnMapToolUiMade);
    }

    public void OnMapToolUiMade(SceneObject uiObject)
    {
        AddSceneUiObject(uiObject);
        var game = GameManager.Instance!;
        game.CompleteLoadScene(uiObject);
        game.SetInGamePosition();
        MapTool.Instance!.Initailize();
    }

    public override async Task EndScene()
    {
        ReleaseSceneUiObjects();
        await Wait.NextFrame();
    }

    public override void UpdateScene() { }
}
