using System.Globalization;

namespace Platform.Numbers;

/// <summary>
/// A 32-bit integer held in memory under a random key, so a memory scan does not find it; read and
/// written like an int. Every assignment takes a fresh key.
/// <para><c>default(GuardedInt)</c> is not zero: its all-zero fields decode to the run's salt, so
/// fields of this type are given a value before they are read.</para>
/// </summary>
public readonly struct GuardedInt : IEquatable<GuardedInt>, IComparable<GuardedInt>, IFormattable
{
    private readonly int _key;
    private readonly int _masked;

    public GuardedInt(int value)
    {
        _key = GuardKeys.KeyFor(value);
        _masked = value ^ _key ^ GuardKeys.IntSalt;
    }

    public int Value => _masked ^ _key ^ GuardKeys.IntSalt;

    public static implicit operator GuardedInt(int value) => new(value);
    public static implicit operator int(GuardedInt g) => g.Value;

    public static GuardedInt operator ++(GuardedInt g) => new(unchecked(g.Value + 1));
    public static GuardedInt operator --(GuardedInt g) => new(unchecked(g.Value - 1));

    public static bool operator ==(GuardedInt a, GuardedInt b) => a.Value == b.Value;
    public static bool operator !=(GuardedInt a, GuardedInt b) => a.Value != b.Value;
    public static bool operator <(GuardedInt a, GuardedInt b) => a.Value < b.Value;
    public static bool operator >(GuardedInt a, GuardedInt b) => a.Value > b.Value;
    public static bool operator <=(GuardedInt a, GuardedInt b) => a.Value <= b.Value;
    public static bool operator >=(GuardedInt a, GuardedInt b) => a.Value >= b.Value;

    public bool Equals(GuardedInt other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is GuardedInt g && Equals(g);
    public override int GetHashCode() => Value.GetHashCode();
    public int CompareTo(GuardedInt other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    public string ToString(string? format, IFormatProvider? provider) =>
        Value.ToString(format, provider ?? CultureInfo.InvariantCulture);
}
