using System.Globalization;

namespace Platform.Numbers;

/// <summary>
/// A float held in memory under a random key over its bits, so every value (NaN payloads, -0,
/// subnormals) comes back exactly; read and written like a float. Every assignment takes a fresh key.
/// <para>Equality follows float: <c>==</c> is IEEE (NaN is unequal to itself, 0 equals -0), while
/// <see cref="Equals(GuardedFloat)"/> treats NaN as equal to NaN, as <see cref="float.Equals(float)"/> does.</para>
/// <para><c>default(GuardedFloat)</c> is not zero: its all-zero fields decode to the run's salt, so
/// fields of this type are given a value before they are read.</para>
/// </summary>
public readonly struct GuardedFloat : IEquatable<GuardedFloat>, IComparable<GuardedFloat>, IFormattable
{
    private readonly int _key;
    private readonly int _masked;

    public GuardedFloat(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value);
        _key = GuardKeys.KeyFor(bits);
        _masked = bits ^ _key ^ GuardKeys.IntSalt;
    }

    public float Value => BitConverter.Int32BitsToSingle(_masked ^ _key ^ GuardKeys.IntSalt);

    public static implicit operator GuardedFloat(float value) => new(value);
    public static implicit operator float(GuardedFloat g) => g.Value;

    public static bool operator ==(GuardedFloat a, GuardedFloat b) => a.Value == b.Value;
    public static bool operator !=(GuardedFloat a, GuardedFloat b) => a.Value != b.Value;
    public static bool operator <(GuardedFloat a, GuardedFloat b) => a.Value < b.Value;
    public static bool operator >(GuardedFloat a, GuardedFloat b) => a.Value > b.Value;
    public static bool operator <=(GuardedFloat a, GuardedFloat b) => a.Value <= b.Value;
    public static bool operator >=(GuardedFloat a, GuardedFloat b) => a.Value >= b.Value;

    public bool Equals(GuardedFloat other) => Value.Equals(other.Value);
    public override bool Equals(object? obj) => obj is GuardedFloat g && Equals(g);
    public override int GetHashCode() => Value.GetHashCode();
    public int CompareTo(GuardedFloat other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    public string ToString(string? format, IFormatProvider? provider) =>
        Value.ToString(format, provider ?? CultureInfo.InvariantCulture);
}
