namespace ContentGen.Sound;

/// <summary>Seeded white noise in -1..1 (xorshift), the same on every run.</summary>
public sealed class NoiseSource(uint seed)
{
    private uint _s = seed == 0 ? 1u : seed;

    public float Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return (_s >> 8) / 8388608f - 1f;
    }
}
