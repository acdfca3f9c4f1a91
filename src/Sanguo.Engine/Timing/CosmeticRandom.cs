namespace Sanguo.Engine;

/// <summary>
/// The cosmetic stream: sound takes, music order, decorations and visual jitter. Seeded with the game stream
/// (<see cref="GameRandom.Seed"/>, so on every <see cref="World.Reset"/>) from the same seed but with a state of
/// its own: drawing from it never advances <see cref="GameRandom"/>, and both sequences are reproducible from
/// the seed. Nothing that changes a battle may read it.
/// </summary>
public static class CosmeticRandom
{
    private static RandomStream _stream;

    // The game stream seeds this one; make sure it has, whichever of the two is touched first.
    static CosmeticRandom() => _ = GameRandom.CurrentSeed;

    /// <summary>Next raw 32-bit value.</summary>
    public static uint NextUInt() => _stream.NextUInt();

    /// <summary>Uniform float in [0, 1).</summary>
    public static float Value => _stream.Value();

    /// <summary>Uniform float in [min, max] (min when the range is empty).</summary>
    public static float Range(float min, float max) => _stream.Range(min, max);

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => _stream.Range(min, maxExclusive);

    internal static void SeedFrom(ref ulong splitMix) => _stream.SeedFrom(ref splitMix);
}
