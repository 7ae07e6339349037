namespace Tests.Shared;

/// <summary>A test that mounts file systems; skipped, saying why, where this run cannot mount.</summary>
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        // CI runs as root and can mount: there the test runs, and a mount that fails fails it.
        if (Mounts.WhyNot is { } reason && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "needs to mount a small tmpfs and a read-only bind mount, but " + reason;
    }
}
