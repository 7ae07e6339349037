using Platform.Objects;

namespace Tavren.Manager;

/// <summary>The screen manager. Placeholder: its behaviour comes with the screens.</summary>
public sealed class UiManager : Singleton<UiManager>
{
    public Task MakeUi(CanvasType convasType, string uiName, UiCreatedCallback? callback) =>
        throw new NotImplementedException($"Screens are not built yet: {convasType} {uiName} {callback}");

    public void ReleaseObject(SceneObject? uiObject)
    {
        if (uiObject is { IsAlive: true }) uiObject.SetActive(false);
    }

    public void AllCloasePopupUi() { }

    public void CloasePopupUi() { }

    public void AddStackPopup(SceneObject uiObject) => _ = uiObject;
}
