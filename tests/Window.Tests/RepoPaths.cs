namespace Window.Tests;

/// <summary>Files of the repository, found from the test's build folder.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content(params string[] parts) => Path.Combine([Root, "src", "Game", "content", .. parts]);

    /// <summary>The one font the game draws with: the index of its glyph atlas.</summary>
    public static string ShippedFont() => Directory.EnumerateFiles(Content("fonts"), "*.glyphs.json").Single();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BeadBlocks.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No repository root above {AppContext.BaseDirectory}.");
    }
}
