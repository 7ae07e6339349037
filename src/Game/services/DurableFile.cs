using System.Runtime.InteropServices;
using System.Text;

namespace Tavren.Services;

/// <summary>
/// Writes a whole file so that, when the call returns, either the new text or the old file is on
/// disk, never half of one: temporary file, flushed to the device, renamed over the old, folder flushed.
/// </summary>
internal static class DurableFile
{
    public static void WriteAllText(string path, string text)
    {
        string temp = path + ".tmp";
        try
        {
            // Unbuffered, so a full disk fails in the write itself.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // The rename only survives a power cut once the folder's entry is on disk too.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int fd = open(folder, OpenReadOnly | (OperatingSystem.IsLinux() ? LinuxOpenDirectory : MacOpenDirectory));
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    private const int OpenReadOnly = 0;
    private const int LinuxOpenDirectory = 0x10000;
    private const int MacOpenDirectory = 0x100000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
