using Platform.Assets;

namespace Tavren.Content;

/// <summary>The level editor's content: its screen and its two engine scenes, each at its address.</summary>
public static class MapToolTemplates
{
    public static void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(UiAddresses.MapTool, MapToolScreenTemplate.Create());
        assets.AddScene(MapToolEngineScenes.Backdrop());
        assets.AddScene(MapToolEngineScenes.Board());
    }
}
