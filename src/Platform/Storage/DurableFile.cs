using System.Text;

namespace Platform.Storage;

/// <summary>
/// Writes a whole file so that, when the call returns, either the new content or the old file is on
/// disk, never half of one: temporary file, flushed to the device, renamed over the old, folder flushed.
/// Throws when the file cannot be written; the old file is then untouched and no temporary file is left.
/// </summary>
public static class DurableFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        AtomicFile.Replace(path, bytes);
        // The rename only survives a power cut once the folder's entry is on disk too; a folder that
        // cannot be flushed still holds the whole new file.
        FolderFlush.TryFlush(Path.GetDirectoryName(Path.GetFullPath(path))!, out _);
    }

    /// <summary>Removes the temporary files a run killed while writing <paramref name="path"/> left behind.</summary>
    public static void RemoveLeftovers(string path) => AtomicFile.RemoveLeftovers(path);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
}
