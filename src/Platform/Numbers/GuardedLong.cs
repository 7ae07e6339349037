using System.Globalization;

namespace Platform.Numbers;

/// <summary>
/// A 64-bit integer held in memory under a random key; read and written like a long. Every
/// assignment takes a fresh key.
/// <para><c>default(GuardedLong)</c> is not zero: its all-zero fields decode to the run's salt, so
/// fields of this type are given a value before they are read.</para>
/// </summary>
public readonly struct GuardedLong : IEquatable<GuardedLong>, IComparable<GuardedLong>, IFormattable
{
    private readonly long _key;
    private readonly long _masked;

    public GuardedLong(long value)
    {
        _key = GuardKeys.KeyFor(value);
        _masked = value ^ _key ^ GuardKeys.LongSalt;
    }

    public long Value => _masked ^ _key ^ GuardKeys.LongSalt;

    public static implicit operator GuardedLong(long value) => new(value);
    public static implicit operator long(GuardedLong g) => g.Value;

    public static GuardedLong operator ++(GuardedLong g) => new(unchecked(g.Value + 1));
    public static GuardedLong operator --(GuardedLong g) => new(unchecked(g.Value - 1));

    public static bool operator ==(GuardedLong a, GuardedLong b) => a.Value == b.Value;
    public static bool operator !=(GuardedLong a, GuardedLong b) => a.Value != b.Value;
    public static bool operator <(GuardedLong a, GuardedLong b) => a.Value < b.Value;
    public static bool operator >(GuardedLong a, GuardedLong b) => a.Value > b.Value;
    public static bool operator <=(GuardedLong a, GuardedLong b) => a.Value <= b.Value;
    public static bool operator >=(GuardedLong a, GuardedLong b) => a.Value >= b.Value;

    public bool Equals(GuardedLong other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is GuardedLong g && Equals(g);
    public override int GetHashCode() => Value.GetHashCode();
    public int CompareTo(GuardedLong other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    public string ToString(string? format, IFormatProvider? provider) =>
        Value.ToString(format, provider ?? CultureInfo.InvariantCulture);
}
