using System.Text.Json;
using Platform.Backend;
using Platform.Rendering;

namespace Tavren.Content;

/// <summary>
/// Checks the shipped art before a window opens, as the data is checked: every atlas index, its
/// image whole, every sprite inside its image, and a sprite for each colour the board shows. Without
/// them the board and the screens cannot be drawn, so a fault refuses the start. Sounds and the font
/// are not checked here: the game plays on without them (silent, or in the default font).
/// </summary>
public static class ContentCheck
{
    public static void Run(GameDataSet data)
    {
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in AtlasAssets.Names)
        {
            string indexPath = Path.Combine(ContentPaths.Art, name + ".json");
            var index = Guarded(() => AtlasIndex.Read(indexPath), indexPath);
            var (width, height) = Guarded(() => PngFile.Check(index.TexturePath), index.TexturePath);
            Guarded(() => { index.CheckInside(width, height); return 0; }, indexPath);
            foreach (var r in index.Regions) sprites.Add(r.Name);
        }
        foreach (var board in data.Boards)
        {
            string icon = GameUtil.GetColorIconName(board.BoardType);
            if (sprites.Contains(icon)) continue;
            var atlases = string.Join(", ", AtlasAssets.Names.Select(n => n + ".json"));
            throw new ContentException($"{atlases}: no atlas has the sprite {icon} of the colour {board.BoardType}; the board cannot be drawn without it.",
                new InvalidDataException(icon));
        }
    }

    private static T Guarded<T>(Func<T> read, string path)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or JsonException)
        {
            string message = e is FileNotFoundException or DirectoryNotFoundException
                ? $"{Path.GetFileName(path)}: the file is missing: {path}"
                : e is InvalidDataException ? e.Message : $"{Path.GetFileName(path)}: the file cannot be read: {e.Message}";
            throw new ContentException($"{message.TrimEnd('.')}; the game cannot be drawn without it.", e);
        }
    }
}
