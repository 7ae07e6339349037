namespace Window.Tests;

/// <summary>Files of the repository, found from the test's build folder.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content(params string[] parts) => Path.Combine([Root, "src", "Game", "content", .. parts]);

    /// <summary>The one font the game ships (a .otf or .ttf with its character list beside it).</summary>
    public static string ShippedFont()
    {
        var folder = Content("fonts");
        return Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .Single(f => File.Exists(Path.ChangeExtension(f, ".chars.txt")));
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BeadBlocks.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No repository root above {AppContext.BaseDirectory}.");
    }
}
