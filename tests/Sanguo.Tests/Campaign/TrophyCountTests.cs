/*
 * Plays levels and checks that events in them end up as achievement scores, as trophy steps on the
 * run and as notices on screen. Counts gathered during a level reach the saves when the level
 * ends, which is why tests read the scores both before and after that point. A score that reaches
 * a threshold adds a step to the run's TrophiesReached, and the notice view then shows the steps
 * one after another. Helpers from CampaignFixture start, skip, win and lose the levels.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Characters;
using Sanguo.Game.UI.Campaign;

namespace Sanguo.Tests.Campaign;

/// <summary>The nine achievement counts rise from the events they describe, written at the end of each level.</summary>
public sealed class TrophyCountTests : CampaignFixture
{
    private static TrophyNoticeView Notice => GameObject.Find("Canvas_Campaign/TrophyNotice")!.GetComponent<TrophyNoticeView>()!;

    /// <summary>
    /// The order here is fixed, because the expected arrays are compared with it position by
    /// position.
    /// </summary>
    private static int[] Scores() => new[]
    {
        Trophies.LevelsWon, Trophies.EnemiesDefeated, Trophies.ZhangJiaoDefeated, Trophies.DongZhuoDefeated, Trophies.Recruited,
        Trophies.Merges, Trophies.CopperEarned, Trophies.RunsWon, Trophies.ComebackRuns,
    }.Select(Score).ToArray();

    /// <summary>
    /// The drag begins 0.45 above the dropped unit's position, on its body and not at its feet, and
    /// ends on the target's position.
    /// </summary>
    private void DropOnto(CharacterData dropped, CharacterData target) =>
        Player.DragWorld(dropped.Transform.Position + new Vector3(0f, 0.45f, 0f), target.Transform.Position, 10);

    [Fact]
    public void A_level_won_in_a_fight_counts_its_win_its_fallen_wave_its_recruits_its_merge_and_its_copper_once_it_ends()
    {
        MarchOn(1);
        RunBanner();
        var first = PlacePaid("关羽", 1, 1);
        var second = PlacePaid("关羽", 2, 3);
        PlacePaid("弓兵", 1, 5);
        DropOnto(second, first);
        HeadlessHost.Run(2);
        // The merge uses up the unit that was dropped onto, so it is the target that is no longer
        // alive.
        Assert.False(first.IsAlive());
        // The wave is counted before the fight, while all of its enemies are still standing.
        int wave = Enemies().Count;

        PressFight();
        Enemies()[0].ApplyDirectDamage(1e7f);
        HeadlessHost.RunSeconds(CharacterData.RemoveAfterDeathSeconds + 0.1f);
        // One enemy is already dead and removed, yet the scores are still zero: nothing is written
        // while the level is running.
        Assert.All(Scores(), s => Assert.Equal(0, s));

        KillAll("Enemy");

        // Won, the wave, three bought, one merged, the grant of 10 + the streak of 1 (the purses the test adds are earnings too).
        Assert.Equal(new[] { 1, wave, 0, 0, 3, 1, 11 + 9, 0, 0 }, Scores());
        Assert.Equal(Array.Empty<TrophyStep>(), Run.TrophiesReached);
    }

    [Fact]
    public void Skipped_levels_and_a_skip_in_mid_fight_count_no_win_and_a_lost_level_counts_only_its_fallen()
    {
        MarchOn(1);
        SkipTo(3);
        StartFight();
        Enemies()[0].ApplyDirectDamage(1e7f);
        HeadlessHost.RunSeconds(CharacterData.RemoveAfterDeathSeconds + 0.1f);
        Skip();
        // Skipping in mid-fight still writes the one enemy that fell, but does not count the level
        // as won.
        Assert.Equal((0, 1), (Score(Trophies.LevelsWon), Score(Trophies.EnemiesDefeated)));

        RunBanner();
        var hero = PlacePaid("关羽", 1, 1);
        StartFight();
        Enemies()[0].ApplyDirectDamage(1e7f);
        HeadlessHost.RunSeconds(CharacterData.RemoveAfterDeathSeconds + 0.1f);
        KillAll("Hero");

        // Skipping level 3 led to level 4. Losing there costs one of the three health and does not
        // move the run forward.
        Assert.Equal((4, 2), (Flow.CurrentGameLevel, Flow.CurrentHealth));
        // The two enemies are one from the skipped level and one from the lost one. The single
        // bought hero counts although its level was lost.
        Assert.Equal((0, 2, 1, 0), (Score(Trophies.LevelsWon), Score(Trophies.EnemiesDefeated), Score(Trophies.Recruited), Score(Trophies.Merges)));
        Assert.False(hero.IsAlive());
    }

    /// <summary>
    /// Level 16 is the last, so beating its boss also wins the run, while level 8 leaves the run
    /// going.
    /// </summary>
    [Theory]
    [InlineData(8, Trophies.ZhangJiaoDefeated, false)]
    [InlineData(16, Trophies.DongZhuoDefeated, true)]
    public void Defeating_a_boss_counts_for_its_trophy_reaches_the_bronze_cup_and_shows_the_notice(int level, string trophy, bool winsTheRun)
    {
        MarchOn(1);
        SkipTo(level);
        PlacePaid("关羽", 1, 1);

        WinLevel();

        Assert.Equal(1, Score(trophy));
        Assert.True(Saves.Achievement!.GetData_AccomplishmentData(trophy)!.unlocked_Level_1);
        Assert.Contains(new TrophyStep(trophy, 1), Run.TrophiesReached);
        Assert.Equal(winsTheRun, Run.Finished);
        Assert.Equal(winsTheRun ? 1 : 0, Score(Trophies.RunsWon));
        // At level 16 the won run earns a cup of its own as well, but the boss's notice is the
        // first to show.
        Assert.Equal(trophy + " · 铜杯", Notice.Showing?.Caption);
        Assert.Equal(winsTheRun, Notice.FromBelow);
    }

    [Fact]
    public void A_score_that_reaches_a_threshold_sets_its_trophy_level_and_each_notice_shows_in_turn_then_goes()
    {
        // The scores start just short of their first cups, so one won level lifts LevelsWon from 9
        // to 10 and the fallen wave lifts EnemiesDefeated past its threshold. Both cups come from
        // the same level end, which gives the notices a queue to work through.
        Saves.Achievement!.SetData_AccomplishmentScore_Increase(Trophies.LevelsWon, 9);
        Saves.Achievement.SetData_AccomplishmentScore_Increase(Trophies.EnemiesDefeated, 99);
        MarchOn(1);
        RunBanner();
        PlacePaid("关羽", 1, 1);

        WinLevel();

        var levels = Saves.Achievement.GetData_AccomplishmentData(Trophies.LevelsWon)!;
        Assert.Equal((10, true, false), (levels.currentScore, levels.unlocked_Level_1, levels.unlocked_Level_2));
        Assert.Equal(new[] { new TrophyStep(Trophies.LevelsWon, 1), new TrophyStep(Trophies.EnemiesDefeated, 1) }, Run.TrophiesReached);
        Assert.Equal("百战百胜 · 铜杯", Notice.Showing?.Caption);
        // A notice lasts one slide in, the hold and one slide out. The extra 0.1 s carries the
        // clock past the change to the next one.
        HeadlessHost.RunSeconds(TrophyNoticeView.SlideSeconds * 2f + TrophyNoticeView.HoldSeconds + 0.1f);
        Assert.Equal("斩将夺旗 · 铜杯", Notice.Showing?.Caption);
        HeadlessHost.RunSeconds(TrophyNoticeView.SlideSeconds * 2f + TrophyNoticeView.HoldSeconds + 0.1f);
        Assert.Null(Notice.Showing);
    }

    [Fact]
    public void A_run_begun_after_a_defeat_counts_as_a_comeback_and_one_begun_after_a_win_or_a_quit_does_not()
    {
        MarchOn(1);
        LoseRun();
        Assert.Equal(0, Score(Trophies.ComebackRuns));

        Restart();
        // The comeback counts when the run after the defeat begins, not when it is won. The next
        // restart abandons a running run, which is no defeat, so the score stays at 1.
        Assert.Equal(1, Score(Trophies.ComebackRuns));
        Restart();
        WinBySkipping();
        Restart();
        Assert.Equal(1, Score(Trophies.ComebackRuns));

        LoseRun();
        // Starting again through Play counts just as Restart does.
        PressPlay();
        Assert.Equal(2, Score(Trophies.ComebackRuns));
    }
}
