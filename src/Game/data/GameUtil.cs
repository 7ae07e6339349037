using System.Numerics;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// Stateless helpers shared by the data manager and the board. Every draw uses the shared
/// generator, which the game never seeds.
/// </summary>
public static class GameUtil
{
    private static readonly string[] ColorIconNames =
    {
        "Ui_Icon_Block_Empty_1",
        "Ui_Icon_Block_Red",
        "Ui_Icon_Block_Green",
        "Ui_Icon_Block_Blue",
        "Ui_Icon_Block_Magenta",
        "Ui_Icon_Block_Yellow",
    };

    // Indexed by Direction: RIGHT, LEFT, UP, DOWN.
    private static readonly Vector2[] DirectionVectors =
    {
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
    };

    /// <summary>count integers, each drawn on its own from [min, max); none for a count of 0 or less.</summary>
    public static List<int> GetRandomInts(int min, int max, int count)
    {
        var result = new List<int>(Math.Max(count, 0));
        for (int i = 0; i < count; i++) result.Add(GetRandomInt(min, max));
        return result;
    }

    /// <summary>One integer from [min, max); an empty or reversed range gives min.</summary>
    public static int GetRandomInt(int min, int max) => max <= min ? min : Random.Shared.Next(min, max);

    /// <summary>One float from min to max, both ends included.</summary>
    public static float GetRandomFloat(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        const int Steps = 1 << 24;
        int step = Random.Shared.Next(0, Steps + 1);
        return step == Steps ? max : min + (max - min) * (step / (float)Steps);
    }

    public static T PickRandom<T>(T[] array) => array[GetRandomInt(0, array.Length)];

    /// <summary>The atlas sprite of a colour; the empty text for a value outside the enum.</summary>
    public static string GetColorIconName(CellColor color) =>
        (uint)color < (uint)ColorIconNames.Length ? ColorIconNames[(int)color] : "";

    /// <summary>The unit grid step of a direction; zero for a value outside the enum.</summary>
    public static Vector2 GetDirectionVector(Direction direction) =>
        (uint)direction < (uint)DirectionVectors.Length ? DirectionVectors[(int)direction] : Vector2.Zero;

    /// <summary>count cell models at (0, 0), each with a colour from RED to MAGENTA and that colour's asset.</summary>
    public static List<CellModel> GetRandomCellModels(int count)
    {
        var data = GameDataManager.Instance ?? throw new InvalidOperationException("No GameDataManager is running.");
        var result = new List<CellModel>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            var color = (CellColor)GetRandomInt((int)CellColor.RED, (int)CellColor.YELLOW);
            result.Add(new CellModel(0, 0, data.GetBoardData(color)));
        }
        return result;
    }
}
