using System.Globalization;
using Sanguo.Game.Campaign;

namespace Sanguo.Game.UI.Campaign;

/// <summary>The lines the victory and defeat screens show for a run's result.</summary>
public static class RunResultText
{
    /// <summary>The map, the levels passed and the time taken.</summary>
    public static string Summary(RunResult r) =>
        $"{r.MapName} · 过关 {r.LevelsPassed}/{RunRules.LevelsPerRun} · 用时 {Duration(r.Seconds)}";

    /// <summary>The three parts of the score, one a line, each with how it is reckoned.</summary>
    public static string Parts(RunResult r) => string.Join("\n",
        $"过关 {r.LevelsPassed} × {RunScore.PointsPerLevel} = {N(r.Score.LevelPoints)}",
        $"余血 {r.HealthLeft} × {RunScore.PointsPerHealth} = {N(r.Score.HealthPoints)}",
        $"神速 {Math.Max(0, RunScore.ParSecondsPerLevel * r.LevelsPassed - r.Seconds)} 秒 × {RunScore.PointsPerSecondUnderPar} = {N(r.Score.TimePoints)}");

    /// <summary>The total, marked when it beat the map's best.</summary>
    public static string Total(RunResult r) => "总分 " + N(r.Score.Total) + (r.NewBest ? "（新纪录）" : string.Empty);

    /// <summary>The shop coins granted and the new balance.</summary>
    public static string Coins(RunResult r) => $"商城铜币 +{N(r.CoinsGranted)}（共 {N(r.CoinsTotal)}）";

    /// <summary>The maps the run unlocked and the trophies it reached; empty when neither.</summary>
    public static string Rewards(RunResult r)
    {
        var lines = new List<string>();
        if (r.MapsUnlocked.Count > 0)
        {
            lines.Add("解锁地图：" + string.Join("、", r.MapsUnlocked));
        }

        if (r.TrophiesReached.Count > 0)
        {
            lines.Add("成就：" + string.Join("、", r.TrophiesReached.Select(t => t.Caption)));
        }

        return string.Join("\n", lines);
    }

    /// <summary>Whole seconds as minutes and seconds ("12分05秒", "45秒").</summary>
    public static string Duration(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return seconds >= 60
            ? (seconds / 60).ToString(CultureInfo.InvariantCulture) + "分" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture) + "秒"
            : seconds.ToString(CultureInfo.InvariantCulture) + "秒";
    }

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
