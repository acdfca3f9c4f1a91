using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Waves;

/// <summary>A level's wave from its row of the level table: the enemy names and counts in placing order.</summary>
public static class WaveComposition
{
    /// <summary>The first level whose wave includes the 西凉 troops and 董卓.</summary>
    public const int XiliangFromLevel = 9;

    /// <summary>
    /// The twelve kinds in order — the five 黄巾 troops, 张角, then (from level 9 on) the five 西凉 troops and
    /// 董卓 — with their counts from the row; kinds with no enemies are left out.
    /// </summary>
    public static List<(string Name, int Count)> Of(Level_Data row, int level)
    {
        var wave = new List<(string, int)>(12);
        Add(wave, "黄巾_长枪兵_锄头", row.S_黄巾_长枪兵_锄头);
        Add(wave, "黄巾_长枪兵", row.S_黄巾_长枪兵);
        Add(wave, "黄巾_弓兵", row.S_黄巾_弓兵);
        Add(wave, "黄巾_投石兵", row.S_黄巾_投石兵);
        Add(wave, "黄巾_盾兵", row.S_黄巾_盾兵);
        Add(wave, "BOSS张角", row.BOSS张角);
        if (level >= XiliangFromLevel)
        {
            Add(wave, "西凉_长枪兵", row.S_西凉_长枪兵);
            Add(wave, "西凉_弓兵", row.S_西凉_弓兵);
            Add(wave, "西凉_死士", row.S_西凉_死士);
            Add(wave, "西凉_盾兵", row.S_西凉_盾兵);
            Add(wave, "西凉_投石兵", row.S_西凉_投石兵);
            Add(wave, "BOSS董卓", row.BOSS董卓);
        }

        return wave;
    }

    private static void Add(List<(string, int)> wave, string name, int count)
    {
        if (count > 0)
        {
            wave.Add((name, count));
        }
    }
}
