/*
 * Turns the command-line arguments into the settings Program.Main reads before it opens anything.
 * Parse starts from the defaults, walks the arguments once and stops at the first it cannot use,
 * which Fail records in Error. Callers must look at Error first, since the other properties may
 * then hold only part of what was asked.
 */
namespace App;

/// <summary>The command line: <c>--data-dir DIR</c>, <c>--headless</c>, <c>--frames N</c>, <c>--editor</c>.</summary>
public sealed class AppOptions
{
    public const string Usage = "Usage: BeadBlocks [--data-dir DIR] [--headless] [--frames N] [--editor]";

    public string DataFolder { get; private set; } = DefaultDataFolder();
    public bool Headless { get; private set; }

    /// <summary>Start in the level editor instead of the lobby.</summary>
    public bool Editor { get; private set; }
    public long? Frames { get; private set; }

    /// <summary>One line naming the option that cannot be used, and the usage; null when all can.</summary>
    public string? Error { get; private set; }

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length && o.Error is null; i++)
        {
            string option = args[i];
            if (!seen.Add(option) && IsKnown(option))
            {
                o.Fail(option, "is given twice");
                break;
            }
            // An option's value never starts with "--": that is the next option, and the value is missing.
            string? value = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
            // A case that takes a value steps i past it: in "--frames 60 --headless", i goes from
            // 0 to 1 here and to 2 in the loop. The flags do not, so the 5 in "--headless 5" is
            // refused as an unknown option.
            switch (option)
            {
                case "--data-dir":
                    // GetFullPath throws on an empty string or a null character, so both are
                    // turned into messages first. A relative folder is resolved against the
                    // current directory.
                    if (value is null) o.Fail(option, "needs a folder");
                    else if (string.IsNullOrWhiteSpace(value)) o.Fail(option, "needs a folder, and the name given is empty");
                    else if (value.Contains('\0')) o.Fail(option, "names a folder with a null character in it");
                    else o.DataFolder = Path.GetFullPath(value);
                    i++;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--editor":
                    o.Editor = true;
                    break;
                case "--frames":
                    // "-5" has a single dash, so it arrives here as a value and is refused as not
                    // above 0.
                    if (value is null) o.Fail(option, "needs a number of frames");
                    else if (!long.TryParse(value, out var n) || n <= 0) o.Fail(option, $"needs a whole number above 0, not '{value}'");
                    else o.Frames = n;
                    i++;
                    break;
                default:
                    o.Fail(option, "is not an option of the game");
                    break;
            }
        }
        return o;
    }

    /// <summary>
    /// Keep in step with the cases in Parse: an option missing here could be repeated, the later
    /// value replacing the earlier.
    /// </summary>
    private static bool IsKnown(string option) => option is "--data-dir" or "--headless" or "--editor" or "--frames";

    private void Fail(string option, string problem) => Error = $"'{option}' {problem}. {Usage}";

    /// <summary>$XDG_DATA_HOME, else ~/.local/share, then the game's own folder.</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored like an unset one; "/srv/d" gives
        // "/srv/d/bead-blocks".
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "bead-blocks");
    }
}
