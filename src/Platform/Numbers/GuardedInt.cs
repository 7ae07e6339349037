namespace Platform.Numbers;

/// <summary>A 32-bit integer held in memory under a random key; read and written like an int.</summary>
public struct GuardedInt : IEquatable<GuardedInt>, IComparable<GuardedInt>
{
    private int _key;
    private int _masked;

    public GuardedInt(int value)
    {
        _key = GuardKeys.NextInt();
        _masked = value ^ _key;
    }

    public readonly int Value => _masked ^ _key;

    public static implicit operator GuardedInt(int value) => new(value);
    public static implicit operator int(GuardedInt g) => g.Value;

    public readonly bool Equals(GuardedInt other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is GuardedInt g && Equals(g);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public readonly int CompareTo(GuardedInt other) => Value.CompareTo(other.Value);
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
