namespace Platform.Storage;

/// <summary>
/// Reads a small file whole, and only that: a folder, a FIFO, a device or a file longer than the
/// bound is refused with a one-line reason, without opening it or reading it into memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above the game's own files.</summary>
    public const long DefaultMaxBytes = 4L << 20;

    public static FileReadOutcome TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, Array.MaxLength - 1L);
        bytes = [];
        problem = "";
        try
        {
            if (!FileKind.Probe(path, out long size, out var kind)) return FileReadOutcome.Missing;
            if (kind is not null) problem = kind;
            else if (size > maxBytes) problem = $"it is {size} bytes long, more than {maxBytes}";
            else if (!TryReadAll(path, size, maxBytes, out bytes)) problem = $"it is longer than {maxBytes} bytes";
            else return FileReadOutcome.Read;
        }
        catch (FileNotFoundException)
        {
            return FileReadOutcome.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return FileReadOutcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.ReplaceLineEndings(" ");
        }
        bytes = [];
        return FileReadOutcome.Unreadable;
    }

    // Reads to the end but never past the bound, whatever size the file claimed: it may have grown.
    private static bool TryReadAll(string path, long size, long maxBytes, out byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var buffer = new byte[(int)Math.Min(size, maxBytes) + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                {
                    bytes = [];
                    return false;
                }
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, buffer.Length * 2L));
            }
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        bytes = buffer.AsSpan(0, total).ToArray();
        return true;
    }
}
