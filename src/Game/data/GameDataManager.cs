namespace Tavren.Manager;

/// <summary>
/// Owns the authored data (tuning, stages, shapes, colours, texts) and the player's record.
/// The asset lists are filled once at start-up (see <see cref="GameDataSet.ApplyTo"/>) and read
/// directly by the rest of the game; the manager never changes them.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    // Stands in until the loaded tuning replaces it, so readers never meet a missing asset.
    public GameDataSo GAME_DATA = new();
    public List<StageDataSo> LIST_STAGE_DATA = new();
    public List<BlockDataSo> LIST_BLOCK_DATA = new();
    public List<BoardDataSo> LIST_BOARD_DATA = new();
    public List<StringDataSo> ListStringData = new();
    public UserSaveData ClientUserData = new();
    private readonly Dictionary<string, StringDataSo> textByKey = new();

    // One shuffle-key function for every draw, made on first use.
    private static Func<BlockDataSo, UInt128>? s_shuffleKey;

    protected override void OnStart() => ClientUserData.CheckNewDay();

    protected override void OnCreate() => ClientUserData.LoadSaveData();

    /// <summary>The first stage of the list with that level, or null.</summary>
    public StageDataSo? GetStageData(int level)
    {
        foreach (var stage in LIST_STAGE_DATA)
            if (stage.Level == level) return stage;
        return null;
    }

    /// <summary>The first shape of that kind, or null.</summary>
    public BlockDataSo? GetBlockData(BlockType type)
    {
        foreach (var block in LIST_BLOCK_DATA)
            if (block.Type == type) return block;
        return null;
    }

    /// <summary>The first colour asset of that colour, or null.</summary>
    public BoardDataSo? GetBoardData(CellColor color)
    {
        foreach (var board in LIST_BOARD_DATA)
            if (board.BoardType == color) return board;
        return null;
    }

    /// <summary>n different shapes in random order: all of them when n exceeds the list, none for n ≤ 0.</summary>
    public List<BlockDataSo> GetRandomBlockData(int n)
    {
        if (n <= 0) return new List<BlockDataSo>();
        var key = s_shuffleKey ??= _ => DrawKey();
        // OrderBy draws each entry's key once and sorts stably: a uniform shuffle.
        return LIST_BLOCK_DATA.OrderBy(key).Take(n).ToList();
    }

    /// <summary>
    /// n colour assets for colours drawn from 1 to BoardTypeCount; a drawn colour without an asset
    /// is left out, so the list can be shorter than n.
    /// </summary>
    public List<BoardDataSo> GetRandomBoardkData(int n)
    {
        var draws = GameUtil.GetRandomInts((int)CellColor.RED, GAME_DATA.BoardTypeCount + 1, n);
        var result = new List<BoardDataSo>(draws.Count);
        foreach (int color in draws)
        {
            var asset = GetBoardData((CellColor)color);
            if (asset is not null) result.Add(asset);
        }
        return result;
    }

    /// <summary>The English text of the key, or the empty text for an unknown key or another language.</summary>
    public string GetString(string key)
    {
        if (ClientUserData.LanguageIndex != 0) return "";
        return textByKey.TryGetValue(key, out var entry) ? entry.English : "";
    }

    /// <summary>Fills the text table from the text list; when two entries share a key the later one wins.</summary>
    public void Initailize()
    {
        foreach (var entry in ListStringData) textByKey[entry.Key] = entry;
    }

    private static UInt128 DrawKey()
    {
        Span<byte> bytes = stackalloc byte[16];
        Random.Shared.NextBytes(bytes);
        return System.Runtime.InteropServices.MemoryMarshal.Read<UInt128>(bytes);
    }
}
