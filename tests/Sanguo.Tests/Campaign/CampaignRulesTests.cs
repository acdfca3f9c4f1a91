/*
 * Checks the campaign's number rules with input and expected output pairs, without playing a
 * battle. The chain, score and coin-grant tests ask CampaignManager's chain, CampaignChain,
 * RunScore and RunRules directly, while the shop and achievement tests change values through the
 * live SaveManager and read them back. The constructor boots the game first, because those tests
 * dereference the manager instances straight away. Much of the data lies outside the normal range,
 * so a change to any clamp shows up here.
 */
using Sanguo.Game.Campaign;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Campaign;

/// <summary>The campaign's stated rules: the chain of maps, the score formula, the coins, and values kept in range.</summary>
public sealed class CampaignRulesTests : SaveFixture
{
    public CampaignRulesTests() => Boot();

    private static GameMapData MapRow(string name, params string[] next) => new(name, next.ToList());

    [Theory]
    [InlineData("涿郡", 0)]
    [InlineData("颍川", 1)]
    [InlineData("青州", 1)]
    [InlineData("广宗", 2)]
    [InlineData("虎牢关", 3)]
    [InlineData("洛阳", 4)]
    [InlineData("长安", 5)]
    [InlineData("蓬莱仙岛", 0)]
    public void The_shipped_maps_lie_along_the_chain_at_their_depth(string map, int depth)
    {
        var chain = CampaignManager.Instance!.Chain;

        Assert.Equal(depth, chain.DepthOf(map));
        // Strength grows by 0.15 a step from 1, so 洛阳 at depth 4 gives 1.6.
        Assert.Equal(1f + 0.15f * depth, chain.StrengthOf(map));
        Assert.Equal("涿郡", chain.StartMap);
    }

    [Fact]
    public void A_chain_takes_the_shorter_route_puts_an_unreachable_loop_at_the_far_end_and_ignores_unknown_successors()
    {
        // 丁 is reachable in one step from 甲 and in three through 乙 and 丙, and the shorter route
        // gives it depth 1. The loop 环一/环二 cannot be reached from 甲, so both get 3, one past the
        // deepest reachable map, 丙 at 2. The second 甲 row adds no map and does not wipe the
        // successors of the first.
        var chain = new CampaignChain(new[]
        {
            MapRow("甲", "乙", "丁", "无此图"), MapRow("乙", "丙"), MapRow("丙", "丁"), MapRow("丁"), MapRow("环一", "环二"), MapRow("环二", "环一"), MapRow("甲"),
        });

        Assert.Equal(new[] { 0, 1, 2, 1, 3, 3 }, new[] { "甲", "乙", "丙", "丁", "环一", "环二" }.Select(chain.DepthOf));
        Assert.Equal(6, chain.Maps.Count);
        Assert.False(chain.Contains("无此图"));
        Assert.Null(new CampaignChain(Array.Empty<GameMapData>()).StartMap);
    }

    [Theory]
    [InlineData(16, 3, 900f, 80000, 9000, 600)]
    [InlineData(16, 1, 0f, 80000, 3000, 9600)]
    [InlineData(4, 0, 300f, 20000, 0, 0)]
    [InlineData(0, 3, 0f, 0, 9000, 0)]
    [InlineData(40, 9, -5f, 80000, 9000, 9600)]
    [InlineData(-3, -1, float.NaN, 0, 0, 0)]
    [InlineData(16, 3, float.NaN, 80000, 9000, 0)]
    [InlineData(16, 3, float.PositiveInfinity, 80000, 9000, 0)]
    public void The_score_is_5000_a_level_3000_a_health_and_10_a_second_under_60_s_a_level(
        int levels, int health, float seconds, int levelPoints, int healthPoints, int timePoints)
    {
        // Levels are held to 0..16 and health to 0..3. The time allowance is 60 s a level: 16
        // levels give 960 s, so 900 s leaves 60 s, worth 600 points. Four levels allow 240 s, so
        // 300 s earns 0 and not a negative part. Negative seconds count as 0, while NaN and
        // infinity earn no time points.
        var score = RunScore.Of(levels, health, seconds);

        Assert.Equal((levelPoints, healthPoints, timePoints), (score.LevelPoints, score.HealthPoints, score.TimePoints));
        Assert.Equal(levelPoints + healthPoints + timePoints, score.Total);
    }

    /// <summary>
    /// The level count is clamped before the win bonus is added: -2 levels with a win still gives 0
    /// + 100, and 99 levels without one gives 16 × 10.
    /// </summary>
    [Theory]
    [InlineData(16, true, 260)]
    [InlineData(16, false, 160)]
    [InlineData(4, false, 40)]
    [InlineData(0, false, 0)]
    [InlineData(-2, true, 100)]
    [InlineData(99, false, 160)]
    public void A_finished_run_grants_10_coins_a_level_and_100_more_for_a_win(int levels, bool won, int coins) =>
        Assert.Equal(coins, RunRules.CoinsFor(levels, won));

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(10, -50, 0)]
    [InlineData(10, int.MinValue, 0)]
    public void Shop_coins_stay_between_0_and_the_largest_count(int start, int amount, int expected)
    {
        var shop = SaveManager.Instance!.Shop!;
        shop.SaveCoinCount(start);

        shop.SetData_IncreaseCurrentCoin(amount);

        Assert.Equal(expected, shop.GetData_CurrentCoins());
        shop.SaveCoinCount(5);
        // Negating int.MinValue does not fit in an int, so a decrease by it must saturate at the
        // top and not wrap round.
        shop.SetData_DecreaseCurrentCoin(int.MinValue);
        Assert.Equal(int.MaxValue, shop.GetData_CurrentCoins());
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// The tier outlives the score that earned it: 30 points reach tier 3 and 4 points tier 1, and
    /// both remain after -100 clamps the score to 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue, 3)]
    [InlineData(30, -100, 0, 3)]
    [InlineData(4, -100, 0, 1)]
    public void An_achievement_score_stays_in_range_and_keeps_its_trophy(int start, int amount, int expected, int tier)
    {
        var achievements = SaveManager.Instance!.Achievement!;
        achievements.SetData_AccomplishmentScore_Increase(Trophies.ZhangJiaoDefeated, start);

        achievements.SetData_AccomplishmentScore_Increase(Trophies.ZhangJiaoDefeated, amount);

        var saved = achievements.GetData_AccomplishmentData(Trophies.ZhangJiaoDefeated)!;
        Assert.Equal((expected, tier), (saved.currentScore, Trophies.TierOf(saved)));
        Assert.Empty(Warnings());
    }
}
