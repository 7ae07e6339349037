/*
 * Main builds the sprite atlases and sound effects, writes them into the game's content folders
 * and checks each one as it goes. The paths written are collected in one set, and RemoveStale then
 * deletes matching files that are not in it. Faults are gathered rather than stopping the run, so
 * one run can report several, and they decide the exit code.
 */
using System.Diagnostics;
using ContentGen.Art;
using ContentGen.Sound;

namespace ContentGen;

/// <summary>
/// Remakes the game's art and sounds: <c>dotnet run --project tools/ContentGen</c>.
/// The output is the same on every run; files of ours that are no longer made are removed.
/// </summary>
public static class Program
{
    /// <summary>Sprite names the game's code asks for by name.</summary>
    private static readonly string[] CellSprites =
    [
        "Ui_Icon_Block_Empty_1", "Ui_Icon_Block_Red", "Ui_Icon_Block_Green",
        "Ui_Icon_Block_Blue", "Ui_Icon_Block_Magenta", "Ui_Icon_Block_Yellow",
    ];

    public static int Main()
    {
        var clock = Stopwatch.StartNew();
        string root = RepoRoot();
        string art = Path.Combine(root, "src", "Game", "content", "art");
        string sounds = Path.Combine(root, "src", "Game", "content", "sounds");
        Directory.CreateDirectory(art);
        Directory.CreateDirectory(sounds);
        var checks = new Checks();
        // Paths are compared exactly, case included, with those Directory.GetFiles returns, so
        // they must be built from the same art and sounds folders.
        var written = new HashSet<string>(StringComparer.Ordinal);

        var atlases = new[] { BoardArt.Build(), UiArt.Build(), BackgroundArt.Build() };
        var names = new Dictionary<string, List<string>>();
        foreach (var atlas in atlases)
        {
            var files = atlas.Write(art, out var tex, out var sprites);
            written.UnionWith(files);
            names[atlas.Name] = sprites.Select(s => s.Name).ToList();
            checks.Atlas(files[0], tex, sprites);
            Console.WriteLine($"{atlas.Name}: {tex.Width}x{tex.Height}, {sprites.Count} sprites, {new FileInfo(files[0]).Length / 1024} KB");
        }
        // The lookup throws if none of the atlases is named "board".
        checks.Require(names["board"], CellSprites, "board atlas");

        foreach (var (name, samples) in Effects.All())
        {
            string path = Path.Combine(sounds, name + ".wav");
            File.WriteAllBytes(path, Wav.Encode(samples));
            written.Add(path);
            checks.Sound(path, maxSeconds: 0.6f, peakDb: -3f);
            Console.WriteLine($"{name}.wav: {samples.Length / (float)Wav.Rate:0.00} s");
        }

        // Cleaning has to wait until both loops have filled the set, because a matching file
        // missing from it is deleted, even one placed there by hand. An exception earlier on
        // leaves the old files in place.
        RemoveStale(art, ["*.png", "*.json"], written);
        RemoveStale(sounds, ["*.wav"], written);

        foreach (var fault in checks.Faults) Console.Error.WriteLine("fault: " + fault);
        Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0.0} s");
        // A fault gives exit code 1, so a calling script can notice it, though the files have been
        // written by then.
        return checks.Faults.Count == 0 ? 0 : 1;
    }

    private static void RemoveStale(string dir, string[] patterns, HashSet<string> keep)
    {
        // Only files directly in the folder are looked at; subfolders are left alone.
        foreach (var pattern in patterns)
        foreach (var file in Directory.GetFiles(dir, pattern))
            if (!keep.Contains(file))
            {
                File.Delete(file);
                Console.WriteLine($"removed {file}");
            }
    }

    /// <summary>The folder holding the solution file, found upwards from the working folder or the program.</summary>
    private static string RepoRoot()
    {
        // The working folder and all its parents are tried first, then the program's own folder,
        // which helps when the tool is started from elsewhere.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BeadBlocks.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Run this inside the repository: BeadBlocks.slnx was not found above the working folder.");
    }
}
