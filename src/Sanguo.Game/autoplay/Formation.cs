using Sanguo.Game.Data;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// Where the bot stands its units: fighters in the front columns (towards the enemy's half, x = 3 then 2),
/// those who fight from behind in the back ones (x = 1 then 0), the middle rows first; the bench fills from
/// row 0. Cells with a unit or a resource tile are skipped.
/// </summary>
public static class Formation
{
    private static readonly int[] Rows = { 3, 4, 2, 5, 1, 6, 0, 7 };
    private static readonly int[] FrontColumns = { 3, 2, 1, 0 };
    private static readonly int[] BackColumns = { 1, 0, 2, 3 };

    /// <summary>The best free board cell for a card, or null when the player's half is full.</summary>
    public static CellRef? BoardCell(CardData card, BattleView view)
    {
        var columns = UnitJudgement.FightsFromBehind(card) ? BackColumns : FrontColumns;
        foreach (int x in columns)
        {
            foreach (int z in Rows)
            {
                var cell = new CellRef(x, z);
                if (!view.IsTaken(cell))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    /// <summary>The first free bench cell, or null.</summary>
    public static CellRef? BenchCell(BattleView view)
    {
        for (int z = 0; z < 8; z++)
        {
            if (!view.IsTaken(CellRef.Bench(z)))
            {
                return CellRef.Bench(z);
            }
        }

        return null;
    }
}
