using Platform;
using Platform.Logging;
using Platform.Rendering;
using Tavren.Content;
using Tavren.Manager;

namespace Tavren;

/// <summary>What src/App calls to put the game on a running loop: checks the data, registers content and builds the boot scene.</summary>
public static class GameEntry
{
    public const string FontFile = "BeadSansKR.glyphs.json";

    /// <summary>The game's pictures (atlases and the glyph atlas): a window backend may read them ahead while it opens.</summary>
    public static IEnumerable<string> ImageFiles() =>
        new[] { ContentPaths.Art, ContentPaths.Fonts }.Where(Directory.Exists).SelectMany(d => Directory.EnumerateFiles(d, "*.png"));

    /// <summary>
    /// The shipped data set, read and checked, and the shipped art checked against it: what a start
    /// needs before it builds anything. Throws <see cref="GameDataException"/> or <see cref="ContentException"/>
    /// with one line naming the file.
    /// </summary>
    public static GameDataSet LoadChecked()
    {
        var data = GameDataLoader.Load();
        ContentCheck.Run(data);
        return data;
    }

    /// <summary>
    /// Starts the game on <paramref name="loop"/>. Bad data throws <see cref="GameDataException"/>
    /// before anything is built; <paramref name="data"/> replaces the shipped data set (tests), and
    /// <paramref name="firstScene"/> is the scene the switcher starts (the level editor runs as MAPTOOL).
    /// </summary>
    public static void Start(GameLoop loop, GameDataSet? data = null, SceneType firstScene = SceneType.LOBBY)
    {
        data ??= GameDataLoader.Load(ContentPaths.Data);
        SingletonRegistry.ClearAll();

        var templates = new GameTemplates();
        templates.Register(loop.Assets);
        AtlasAssets.Register(loop);
        var font = LoadFont(loop);

        ScreenTemplates.Register(loop.Assets);
        MapToolTemplates.Register(loop.Assets);
        loop.Assets.AddScene(LobbyEngineScene.Create());
        loop.Assets.AddScene(InGameEngineScene.Create());
        loop.Assets.AddScene(BootScene.Create(data, templates, font, firstScene));
        loop.Assets.BuildSceneNow(BootScene.Address);
    }

    private static FontAsset? LoadFont(GameLoop loop)
    {
        try
        {
            return FontAsset.Load(loop.Backend, Path.Combine(ContentPaths.Fonts, FontFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Write($"The game's font cannot be loaded, texts use the default font: {e.Message}");
            return null;
        }
    }
}
