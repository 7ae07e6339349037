using Platform.Objects;
using Platform.Tasks;

namespace Tavren;

/// <summary>
/// One of the game's modes, driven by the scene switcher: a start step when it becomes current, an end
/// step when the switcher leaves it, an update step each fixed step. It remembers the screens it opened
/// during the current visit and hands them back to the screen manager when it ends.
/// </summary>
public abstract class BaseScene : Component
{
    protected readonly List<SceneObject> m_sceneUiObjects = new();
    protected string m_sceneName = "";

    public IReadOnlyList<SceneObject> SceneUiObjects => m_sceneUiObjects;

    public string SceneName => m_sceneName;

    public virtual void UpdateScene() { }

    public virtual async Task EndScene() => await Wait.NextFrame();

    /// <summary>Nothing calls this step; it is kept for scenes that may want it.</summary>
    public virtual async Task SceneLoadComplete() => await Wait.NextFrame();

    public virtual async Task StartScene() => await Wait.NextFrame();

    public void AddSceneUiObject(SceneObject? uiObject)
    {
        if (uiObject is not null) m_sceneUiObjects.Add(uiObject);
    }

    public void ReleaseSceneUiObjects()
    {
        foreach (var uiObject in m_sceneUiObjects)
            Manager.UiManager.Instance!.ReleaseObject(uiObject);
        m_sceneUiObjects.Clear();
    }
}
