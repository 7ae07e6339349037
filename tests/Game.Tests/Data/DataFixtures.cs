using Tavren.Manager;

namespace Game.Tests.Data;

/// <summary>Small in-code assets for the data manager's lookups and draws.</summary>
internal static class DataFixtures
{
    public static BoardDataSo Colour(CellColor color) => new() { BoardType = color, IconBoard = color.ToString() };

    /// <summary>EMPTY and RED to YELLOW, minus any left out.</summary>
    public static List<BoardDataSo> Colours(params CellColor[] leaveOut) =>
        Enum.GetValues<CellColor>().Where(c => !leaveOut.Contains(c)).Select(Colour).ToList();

    public static StageDataSo Stage(int level, int goal = 0) => new() { Level = level, GoalScore = goal };

    public static StringDataSo Text(string key, string english) => new() { Key = key, English = english, Korean = "한글" };

    /// <summary>A manager off any object: lookups need no loop.</summary>
    public static GameDataManager LooseManager(int boardTypeCount = 5, List<BoardDataSo>? colours = null)
    {
        var manager = new GameDataManager();
        manager.GAME_DATA.BoardTypeCount = boardTypeCount;
        manager.LIST_BOARD_DATA = colours ?? Colours();
        return manager;
    }
}
