using System.Diagnostics;

namespace Tests.Shared;

/// <summary>
/// What can sit where the game expects one of its small files, none of which may be read: opening a
/// FIFO waits for a writer, a device never ends, a huge file would fill the memory.
/// </summary>
internal static class NotAFile
{
    private static readonly Dictionary<string, Action<string>> Makers = new()
    {
        ["a FIFO"] = path => Run("mkfifo", path),
        ["a link to /dev/zero"] = path => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a folder"] = path => File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x"),
        // Sparse: five gigabytes long, next to nothing on disk.
        ["a 5 GB file"] = path =>
        {
            using var f = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            f.SetLength(5L << 30);
        },
    };

    public static TheoryData<string> Kinds => new(Makers.Keys);

    public static void Make(string kind, string path) => Makers[kind](path);

    /// <summary>
    /// Runs <paramref name="open"/>, which must not hang on what is at <paramref name="path"/>; a reader
    /// stuck on a FIFO is let go before the test fails.
    /// </summary>
    public static T WithinSeconds<T>(int seconds, string path, Func<T> open)
    {
        var opening = Task.Run(open);
        if (opening.Wait(TimeSpan.FromSeconds(seconds))) return opening.Result;
        using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
        opening.Wait();
        throw new Xunit.Sdk.XunitException($"opening {path} hung for {seconds} s");
    }

    /// <summary>The names in <paramref name="folder"/>, files and folders alike, sorted.</summary>
    public static string[] Entries(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(e => Path.GetFileName(e)).Order(StringComparer.Ordinal).ToArray();

    private static void Run(string program, string argument)
    {
        using var p = Process.Start(program, [argument]);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {argument} failed ({p.ExitCode})");
    }
}
