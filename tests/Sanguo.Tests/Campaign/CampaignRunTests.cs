/*
 * Plays runs through the battle's flow and compares three outcomes: the returned run result, the
 * saved maps, coins and trophy scores, and the text on the end screen. A test marches on a map,
 * wins or skips levels, and ends the run with WinBySkipping or LoseRun, whose result is then
 * checked against the saves. The end screen is read after one more frame has run. Later runs
 * within a test build on the saves of the earlier ones, so the order of restarts and wins matters.
 */
using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.UI.Campaign;

namespace Sanguo.Tests.Campaign;

/// <summary>A run on a map, won or lost through the battle's flow, and what it leaves in the saves.</summary>
public sealed class CampaignRunTests : CampaignFixture
{
    /// <summary>
    /// The path runs through the instantiated play canvas to the panel, Win or Lose, and then to a
    /// label under its RunResult, so renaming any of these objects breaks the lookup.
    /// </summary>
    private static string EndScreenText(string panel, string line) =>
        GameObject.Find("Canvas_Play(Clone)/" + panel + "/RunResult/" + line)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Winning_a_run_on_涿郡_completes_it_unlocks_颍川_and_青州_keeps_its_score_and_grants_260_coins()
    {
        MarchOn(1);
        Assert.Equal("涿郡", Run.MapName);
        RunBanner();
        PlacePaid("关羽", 1, 1);
        PressFight();
        KillAll("Enemy");

        var result = WinBySkipping();

        Assert.True(result.Won);
        Assert.Equal(("涿郡", 16, 3), (result.MapName, result.LevelsPassed, result.HealthLeft));
        Assert.Equal(new[] { "颍川", "青州" }, result.MapsUnlocked);
        Assert.True(Map("涿郡").IsComplete);
        // Completing a map clears its IsUnlock, while the maps it opens have IsUnlock set and
        // IsLocked cleared. The flag therefore marks a map as open but not yet completed, and is
        // not simply the opposite of IsLocked.
        Assert.False(Map("涿郡").IsUnlock);
        Assert.Equal(result.Score.Total, Map("涿郡").HighestScore);
        Assert.All(new[] { "颍川", "青州" }, n => Assert.True(Map(n) is { IsLocked: false, IsUnlock: true }));
        Assert.True(Map("广宗").IsLocked);
        Assert.Equal(1, Saves.Map!.LoadData().currentUnlockedMaxLevelIndex);
        // The grant is 16 × 10 + 100 = 260, and the total matches it because the shop held no
        // coins before the run.
        Assert.Equal((260, 260, 260), (result.CoinsGranted, result.CoinsTotal, ShopCoins));
        // Only the level and health parts are fixed here, 80,000 + 9,000; the time part depends on
        // how long the fight took.
        Assert.Equal(16 * 5000 + 3 * 3000, result.Score.LevelPoints + result.Score.HealthPoints);
        Assert.True(result.NewBest);
        Assert.Contains(Log.Texts(LogKind.Info), t => t.StartsWith("征途结束: 涿郡 胜", StringComparison.Ordinal));

        HeadlessHost.Run(1);
        Assert.Equal(RunResultText.Total(result), EndScreenText("Win", "Total"));
        Assert.Equal("商城铜币 +260（共 260）", EndScreenText("Win", "Coins"));
        Assert.StartsWith("解锁地图：颍川、青州\n成就：", EndScreenText("Win", "Rewards"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_win_on_a_map_keeps_the_higher_of_the_two_scores()
    {
        MarchOn(1);
        var fast = WinBySkipping();
        Restart();
        // The idle seconds eat into the time allowance, so this otherwise equal run must score
        // lower. The third run repeats the steps of the first and must not count as a new best
        // either.
        HeadlessHost.RunSeconds(30f);
        var slow = WinBySkipping();
        Restart();
        var fastAgain = WinBySkipping();

        Assert.True(slow.Score.Total < fast.Score.Total, $"{slow.Score.Total} < {fast.Score.Total}");
        Assert.False(slow.NewBest);
        Assert.False(fastAgain.NewBest);
        Assert.Equal(fast.Score.Total, Map("涿郡").HighestScore);
        // Coins are paid for every win, including those that set no new best.
        Assert.Equal(3 * 260, ShopCoins);
        Assert.Equal(3, Score(Trophies.RunsWon));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 40)]
    [InlineData(12, 110)]
    public void A_lost_run_grants_10_coins_per_level_passed_and_completes_nothing(int lostAtLevel, int coins)
    {
        MarchOn(1);
        SkipTo(lostAtLevel);

        var result = LoseRun();

        Assert.False(result.Won);
        // The level on which the run is lost does not count as passed: losing at level 5 leaves 4
        // passed levels and 40 coins.
        Assert.Equal((lostAtLevel - 1, 0), (result.LevelsPassed, result.HealthLeft));
        Assert.Equal((coins, coins), (result.CoinsGranted, ShopCoins));
        Assert.True(coins < RunRules.CoinsFor(result.LevelsPassed, won: true));
        Assert.Empty(result.MapsUnlocked);
        Assert.False(Map("涿郡").IsComplete);
        // Passed levels earn coins even in defeat, but the map's best score is left untouched.
        Assert.Equal(0, Map("涿郡").HighestScore);
        Assert.True(Map("颍川").IsLocked);
        Assert.Equal(0, Score(Trophies.RunsWon));
        HeadlessHost.Run(1);
        Assert.Equal(RunResultText.Parts(result), EndScreenText("Lose", "Parts"));
        Assert.Equal($"商城铜币 +{coins}（共 {coins}）", EndScreenText("Lose", "Coins"));
    }

    [Fact]
    public void Play_marches_on_the_furthest_open_map_and_its_enemies_are_stronger_by_the_step_of_that_map()
    {
        PressPlay();
        Assert.Equal("涿郡", Run.MapName);
        WinBySkipping();

        PressPlay();

        // The first win opens both 颍川 and 青州 at depth 1, and Play settles on 颍川. One step along
        // the chain gives 1 + 0.15 = 1.15.
        Assert.Equal(("颍川", 1.15f), (Run.MapName, Run.Strength));
        RunBanner();
        Assert.NotEmpty(Enemies());
        // The factor is applied to the current card, leaving the initial card as the base: a base
        // of 100 becomes 115. Maximum health must follow the scaled value, or the enemy would
        // start out below or above full health.
        Assert.All(Enemies(), e =>
        {
            Assert.Equal(e.InitialCardData!.Health * 1.15f, e.CurrentCardData!.Health, 3);
            Assert.Equal(e.CurrentCardData.Health, e.MaxHealth);
            Assert.Equal(e.InitialCardData.Attack * 1.15f, e.CurrentCardData.Attack, 3);
        });
        // Heroes on the same map keep their card values, since the map's strength belongs to the
        // enemies.
        var hero = PlacePaid("关羽", 1, 1);
        Assert.Equal(hero.InitialCardData!.Health, hero.CurrentCardData!.Health);
        Assert.Equal(hero.InitialCardData.Attack, hero.CurrentCardData.Attack);
    }

    [Fact]
    public void A_restart_keeps_the_map_and_leaving_for_the_menu_mid_run_writes_what_the_level_counted()
    {
        var maps = Saves.Map!.LoadData();
        // 青州 is opened by editing the save before the march, which spares the test a won run on
        // 涿郡.
        maps.maps.Single(m => m.MapName == "青州").IsLocked = false;
        Saves.Map.SaveData(maps);
        MarchOn(3);
        Assert.Equal("青州", Run.MapName);
        Restart();
        Assert.Equal("青州", Run.MapName);
        RunBanner();
        PlacePaid("关羽", 1, 1);

        ToMenu();

        Assert.Null(Campaign.CurrentRun);
        // The recruit was bought in a level that never ended, so leaving for the menu has to write
        // the pending counts itself. The run is dropped but the chosen map stays.
        Assert.Equal(1, Score(Trophies.Recruited));
        Assert.Equal("青州", Campaign.ChosenMap);
    }
}
