using Sanguo.Game.Data.Saves;

namespace Sanguo.Game.Campaign;

/// <summary>Writes a tally to the achievement save through its score setters and tells which trophies rose.</summary>
public static class TrophyLedger
{
    /// <summary>
    /// Raises every achievement by its count (each through the save's setter) and returns the achievements whose
    /// trophy level went up, with the level reached. Nothing is written for a count of 0.
    /// </summary>
    public static List<TrophyStep> Write(SaveManager_Achievement save, LevelTally tally)
    {
        var steps = new List<TrophyStep>();
        if (tally.IsEmpty)
        {
            return steps;
        }

        var before = save.LoadGameDisposableData().AchievementDataList;
        foreach (var (name, amount) in tally.Amounts())
        {
            if (amount > 0)
            {
                save.SetData_AccomplishmentScore_Increase(name, amount);
            }
        }

        var after = save.LoadGameDisposableData().AchievementDataList;
        foreach (var (name, amount) in tally.Amounts())
        {
            int was = Trophies.TierOf(before.Find(a => a.Name == name));
            int now = Trophies.TierOf(after.Find(a => a.Name == name));
            if (amount > 0 && now > was)
            {
                steps.Add(new TrophyStep(name, now));
            }
        }

        return steps;
    }
}
