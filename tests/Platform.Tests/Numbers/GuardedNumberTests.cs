/*
 * Checks that the guarded int, long and float wrappers give back exactly what was put in, compare,
 * count and format like the plain types, and keep the plain bits out of their fields. The theories
 * feed edge values through implicit conversions in both directions. AssertFieldsHide and FieldText
 * read the instance fields by reflection, so the tests name no field and follow a changed layout
 * by themselves. Only a field type other than int, long, float or uint needs a new arm in
 * AssertFieldsHide.
 */
using System.Reflection;
using Platform.Numbers;

namespace Platform.Tests.Numbers;

public class GuardedNumberTests
{
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static TheoryData<int> Ints => new() { int.MinValue, int.MinValue + 1, -1, 0, 1, 42, int.MaxValue - 1, int.MaxValue };

    /// <summary>
    /// The values just outside the int range, such as int.MinValue - 1L, fail if a conversion drops
    /// the upper 32 bits.
    /// </summary>
    public static TheoryData<long> Longs => new()
    {
        long.MinValue, long.MinValue + 1, int.MinValue - 1L, -1, 0, 1, (long)int.MaxValue + 1, 638_000_000_000_000_000, long.MaxValue,
    };

    // Float cases as bit patterns, so NaN payloads and the sign of zero are compared exactly.
    public static TheoryData<uint> FloatBits => new()
    {
        0x0000_0000, // +0
        0x8000_0000, // -0
        0x0000_0001, // smallest subnormal
        0x807F_FFFF, // largest negative subnormal
        0x0080_0000, // smallest normal
        0x3F80_0000, // 1
        0x3EAA_AAAB, // 1/3
        0x7F7F_FFFF, // MaxValue
        0xFF7F_FFFF, // MinValue
        0x7F80_0000, // +infinity
        0xFF80_0000, // -infinity
        0x7FC0_0000, // quiet NaN
        0xFFC0_0000, // negative NaN
        0x7F80_0001, // signalling NaN with a payload
        0x7FFF_FFFF, // NaN, all payload bits
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void Int_round_trips_and_never_shows_itself(int value)
    {
        // Repeated because the stored fields vary from one assignment to the next, so a fault that
        // shows only with some keys gets 64 chances to appear.
        for (int i = 0; i < 64; i++)
        {
            GuardedInt g = value;
            Assert.Equal(value, (int)g);
            Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), g.ToString());
            AssertFieldsHide(g, value);
        }
    }

    [Theory]
    [MemberData(nameof(Longs))]
    public void Long_round_trips_and_never_shows_itself(long value)
    {
        for (int i = 0; i < 64; i++)
        {
            GuardedLong g = value;
            Assert.Equal(value, (long)g);
            AssertFieldsHide(g, value);
        }
    }

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void Float_round_trips_bit_exact_and_never_shows_itself(uint bits)
    {
        float value = BitConverter.UInt32BitsToSingle(bits);
        for (int i = 0; i < 64; i++)
        {
            GuardedFloat g = value;
            // Compares bits, because float equality treats all NaNs as equal and 0 as equal to -0,
            // which would let a lost payload or sign pass.
            Assert.Equal(bits, BitConverter.SingleToUInt32Bits(g));
            AssertFieldsHide(g, (int)bits);
        }
    }

    [Fact]
    public void Default_instances_do_not_show_their_value_either()
    {
        // A default instance runs no constructor, so its fields are all zero bits. The check can
        // therefore pass only if Value reads such an instance as something other than zero.
        AssertFieldsHide(default(GuardedInt), default(GuardedInt).Value);
        AssertFieldsHide(default(GuardedLong), default(GuardedLong).Value);
        AssertFieldsHide(default(GuardedFloat), BitConverter.SingleToInt32Bits(default(GuardedFloat).Value));
    }

    [Fact]
    public void Each_assignment_takes_a_fresh_key()
    {
        var seen = new HashSet<string>();
        // The joined field texts go into a set, so equal field contents collapse into one entry.
        // Two distinct entries are enough, which leaves room for keys that repeat by chance.
        for (int i = 0; i < 16; i++) seen.Add(FieldText(new GuardedInt(7)));
        Assert.True(seen.Count > 1, "sixteen guarded sevens all had the same fields");
    }

    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-1, 0)]
    [InlineData(5, 5)]
    [InlineData(int.MaxValue, -1)]
    public void Int_compares_like_int(int a, int b)
    {
        GuardedInt ga = a, gb = b;
        Assert.Equal(a == b, ga == gb);
        Assert.Equal(a != b, ga != gb);
        Assert.Equal(a < b, ga < gb);
        Assert.Equal(a >= b, ga >= gb);
        Assert.Equal(a == b, ga.Equals(gb));
        // Only the sign of CompareTo is defined, so only signs are compared. For int.MinValue
        // against int.MaxValue a comparison by subtraction would wrap to 1 and report the wrong
        // order.
        Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(ga.CompareTo(gb)));
        // Equal numbers may sit in different field contents, so the hash has to come from the
        // plain value and not from the fields.
        if (a == b) Assert.Equal(ga.GetHashCode(), gb.GetHashCode());
        Assert.Equal(a == b, ga == b); // against a plain int
    }

    [Theory]
    [InlineData(long.MinValue, long.MaxValue)]
    [InlineData(0L, 0L)]
    [InlineData(4_294_967_296L, 0L)] // differs only above the low 32 bits
    public void Long_compares_like_long(long a, long b)
    {
        GuardedLong ga = a, gb = b;
        Assert.Equal(a == b, ga == gb);
        Assert.Equal(a > b, ga > gb);
        Assert.Equal(a <= b, ga <= gb);
        Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(ga.CompareTo(gb)));
        if (a == b) Assert.Equal(ga.GetHashCode(), gb.GetHashCode());
    }

    /// <summary>
    /// NaN with itself is unequal under == but equal under Equals, and 0 equals -0 under both
    /// although their bits differ, so their hashes must agree too.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(0f, -0f)]
    [InlineData(1f, 2f)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void Float_compares_like_float(float a, float b)
    {
        GuardedFloat ga = a, gb = b;
        Assert.Equal(a == b, ga == gb);
        Assert.Equal(a != b, ga != gb);
        Assert.Equal(a < b, ga < gb);
        Assert.Equal(a.Equals(b), ga.Equals(gb));
        Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(ga.CompareTo(gb)));
        if (a.Equals(b)) Assert.Equal(ga.GetHashCode(), gb.GetHashCode());
    }

    [Fact]
    public void Arithmetic_reads_and_writes_like_plain_numbers()
    {
        GuardedInt score = int.MaxValue - 1;
        score++;
        Assert.Equal(int.MaxValue, (int)score);
        score++; // wraps like int
        Assert.Equal(int.MinValue, (int)score);
        score = 10;
        score += 5;
        score -= 1;
        score--;
        Assert.Equal(13, (int)score);

        GuardedLong ticks = 638_000_000_000_000_000;
        ticks += TimeSpan.TicksPerDay;
        Assert.Equal(638_000_000_000_000_000 + TimeSpan.TicksPerDay, (long)ticks);

        GuardedFloat volume = 0.5f;
        volume *= 2f;
        Assert.Equal(1f, (float)volume);
        Assert.Equal("1.5", ((GuardedFloat)1.5f).ToString());
        // The N0 format takes effect only if the wrapper accepts format strings; a plain ToString
        // would give 1234 without the comma.
        Assert.Equal("1,234", $"{(GuardedInt)1234:N0}");
    }

    /// <summary>No field of <paramref name="guarded"/>, read as raw bits, equals the plain value's bits.</summary>
    private static void AssertFieldsHide<T>(T guarded, long plainBits) where T : struct
    {
        var fields = typeof(T).GetFields(AllFields);
        // Without fields the loop below would check nothing and still pass.
        Assert.NotEmpty(fields);
        foreach (var f in fields)
        {
            long fieldBits = f.GetValue(guarded) switch
            {
                int i => i,
                long l => l,
                float x => BitConverter.SingleToInt32Bits(x),
                uint u => (int)u,
                var other => throw new InvalidOperationException($"unexpected field {f.Name} of type {other?.GetType()}"),
            };
            // A long field is compared whole, a 32-bit field with the low half of the plain value.
            // For the plain long 0x1_0000_0001 an int field holding 1 therefore counts as showing
            // it.
            bool holds = f.FieldType == typeof(long) ? fieldBits == plainBits : (int)fieldBits == (int)plainBits;
            Assert.False(holds, $"{typeof(T).Name}.{f.Name} holds the plain value's bits {plainBits:X}");
        }
    }

    private static string FieldText(object guarded) =>
        string.Join(",", guarded.GetType().GetFields(AllFields).Select(f => f.GetValue(guarded)));
}
