namespace Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the whole old content or the whole
/// new one: the new bytes go to a temporary file beside it, are flushed to disk, and the temporary
/// file is renamed over the old one. The caller flushes the folder afterwards.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Throws on failure, after removing the temporary file; the old file is then untouched.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        // A name of its own, so two writers of one file never share, or delete, each other's temporary file.
        string temp = $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}{TempSuffix}";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            // Unbuffered, so a full disk fails here rather than later in Dispose.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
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
    }

    /// <summary>
    /// Removes the temporary files a run that died while writing <paramref name="path"/> left, under
    /// today's names and the older fixed one. Only for a folder no other copy of the game is writing in.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string name = Path.GetFileName(path);
        TryDelete(path + TempSuffix);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, $"{name}.*{TempSuffix}"))
                TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
