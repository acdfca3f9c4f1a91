namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>
/// A small deterministic generator (splitmix64) owned by one render, so clips render identically on any
/// thread and in any order. The game's shared generator is not touched by sound rendering.
/// </summary>
public struct SynthRandom
{
    private ulong _state;

    /// <summary>A generator for one recipe and one sub-stream (note, layer).</summary>
    public SynthRandom(ulong seed, ulong stream = 0)
    {
        _state = seed * 0x9E3779B97F4A7C15UL ^ (stream + 0x632BE59BD9B4E019UL) * 0xD1B54A32D192ED03UL;
    }

    /// <summary>Next raw value.</summary>
    public ulong NextULong()
    {
        ulong z = unchecked(_state += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01() => (NextULong() >> 40) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Noise() => Next01() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>Uniform integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(NextULong() % (ulong)(maxExclusive - min));
}
