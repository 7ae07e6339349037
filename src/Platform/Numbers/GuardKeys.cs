namespace Platform.Numbers;

/// <summary>
/// Keys and salts for the guarded numbers. A guarded number keeps <c>key</c> and
/// <c>value ^ key ^ salt</c>; the per-run salt means that even the all-zero state of a
/// <c>default</c> instance does not show its value as itself.
/// </summary>
internal static class GuardKeys
{
    public static readonly int IntSalt = NonZeroInt();
    public static readonly long LongSalt = NonZeroLong();

    /// <summary>A key under which neither stored field equals <paramref name="plain"/>.</summary>
    public static int KeyFor(int plain)
    {
        int k;
        do k = NextInt(); while (k == plain || k == IntSalt);
        return k;
    }

    /// <summary>A key under which neither stored field equals <paramref name="plain"/>.</summary>
    public static long KeyFor(long plain)
    {
        long k;
        do k = NextLong(); while (k == plain || k == LongSalt);
        return k;
    }

    // A fast shared generator: keys only need to differ from run to run and write to write.
    private static int NextInt() => (int)Random.Shared.NextInt64(int.MinValue, (long)int.MaxValue + 1);

    private static long NextLong()
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        Random.Shared.NextBytes(bytes);
        return BitConverter.ToInt64(bytes);
    }

    private static int NonZeroInt()
    {
        int s;
        do s = NextInt(); while (s == 0);
        return s;
    }

    private static long NonZeroLong()
    {
        long s;
        do s = NextLong(); while (s == 0);
        return s;
    }
}
