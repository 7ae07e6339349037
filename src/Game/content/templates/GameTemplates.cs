/*
 * Pairs the board cell and block builders with their addresses and, through Register, puts both
 * templates and the sound effects into the catalogue.
 */
using Platform.Assets;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>The object templates the managers are given in the boot scene.</summary>
internal sealed class GameTemplates
{
    public const string BoardAddress = "Pf_Board";
    public const string BlockAddress = "Pf_Block";

    /// <summary>
    /// The address doubles as the root object's name, since Build receives it too.
    /// </summary>
    public ObjectTemplate Board { get; } =
        new(BoardAddress, () => BoardCellTemplate.Build(BoardAddress, BoardCellTemplate.BoardOrder, forBlock: false));

    public ObjectTemplate Block { get; } = new(BlockAddress, () => BlockTemplate.Build(BlockAddress));

    public void Register(AssetCatalogue assets)
    {
        assets.AddTemplate(BoardAddress, Board);
        assets.AddTemplate(BlockAddress, Block);
        SoundEffectTemplates.Register(assets);
    }
}
