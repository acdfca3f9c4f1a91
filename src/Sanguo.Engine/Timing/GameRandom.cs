namespace Sanguo.Engine;

/// <summary>
/// The game stream: the one random source of everything that changes a battle or a run (hit rolls, weather,
/// offers, rivers, waves). xoshiro128** seeded through splitmix64, so a seed gives the same sequence on every
/// platform and runtime version. What only looks or sounds different (sound takes, music order, decoration,
/// visual jitter) draws from <see cref="CosmeticRandom"/> instead, so hearing a sound never changes a battle.
/// </summary>
public static class GameRandom
{
    private static RandomStream _stream;

    static GameRandom() => Seed(1);

    /// <summary>The seed last given to <see cref="Seed"/>.</summary>
    public static long CurrentSeed { get; private set; }

    /// <summary>Restarts the sequence from a seed, and the cosmetic stream from the same seed.</summary>
    public static void Seed(long seed)
    {
        CurrentSeed = seed;
        ulong x = unchecked((ulong)seed);
        _stream.SeedFrom(ref x);
        // The cosmetic state continues the same splitmix sequence: its own state, fixed by the seed.
        CosmeticRandom.SeedFrom(ref x);
    }

    /// <summary>Next raw 32-bit value.</summary>
    public static uint NextUInt() => _stream.NextUInt();

    /// <summary>Uniform float in [0, 1).</summary>
    public static float Value => _stream.Value();

    /// <summary>Uniform float in [min, max] (min when the range is empty).</summary>
    public static float Range(float min, float max) => _stream.Range(min, max);

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => _stream.Range(min, maxExclusive);
}
