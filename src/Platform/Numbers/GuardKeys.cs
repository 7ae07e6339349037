using System.Security.Cryptography;

namespace Platform.Numbers;

/// <summary>Fresh keys for the guarded numbers; never zero, so a value never sits in memory as itself.</summary>
internal static class GuardKeys
{
    public static int NextInt()
    {
        int k;
        do k = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue); while (k == 0);
        return k;
    }

    public static long NextLong()
    {
        long k;
        do k = ((long)NextInt() << 32) | (uint)NextInt(); while (k == 0);
        return k;
    }
}
