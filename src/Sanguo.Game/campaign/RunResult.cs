namespace Sanguo.Game.Campaign;

/// <summary>
/// How a finished run went, for the victory and defeat screens: the map, the score with its parts, the shop
/// coins it granted, the maps it unlocked and the trophies it reached (at any level end of the run).
/// </summary>
public sealed record RunResult(
    string MapName,
    bool Won,
    int LevelsPassed,
    int HealthLeft,
    int Seconds,
    RunScore Score,
    bool NewBest,
    int CoinsGranted,
    int CoinsTotal,
    IReadOnlyList<string> MapsUnlocked,
    IReadOnlyList<TrophyStep> TrophiesReached);
