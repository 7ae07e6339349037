namespace Platform.Numbers;

/// <summary>A float held in memory under a random key (over its bits); read and written like a float.</summary>
public struct GuardedFloat : IEquatable<GuardedFloat>
{
    private int _key;
    private int _masked;

    public GuardedFloat(float value)
    {
        _key = GuardKeys.NextInt();
        _masked = BitConverter.SingleToInt32Bits(value) ^ _key;
    }

    public readonly float Value => BitConverter.Int32BitsToSingle(_masked ^ _key);

    public static implicit operator GuardedFloat(float value) => new(value);
    public static implicit operator float(GuardedFloat g) => g.Value;

    public readonly bool Equals(GuardedFloat other) => Value.Equals(other.Value);
    public override readonly bool Equals(object? obj) => obj is GuardedFloat g && Equals(g);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
