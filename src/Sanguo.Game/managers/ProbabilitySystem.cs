using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>Weighted random choice.</summary>
public static class ProbabilitySystem
{
    /// <summary>
    /// An index drawn with chance proportional to its weight, or −1 (with a warning) when there are no weights
    /// or their total is not positive. The draw r is uniform in [0, total], both ends included; the first index
    /// whose running sum exceeds r wins, and r = total falls to the last index.
    /// </summary>
    public static int WeightedRandomCalculation(float[]? weights)
    {
        if (weights is null || weights.Length == 0)
        {
            Log.Warning("权重数组为空！");
            return -1;
        }

        float total = 0f;
        foreach (var w in weights)
        {
            total += w;
        }

        if (!(total > 0f))
        {
            Log.Warning("总权重必须大于零！");
            return -1;
        }

        float r = total * ((GameRandom.NextUInt() >> 8) * (1f / 16777215f));
        float running = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            if (r < running)
            {
                return i;
            }
        }

        return weights.Length - 1;
    }
}
