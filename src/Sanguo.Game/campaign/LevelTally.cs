namespace Sanguo.Game.Campaign;

/// <summary>What happened in a level, counted as it happens and written to the achievements when the level ends.</summary>
public sealed class LevelTally
{
    public int LevelsWon;
    public int EnemiesDefeated;
    public int ZhangJiaoDefeated;
    public int DongZhuoDefeated;
    public int Recruited;
    public int Merges;
    public int CopperEarned;
    public int RunsWon;
    public int ComebackRuns;

    /// <summary>Whether nothing is counted.</summary>
    public bool IsEmpty => LevelsWon == 0 && EnemiesDefeated == 0 && ZhangJiaoDefeated == 0 && DongZhuoDefeated == 0 && Recruited == 0
        && Merges == 0 && CopperEarned == 0 && RunsWon == 0 && ComebackRuns == 0;

    /// <summary>Each achievement with the amount it rises by, in table order.</summary>
    public IEnumerable<(string Name, int Amount)> Amounts()
    {
        yield return (Trophies.LevelsWon, LevelsWon);
        yield return (Trophies.EnemiesDefeated, EnemiesDefeated);
        yield return (Trophies.ZhangJiaoDefeated, ZhangJiaoDefeated);
        yield return (Trophies.DongZhuoDefeated, DongZhuoDefeated);
        yield return (Trophies.Recruited, Recruited);
        yield return (Trophies.Merges, Merges);
        yield return (Trophies.CopperEarned, CopperEarned);
        yield return (Trophies.RunsWon, RunsWon);
        yield return (Trophies.ComebackRuns, ComebackRuns);
    }

    /// <summary>Back to nothing counted.</summary>
    public void Clear() =>
        (LevelsWon, EnemiesDefeated, ZhangJiaoDefeated, DongZhuoDefeated, Recruited, Merges, CopperEarned, RunsWon, ComebackRuns) = (0, 0, 0, 0, 0, 0, 0, 0, 0);
}
