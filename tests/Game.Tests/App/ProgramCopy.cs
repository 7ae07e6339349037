namespace Game.Tests.App;

/// <summary>
/// The real program, copied with its shipped content into a temporary folder, so a test may spoil
/// a file of it; run as the player runs it, in a process of its own.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Folder = Directory.CreateTempSubdirectory("bead-app-").FullName;
        var from = AppContext.BaseDirectory;
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Folder, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(path, to);
        }
    }

    public string Folder { get; }

    /// <summary>A data folder of the copy's own, for <c>--data-dir</c>.</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    public string Content(string relative) => Path.Combine(Folder, "content", relative);

    public ProgramRun Run(params string[] args) => Run(null, args);

    public ProgramRun Run(IDictionary<string, string?>? environment, params string[] args) =>
        ProgramRun.Start(Path.Combine(Folder, "BeadBlocks.dll"), args, environment);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
