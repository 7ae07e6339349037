using Platform.Assets;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>The object templates the managers are given in the boot scene.</summary>
internal sealed class GameTemplates
{
    public const string BoardAddress = "Pf_Board";
    public const string BlockAddress = "Pf_Block";

    public ObjectTemplate Board { get; } = new(BoardAddress, () =>
    {
        var cell = new SceneObject(BoardAddress);
        cell.AddComponent<Tavren.Board>();
        return cell;
    });

    public ObjectTemplate Block { get; } = new(BlockAddress, () =>
    {
        var block = new SceneObject(BlockAddress);
        block.AddComponent<Tavren.Block>();
        return block;
    });

    public void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(BoardAddress, Board);
        assets.AddTemplate(BlockAddress, Block);
        SoundEffectTemplates.Register(assets);
    }
}
