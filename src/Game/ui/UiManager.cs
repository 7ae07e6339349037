using Platform.Objects;

namespace Tavren.Manager;

/// <summary>The screen manager. Until screens are built it only takes screens back by hiding them.</summary>
public sealed class UiManager : Singleton<UiManager>
{
    public void ReleaseObject(SceneObject uiObject)
    {
        if (uiObject.IsAlive) uiObject.SetActive(false);
    }
}
