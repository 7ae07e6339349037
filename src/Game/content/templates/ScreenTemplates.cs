using Platform.Assets;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>
/// The templates of every screen and popup, each registered at its address and named after it: the
/// screen manager finds given-back screens again by object name.
/// </summary>
public static class ScreenTemplates
{
    public static void Register(AssetCatalogue assets)
    {
        Add(assets, UiAddresses.Lobby, LobbyScreenTemplate.Build);
        Add(assets, UiAddresses.Stage, StageScreenTemplate.Build);
        Add(assets, UiAddresses.StageEnterPopup, StageEnterPopupTemplate.Build);
        Add(assets, UiAddresses.StageFailedPopup, StageFailedPopupTemplate.Build);
        Add(assets, UiAddresses.StageClearPopup, StageClearPopupTemplate.Build);
        Add(assets, UiAddresses.OptionPopup, OptionPopupTemplate.Build);
        Add(assets, UiAddresses.MessagePopup, MessagePopupTemplate.Build);
    }

    private static void Add(AssetCatalogue assets, string address, Func<SceneObject> build) =>
        assets.AddTemplate(address, new ObjectTemplate(address, build));
}
