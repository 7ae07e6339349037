using Platform.Objects;
using Platform.Tasks;

namespace Tavren.Manager;

/// <summary>
/// Owns the game's scenes: builds one persistent object per kind at creation, starts the first, and
/// switches on request (the old scene's end step, then the new scene's start). Switches are not
/// serialised: a second request made meanwhile runs alongside the first.
/// </summary>
public sealed class SceneManager : Singleton<SceneManager>
{
    public SceneType m_startState = SceneType.LOBBY;
    public SceneObject? m_debugObject;
    private BaseScene? m_currentScene;
    private readonly Dictionary<SceneType, BaseScene> m_scenes = new();

    public BaseScene? CurrentScene => m_currentScene;

    public BaseScene? GetScene(SceneType sceneType) => m_scenes.GetValueOrDefault(sceneType);

    protected override void OnCreate()
    {
        RegisterScene(SceneType.LOGO);
        RegisterScene(SceneType.TITLE);
        RegisterScene(SceneType.LOBBY);
        RegisterScene(SceneType.INGAME);
        RegisterScene(SceneType.MAPTOOL);
        StartScene(m_startState);
    }

    // The switcher's own start step takes the place of the base's, so its OnStart never runs.
    protected override void OnStarted() => ApplyDebugObject();

    protected override void OnFixedStep() => m_currentScene?.UpdateScene();

    private void ApplyDebugObject()
    {
        if (m_debugObject is null || !m_debugObject.IsAlive) return;
        m_debugObject.SetActive(GameDataManager.Instance!.GAME_DATA.DebugMode);
    }

    private void RegisterScene(SceneType sceneType)
    {
        var scene = CreateScene(sceneType);
        if (scene is not null) m_scenes[sceneType] = scene;
    }

    private static BaseScene? CreateScene(SceneType sceneType)
    {
        var sceneObject = new SceneObject(sceneType.ToString());
        sceneObject.MakePersistent();
        return sceneType switch
        {
            SceneType.LOGO => sceneObject.AddComponent<LogoScene>(),
            SceneType.TITLE => sceneObject.AddComponent<TitleScene>(),
            SceneType.LOBBY => sceneObject.AddComponent<LobbyScene>(),
            SceneType.INGAME => sceneObject.AddComponent<InGameScene>(),
            SceneType.MAPTOOL => sceneObject.AddComponent<MapToolScene>(),
            _ => null,
        };
    }

    /// <summary>Runs the current scene's end step, then starts the new one; returns at the switch's first wait.</summary>
    public void ChangeScene(SceneType sceneType) => ChangeSceneAsync(sceneType).Forget();

    private async Task ChangeSceneAsync(SceneType sceneType)
    {
        var current = m_currentScene ?? throw new InvalidOperationException($"No scene is current; cannot change to {sceneType}.");
        await current.EndScene();
        StartScene(sceneType);
    }

    /// <summary>Makes the scene of that kind current and starts it; an unregistered kind changes nothing.</summary>
    public void StartScene(SceneType sceneType) => StartSceneAsync(sceneType).Forget();

    private async Task StartSceneAsync(SceneType sceneType)
    {
        if (!m_scenes.TryGetValue(sceneType, out var scene)) return;
        m_currentScene = scene;
        await scene.StartScene();
    }
}
