namespace Platform.Storage;

/// <summary>One stored value: an int, a float kept as its bits, or a text.</summary>
internal readonly struct SettingValue : IEquatable<SettingValue>
{
    private SettingValue(SettingKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public SettingKind Kind { get; }

    /// <summary>The int itself, or the float's IEEE bits.</summary>
    public int Bits { get; }

    public string? Text { get; }

    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, null);
    public static SettingValue OfFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static SettingValue OfText(string value) => new(SettingKind.Text, 0, value);

    /// <summary>Same kind and same bits: a float NaN equals the same NaN, and 0 differs from -0.</summary>
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SettingValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(Kind, Bits, Text);
}
