using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>
/// Timer comparisons of the battle. Game time advances by single-precision sums of 1/60 s, which miss whole
/// seconds by a rounding error (thirty frames sum to 0.49999997), so a timer that "reaches" a duration would
/// fire a frame late. Every such test shares the engine's wait tolerance, far below a frame.
/// </summary>
public static class GameTime
{
    /// <summary>Seconds a timer may fall short of its mark and still count as having reached it.</summary>
    public const float Tolerance = Time.WaitTolerance;

    /// <summary>Whether a timer counting up has reached <paramref name="seconds"/>.</summary>
    public static bool Reached(float elapsed, float seconds) => elapsed >= seconds - Tolerance;

    /// <summary>Whether a countdown has run out (0 or less).</summary>
    public static bool Expired(float remaining) => remaining <= Tolerance;
}
