using System.Globalization;
using Tavren.Ui;

namespace Tavren.Manager;

/// <summary>
/// The level editor's manager: what the editor screen's commands call. Levels have no format and no
/// place yet, so saving only reads the level number, and loading and the row commands do nothing.
/// </summary>
public sealed class MapTool : Singleton<MapTool>
{
    /// <summary>Set once the editor screen has been opened; nothing reads it yet.</summary>
    public bool MapToolStart;

    public void Initailize() => MapToolStart = true;

    /// <summary>Reads the level text of the editor screen as a number; it is written nowhere.</summary>
    public void SaveBoardData()
    {
        var mapTool = GameManager.Instance!.UiHandler!.GetComponent<UiMapTool>()!;
        _ = int.TryParse(mapTool.MODEL!.Level.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }

    public void LoadBoardData() { }

    /// <summary>Called after the screen has added a row.</summary>
    public void InsertRows() { }

    /// <summary>Called before the screen removes a row.</summary>
    public void RemoveRows() { }
}
