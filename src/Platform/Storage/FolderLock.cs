namespace Platform.Storage;

/// <summary>
/// Marks a data folder as in use by one running copy of the game: a small file in it
/// (<see cref="FileName"/>) is held open shared with no one, which .NET enforces with an exclusive
/// lock (flock on Unix-like systems). The system drops the lock when the process ends, however it
/// ends, so a killed copy never leaves the folder locked.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // How the open of a file another process holds fails: a sharing violation on Windows, and
    // elsewhere the lock's EWOULDBLOCK, which .NET gives as the error's number.
    private static readonly int HeldByAnother =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>
    /// False when another copy holds the folder. Otherwise true, with <paramref name="held"/> the lock,
    /// or null when the folder cannot hold a lock file (missing and not makeable, read-only): the game
    /// then plays on, as its saves cope with such a folder.
    /// </summary>
    public static bool TryTake(string folder, out FolderLock? held)
    {
        held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (e.HResult == HeldByAnother)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => _file.Dispose();
}
