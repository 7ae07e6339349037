namespace Platform.Numbers;

/// <summary>A 64-bit integer held in memory under a random key; read and written like a long.</summary>
public struct GuardedLong : IEquatable<GuardedLong>
{
    private long _key;
    private long _masked;

    public GuardedLong(long value)
    {
        _key = GuardKeys.NextLong();
        _masked = value ^ _key;
    }

    public readonly long Value => _masked ^ _key;

    public static implicit operator GuardedLong(long value) => new(value);
    public static implicit operator long(GuardedLong g) => g.Value;

    public readonly bool Equals(GuardedLong other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is GuardedLong g && Equals(g);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
