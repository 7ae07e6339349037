namespace Tavren;

/// <summary>
/// One asset per colour, and one for EMPTY and for every colour a new cell can draw (1 to
/// BoardTypeCount): a cell without its colour asset cannot be shown. IconBoard may be empty: cells
/// name their sprite from the colour, never from it.
/// </summary>
internal static class ColourRules
{
    public static List<BoardDataSo> Check(DataFile file, List<ColourEntry> colours, int boardTypeCount)
    {
        var result = new List<BoardDataSo>(colours.Count);
        for (int i = 0; i < colours.Count; i++)
        {
            string at = JsonPathText.Element("$", i);
            var colour = colours[i];
            int twin = colours.FindIndex(0, i, c => c.BoardType == colour.BoardType);
            if (twin >= 0) throw file.Fail($"{at}.BoardType", $"duplicates colour #{twin + 1}");
            result.Add(new BoardDataSo { BoardType = colour.BoardType, IconBoard = colour.IconBoard });
        }

        for (int c = 0; c <= boardTypeCount; c++)
        {
            var needed = (CellColor)c;
            if (!colours.Exists(e => e.BoardType == needed))
                throw file.Fault(file.Index.LastLine, file.RootName, "BoardType", needed.ToString(),
                    $"has no entry; the board needs EMPTY and, with BoardTypeCount {boardTypeCount}, every colour from 1 to {boardTypeCount}");
        }
        return result;
    }
}
