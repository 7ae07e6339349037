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
        string temp = path + TempSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            // Unbuffered, so a full disk fails here rather than later in Dispose.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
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

    /// <summary>Removes a temporary file left by a run that died while writing.</summary>
    public static void RemoveLeftover(string path) => TryDelete(path + TempSuffix);

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
