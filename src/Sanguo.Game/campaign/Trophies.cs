using Sanguo.Game.Data;

namespace Sanguo.Game.Campaign;

/// <summary>The nine achievements of the table by name, each counting what its description says.</summary>
public static class Trophies
{
    /// <summary>Levels won in a fight.</summary>
    public const string LevelsWon = "百战百胜";

    /// <summary>Enemies defeated, bosses included.</summary>
    public const string EnemiesDefeated = "斩将夺旗";

    /// <summary>BOSS张角 defeated.</summary>
    public const string ZhangJiaoDefeated = "黄巾克星";

    /// <summary>BOSS董卓 defeated.</summary>
    public const string DongZhuoDefeated = "诛灭国贼";

    /// <summary>Units bought from the battle store and placed (heroes and soldiers; props are not units).</summary>
    public const string Recruited = "招贤纳士";

    /// <summary>Merges of two units into one.</summary>
    public const string Merges = "精兵强将";

    /// <summary>Copper coins earned in battle (grants, income, sales, rewarded videos; not the starting purse).</summary>
    public const string CopperEarned = "富甲一方";

    /// <summary>Runs won: all sixteen levels passed.</summary>
    public const string RunsWon = "天下一统";

    /// <summary>Runs begun right after a defeat.</summary>
    public const string ComebackRuns = "百折不挠";

    /// <summary>The trophy level an achievement holds: 0 none, 1 bronze, 2 silver, 3 gold.</summary>
    public static int TierOf(AchievementData? data) =>
        data is null ? 0 : data.unlocked_Level_3 ? 3 : data.unlocked_Level_2 ? 2 : data.unlocked_Level_1 ? 1 : 0;

    /// <summary>The cup of a trophy level.</summary>
    public static string CupOf(int tier) => tier switch
    {
        3 => "金杯",
        2 => "银杯",
        1 => "铜杯",
        _ => string.Empty,
    };
}

/// <summary>An achievement that reached a higher trophy level.</summary>
public sealed record TrophyStep(string Name, int Tier)
{
    /// <summary>The words of the notice: the achievement and its cup.</summary>
    public string Caption => Name + " · " + Trophies.CupOf(Tier);
}
