using Platform;
using Platform.Rendering;
using Tavren.Manager;

namespace Tavren.Content;

/// <summary>The sprite atlases, each under the atlas label, in the order the loader registers them.</summary>
internal static class AtlasAssets
{
    public static readonly string[] Names = ["board", "ui", "background"];

    public static void Register(GameLoop loop)
    {
        foreach (var name in Names)
        {
            string index = Path.Combine(ContentPaths.Art, name + ".json");
            loop.Assets.AddLabelled(AddressableManager.AtlasLabel, name, () => SpriteAtlas.Load(loop.Backend, index));
        }
    }
}
