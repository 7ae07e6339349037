namespace App;

/// <summary>The command line: <c>--data-dir DIR</c>, <c>--headless</c>, <c>--frames N</c>, <c>--editor</c>.</summary>
public sealed class AppOptions
{
    public string DataFolder { get; private set; } = DefaultDataFolder();
    public bool Headless { get; private set; }

    /// <summary>Start in the level editor instead of the lobby.</summary>
    public bool Editor { get; private set; }
    public long? Frames { get; private set; }
    public string? Error { get; private set; }

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Length:
                    o.DataFolder = Path.GetFullPath(args[++i]);
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--editor":
                    o.Editor = true;
                    break;
                case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], out var n) && n > 0:
                    o.Frames = n;
                    i++;
                    break;
                default:
                    o.Error = $"Unknown or incomplete option '{args[i]}'. Options: --data-dir DIR, --headless, --frames N, --editor.";
                    return o;
            }
        }
        return o;
    }

    /// <summary>$XDG_DATA_HOME, else ~/.local/share, then the game's own folder.</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "bead-blocks");
    }
}
