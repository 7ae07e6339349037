namespace Platform.Storage;

/// <summary>What a bounded read of a file found.</summary>
public enum FileReadOutcome
{
    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>A regular file of a sane size, read whole.</summary>
    Read,

    /// <summary>Something is there, but not a file this game reads: a folder, a device, a FIFO, a huge or unreadable file.</summary>
    Unreadable,
}
