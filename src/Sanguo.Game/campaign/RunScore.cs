namespace Sanguo.Game.Campaign;

/// <summary>
/// A run's score and its three parts: 5000 per level passed, 3000 per base health left at the end, and 10 per
/// second the run came in under a par of 60 s per level passed.
/// </summary>
public sealed record RunScore(int LevelPoints, int HealthPoints, int TimePoints)
{
    public const int PointsPerLevel = 5000;
    public const int PointsPerHealth = 3000;
    public const int ParSecondsPerLevel = 60;
    public const int PointsPerSecondUnderPar = 10;

    /// <summary>The sum of the parts.</summary>
    public int Total => Clamp((long)LevelPoints + HealthPoints + TimePoints);

    /// <summary>
    /// The score of a run; inputs out of range are brought into it (levels 0–16, health 0–3, time from 0), so
    /// every part and the total lie between 0 and int.MaxValue.
    /// </summary>
    public static RunScore Of(int levelsPassed, int healthLeft, float seconds)
    {
        long levels = Math.Clamp(levelsPassed, 0, RunRules.LevelsPerRun);
        long health = Math.Clamp(healthLeft, 0, RunRules.StartingHealth);
        // A time that is not a number earns nothing, like an endless one; a negative time counts as none.
        float taken = float.IsNaN(seconds) ? float.PositiveInfinity : seconds;
        long whole = taken > 0f ? (long)Math.Min(taken, int.MaxValue) : 0;
        long underPar = Math.Max(0, ParSecondsPerLevel * levels - whole);
        return new RunScore(Clamp(PointsPerLevel * levels), Clamp(PointsPerHealth * health), Clamp(PointsPerSecondUnderPar * underPar));
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
