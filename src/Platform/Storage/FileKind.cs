using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// Tells a regular file from a folder, FIFO, device or socket before it is opened: opening a FIFO
/// waits for a writer, and a device has no end. Linux answers through statx, whose layout is the same
/// on every processor; elsewhere only folders are told apart and the bounded read does the rest.
/// </summary>
internal static partial class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ENOENT = 2, ENOTDIR = 20, ENOSYS = 38;
    private static bool s_noStatx = !OperatingSystem.IsLinux();

    /// <summary>
    /// False when nothing is there. Otherwise true, with <paramref name="problem"/> set when the path
    /// is not a regular file (or cannot be looked at), and the size the system gives for it.
    /// </summary>
    public static bool Probe(string path, out long size, out string? problem)
    {
        size = 0;
        problem = null;
        if (!s_noStatx)
        {
            int result = Statx(AtCurrentFolder, path, 0, WantTypeAndSize, out var info);
            if (result == 0)
            {
                size = (long)info.Size;
                problem = Describe(info.Mode & 0xF000);
                return true;
            }
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ENOENT or ENOTDIR) return false;
            if (errno != ENOSYS)
            {
                problem = Marshal.GetPInvokeErrorMessage(errno);
                return true;
            }
            s_noStatx = true;
        }
        if (Directory.Exists(path))
        {
            problem = "it is a folder";
            return true;
        }
        var file = new FileInfo(path);
        if (!file.Exists) return false;
        size = file.Length;
        return true;
    }

    private static string? Describe(int type) => type switch
    {
        0x8000 => null,
        0x4000 => "it is a folder",
        0x1000 => "it is a FIFO, not a file",
        0x2000 or 0x6000 => "it is a device, not a file",
        0xC000 => "it is a socket, not a file",
        _ => "it is not a regular file",
    };

    // The leading fields of struct statx; the kernel writes 256 bytes.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out StatxBuffer info);
}
