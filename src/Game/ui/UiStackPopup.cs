using Platform.Objects;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>Puts its popup in front on the screen manager's popup stack each time the popup is shown.</summary>
public sealed class UiStackPopup : Component
{
    protected override void OnEnabled() => UiManager.Instance!.AddStackPopup(Object);

    /// <summary>Closes the popup in front (this one, whenever its button can be pressed) and shows the one beneath.</summary>
    public void OnClickExit() => UiManager.Instance!.CloasePopupUi();
}
