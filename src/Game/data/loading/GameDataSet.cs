using Tavren.Manager;

namespace Tavren;

/// <summary>The checked data set, in authored order, ready to hand to the data manager.</summary>
public sealed class GameDataSet
{
    internal GameDataSet(GameDataSo tuning, List<StageDataSo> stages, List<BlockDataSo> blocks, List<BoardDataSo> boards, List<StringDataSo> strings)
    {
        Tuning = tuning;
        Stages = stages;
        Blocks = blocks;
        Boards = boards;
        Strings = strings;
    }

    public GameDataSo Tuning { get; }
    public IReadOnlyList<StageDataSo> Stages { get; }
    public IReadOnlyList<BlockDataSo> Blocks { get; }
    public IReadOnlyList<BoardDataSo> Boards { get; }
    public IReadOnlyList<StringDataSo> Strings { get; }

    /// <summary>
    /// Puts the assets into the manager's fields, each list a fresh copy in authored order. Call it
    /// before the first scene starts; the text table fills when a scene loads its data.
    /// </summary>
    public void ApplyTo(GameDataManager manager)
    {
        manager.GAME_DATA = Tuning;
        manager.LIST_STAGE_DATA = new List<StageDataSo>(Stages);
        manager.LIST_BLOCK_DATA = new List<BlockDataSo>(Blocks);
        manager.LIST_BOARD_DATA = new List<BoardDataSo>(Boards);
        manager.ListStringData = new List<StringDataSo>(Strings);
    }
}
