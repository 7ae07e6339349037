namespace Platform.Tests.Storage;

/// <summary>A test that mounts file systems; skipped, saying why, where this run cannot mount.</summary>
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (Mounts.WhyNot is { } reason) Skip = "needs to mount a small tmpfs and a read-only bind mount, but " + reason;
    }
}
