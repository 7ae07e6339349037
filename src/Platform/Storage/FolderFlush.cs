using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// Flushes a folder's own entries to disk, so a file just renamed into it survives a power cut.
/// .NET has no call for this; on Unix-like systems the folder is opened read-only and fsync'd.
/// Elsewhere (Windows journals renames itself) it does nothing.
/// </summary>
internal static partial class FolderFlush
{
    private const int EINVAL = 22;
    private static readonly int OpenFlags = DirectoryFlags();

    /// <summary>False, with the reason, when the folder could not be opened or flushed.</summary>
    public static bool TryFlush(string folder, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return true;

        int fd = Open(folder, OpenFlags);
        if (fd < 0)
        {
            problem = $"open failed, errno {Marshal.GetLastPInvokeError()}";
            return false;
        }
        try
        {
            if (Fsync(fd) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                // EINVAL: a file system that cannot sync folders (it syncs its renames itself).
                if (errno != EINVAL) problem = $"fsync failed, errno {errno}";
            }
        }
        finally
        {
            Close(fd);
        }
        return problem is null;
    }

    // O_RDONLY | O_DIRECTORY | O_CLOEXEC (so a process started meanwhile does not inherit it); the
    // values differ by system and, for O_DIRECTORY on Linux, by processor.
    private static int DirectoryFlags()
    {
        if (OperatingSystem.IsMacOS()) return 0x100000 | 0x1000000;
        if (OperatingSystem.IsFreeBSD()) return 0x20000 | 0x100000;
        int directory = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le or Architecture.Armv6 => 0x4000,
            _ => 0x10000,
        };
        return directory | 0x80000;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
