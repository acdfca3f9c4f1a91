using System.Globalization;

namespace Sanguo.Game.Autoplay;

/// <summary>How a run of the bot ended.</summary>
public enum AutoplayOutcome
{
    /// <summary>Still playing (a frame limit stopped it).</summary>
    Unfinished,

    /// <summary>Every level won.</summary>
    Won,

    /// <summary>The base health ran out.</summary>
    Lost,

    /// <summary>The run could not go on through the player's input (no fight ended, or nothing left to fight with).</summary>
    Stuck,
}

/// <summary>The end of a bot's run: outcome, level reached, base health left, the battle-state hash then.</summary>
public readonly record struct AutoplayResult(AutoplayOutcome Outcome, int Level, int Health, ulong Hash, int Frames)
{
    /// <summary>The one line a run ends with.</summary>
    public string Line => string.Format(
        CultureInfo.InvariantCulture,
        "自动对局结果: {0}  关卡 {1}  基地生命 {2}  状态哈希 {3:x16}  帧数 {4}",
        Caption(Outcome),
        Level,
        Health,
        Hash,
        Frames);

    private static string Caption(AutoplayOutcome outcome) => outcome switch
    {
        AutoplayOutcome.Won => "胜利",
        AutoplayOutcome.Lost => "失败",
        AutoplayOutcome.Stuck => "中断",
        _ => "未完成",
    };
}
