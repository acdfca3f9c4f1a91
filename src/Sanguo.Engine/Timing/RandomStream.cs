namespace Sanguo.Engine;

/// <summary>
/// One xoshiro128** state: the same sequence from the same state on every platform and runtime version. The
/// static streams (<see cref="GameRandom"/>, <see cref="CosmeticRandom"/>) each own one.
/// </summary>
internal struct RandomStream
{
    private uint _s0, _s1, _s2, _s3;

    /// <summary>Fills the state with the next four values of a splitmix64 sequence (never all zero).</summary>
    public void SeedFrom(ref ulong splitMix)
    {
        _s0 = (uint)SplitMix(ref splitMix);
        _s1 = (uint)SplitMix(ref splitMix);
        _s2 = (uint)SplitMix(ref splitMix);
        _s3 = (uint)SplitMix(ref splitMix);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    public float Value() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = unchecked(x += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));
}
