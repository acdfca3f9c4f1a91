/*
 * Compares the end screen's lines with exact strings built from a hand-made run result, so no
 * battle or scene is needed.
 */
using Sanguo.Game.Campaign;
using Sanguo.Game.UI.Campaign;

namespace Sanguo.Tests.Campaign;

public sealed class RunResultTextTests
{
    private static RunResult Result(bool won, IReadOnlyList<string> unlocked, IReadOnlyList<TrophyStep> trophies) =>
        new("涿郡", won, 16, 2, 905, RunScore.Of(16, 2, 905f), NewBest: true, 260, 1260, unlocked, trophies);

    [Fact]
    public void The_end_screen_lines_give_the_map_the_score_parts_the_coins_and_what_was_reached()
    {
        var result = Result(true, new[] { "颍川", "青州" }, new[] { new TrophyStep(Trophies.RunsWon, 1), new TrophyStep(Trophies.LevelsWon, 2) });

        Assert.Equal("涿郡 · 过关 16/16 · 用时 15分05秒", RunResultText.Summary(result));
        // Sixteen levels allow 960 s, and 905 s leaves 55 s at 10 points. The total is 80,000 +
        // 6,000 + 550 = 86,550.
        Assert.Equal("过关 16 × 5000 = 80,000\n余血 2 × 3000 = 6,000\n神速 55 秒 × 10 = 550", RunResultText.Parts(result));
        Assert.Equal("总分 86,550（新纪录）", RunResultText.Total(result));
        Assert.Equal("商城铜币 +260（共 1,260）", RunResultText.Coins(result));
        Assert.Equal("解锁地图：颍川、青州\n成就：天下一统 · 铜杯、百战百胜 · 银杯", RunResultText.Rewards(result));
        // With no maps and no trophies both headings disappear, leaving an empty string.
        Assert.Equal(string.Empty, RunResultText.Rewards(Result(false, Array.Empty<string>(), Array.Empty<TrophyStep>())));
    }

    /// <summary>
    /// Minutes do not roll over into hours: 3725 s is 62 × 60 + 5. Seconds are padded to two digits
    /// once minutes are shown, and a negative duration reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分00秒")]
    [InlineData(3725, "62分05秒")]
    [InlineData(-4, "0秒")]
    public void A_duration_reads_in_minutes_and_seconds(int seconds, string expected) => Assert.Equal(expected, RunResultText.Duration(seconds));
}
