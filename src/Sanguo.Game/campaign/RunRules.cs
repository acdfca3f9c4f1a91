using Sanguo.Game.Battlefield.Flow;

namespace Sanguo.Game.Campaign;

/// <summary>The shape of a run the campaign counts with, and the shop coins a finished run grants.</summary>
public static class RunRules
{
    /// <summary>Levels of a run; passing the last wins it.</summary>
    public const int LevelsPerRun = GamePlayManager.LastLevel;

    /// <summary>Base health a run starts with.</summary>
    public const int StartingHealth = 3;

    /// <summary>Shop coins per level passed, won or lost.</summary>
    public const int CoinsPerLevel = 10;

    /// <summary>Shop coins a won run adds on top.</summary>
    public const int CoinsForWin = 100;

    /// <summary>The shop coins of a finished run: 10 per level passed, 100 more for a win.</summary>
    public static int CoinsFor(int levelsPassed, bool won) =>
        CoinsPerLevel * Math.Clamp(levelsPassed, 0, LevelsPerRun) + (won ? CoinsForWin : 0);
}
