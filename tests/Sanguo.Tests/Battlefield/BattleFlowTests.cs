/*
 * Plays levels of the booted game and checks how one leads to the next: Ready, Fighting, a result
 * banner, then the new level. When a level ends, the state turns to Ready and the level number
 * changes at once, but the ChangeToReadyState event and the new wave arrive only after the result
 * banner, so the tests look at the two moments separately. Sent counts events, which shows that a
 * phase was announced once and not twice. Most tests call RunBanner first, to let the opening
 * banner finish.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Waves;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class BattleFlowTests : PlayFixture
{
    private const string BannerTextPath = GamePlayManager.BannerPath + "/Text";

    private static string BannerText => GameObject.Find(BannerTextPath)!.GetComponent<Label>()!.Text;

    private static Vector3 BannerAt => GameObject.Find(GamePlayManager.BannerPath)!.Transform.LocalPosition;

    /// <summary>
    /// Works out the expected enemy count from the level's table row, so the tests follow changes
    /// to the data. Single throws if a level has no row or more than one.
    /// </summary>
    private static int WaveSize(int level)
    {
        var row = Sanguo.Game.Managers.DataManager.Instance!.SOData_Level!.Level_Data_List.Single(r => r.level_ID == level);
        return WaveComposition.Of(row, level).Sum(k => k.Count);
    }

    [Fact]
    public void The_first_level_starts_in_the_first_frame_with_its_wave_and_tiles_and_grants_nothing()
    {
        Assert.Equal(GamePlayState.Ready, Flow.GetGamePlayState());
        Assert.Equal(1, Sent<VelEGamePlay.ChangeToReadyState>());
        Assert.Equal(WaveSize(1), Enemies().Count);
        Assert.Equal(6, Placement.RandomResources.Count);
        Assert.Equal(15, Placement.CurrentCion);
        Assert.Equal("黄巾之乱\n第1关", BannerText);
        Assert.True(Flow.IsInStart);
        // A finished level also enters Ready, with a result sound; the first level enters it with
        // no result to announce.
        Assert.DoesNotContain("游戏胜利", Sounds);
        Assert.DoesNotContain("游戏失败", Sounds);

        RunBanner();
        Assert.Contains("铜锣", Sounds);
        HeadlessHost.RunSeconds(1f);
        Assert.Equal(GamePlayManager.BannerUp, BannerAt);
        // The count is still one after the banner has run, so its end sends no second event.
        Assert.Equal(1, Sent<VelEGamePlay.ChangeToReadyState>());
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }

    [Fact]
    public void After_a_won_level_the_result_banner_runs_four_seconds_before_the_next_level_and_its_wave_arrive()
    {
        RunBanner();
        StartFight();
        foreach (var enemy in Enemies())
        {
            // Direct damage ends the level without playing out the fight.
            enemy.ApplyDirectDamage(1e7f);
        }

        Assert.True(HeadlessHost.RunUntil(() => Flow.GetGamePlayState() == GamePlayState.Ready, 120));
        int ended = Time.FrameCount;

        // The level number has already moved on here, although the second wave is still to come.
        Assert.Equal(2, Flow.CurrentGameLevel);
        Assert.Equal("胜  利", BannerText);
        Assert.Contains("游戏胜利", Sounds);
        HeadlessHost.RunSeconds(1f);
        Assert.True(Vector3.Distance(BannerAt, GamePlayManager.BannerCentre) < 1f, "the banner reached the centre in 1 s");

        Assert.True(HeadlessHost.RunUntil(() => Sent<VelEGamePlay.ChangeToReadyState>() == 2, 60 * 10));
        // Four seconds at 60 frames each make 240 frames, with one frame of slack either way.
        Assert.InRange(Time.FrameCount - ended, 239, 241);
        Assert.Equal("黄巾之乱\n第2关", BannerText);
        Assert.Equal(WaveSize(2), Enemies().Count);

        RunBanner();
        // The banner of the new level takes another 240 frames, which gives 480 since the level
        // ended.
        Assert.InRange(Time.FrameCount - ended, 479, 481);
    }

    [Fact]
    public void Three_wins_then_a_loss_grant_11_12_13_then_10()
    {
        RunBanner();
        var grants = new List<int>();
        for (int level = 0; level < 4; level++)
        {
            int before = Placement.CurrentCion;
            if (level < 3)
            {
                WinLevel();
            }
            else
            {
                LoseLevel();
            }

            // The grant comes with the new Ready phase, as the level ends.
            grants.Add(Placement.CurrentCion - before);
            RunBanner();
        }

        // The grant is 10 plus the number of wins in a row: the first win gives 11, the third 13,
        // and a loss breaks the row and gives 10.
        Assert.Equal(new[] { 11, 12, 13, 10 }, grants);
        // Three wins lead from level 1 to 4, and the loss does not advance the level; it costs one
        // health and sets lsheng to 0.
        Assert.Equal(4, Flow.CurrentGameLevel);
        Assert.Equal(0, Flow.lsheng);
        Assert.Equal(2, Flow.CurrentHealth);
    }

    [Fact]
    public void Losing_the_last_health_ends_the_run_in_over_with_no_grant_no_banner_and_no_new_wave()
    {
        RunBanner();
        LoseLevel();
        RunBanner();
        LoseLevel();
        RunBanner();
        // Two losses leave one health, so the next loss is the last.
        Assert.Equal(1, Flow.CurrentHealth);
        var wave = Enemies();
        int readies = Sent<VelEGamePlay.ChangeToReadyState>();

        PlacePaid("关羽", 1, 1);
        // Read after the hero is paid for, so any later difference could only come from a grant.
        int purse = Placement.CurrentCion;
        StartFight();
        KillAll("Hero");
        // Ten seconds outlast a result banner and a level banner of four seconds each, so a
        // wrongly started level would show by then.
        HeadlessHost.RunSeconds(10f);

        Assert.Equal(0, Flow.CurrentHealth);
        Assert.Equal(GamePlayState.Over, Flow.GetGamePlayState());
        Assert.Equal(1, Sent<VelEGameManager.ChangeToOverState>());
        Assert.Equal(1, Sent<VelEGamePlay.ChangeToOverState>());
        Assert.Equal(0, Sent<VelEGameManager.ChangeToWinState>());
        Assert.Equal(purse, Placement.CurrentCion);
        Assert.False(Flow.IsInStart);
        Assert.Equal(readies, Sent<VelEGamePlay.ChangeToReadyState>());
        // The wave left standing must consist of the same enemies as before the fight.
        Assert.Equal(wave, Enemies());
        Assert.True(GameObject.Find("Canvas_Play(Clone)/Lose")!.GetComponent<Canvas>()!.Enabled, "the defeat screen is up");

        // Over is final: neither setting Ready directly nor a skip may announce another level.
        Flow.SetGamePlayState(GamePlayState.Ready, false);
        Flow.Skip_Game_state();
        HeadlessHost.RunSeconds(10f);
        Assert.Equal(readies, Sent<VelEGamePlay.ChangeToReadyState>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passing_level_16_by_a_win_or_a_skip_wins_the_run_once_and_stops_in_over(bool bySkip)
    {
        RunBanner();
        // Jumps to the last level instead of playing the fifteen before it.
        Flow.CurrentGameLevel = 16;
        int readies = Sent<VelEGamePlay.ChangeToReadyState>();
        if (bySkip)
        {
            Flow.Skip_Game_state();
        }
        else
        {
            WinLevel();
        }

        HeadlessHost.RunSeconds(10f);

        // The number still rises to 17, but no such level is started: no Ready event is sent, and
        // no missing-level warning is logged.
        Assert.Equal(17, Flow.CurrentGameLevel);
        Assert.Equal(GamePlayState.Over, Flow.GetGamePlayState());
        Assert.Equal(1, Sent<VelEGameManager.ChangeToWinState>());
        Assert.Equal(0, Sent<VelEGameManager.ChangeToOverState>());
        Assert.Equal(readies, Sent<VelEGamePlay.ChangeToReadyState>());
        Assert.DoesNotContain(Log.Texts(), t => t.StartsWith(EnemyLevelManager.NoLevelWarning, StringComparison.Ordinal));
        Assert.True(GameObject.Find("Canvas_Play(Clone)/Win")!.GetComponent<Canvas>()!.Enabled, "the victory screen is up");
    }

    [Fact]
    public void A_skip_while_the_result_banner_runs_stops_it_so_only_the_new_level_sends_its_ready()
    {
        RunBanner();
        WinLevel();
        HeadlessHost.RunSeconds(1f);
        // Taken one second into the result banner, so the Ready event of level 2 is still
        // outstanding and not counted.
        int readies = Sent<VelEGamePlay.ChangeToReadyState>();
        int lsheng = Flow.lsheng;

        Flow.Skip_Game_state();
        RunBanner();
        HeadlessHost.RunSeconds(5f);

        // Only level 3 announces itself. If the stopped banner went on, level 2 would add a second
        // event.
        Assert.Equal(readies + 1, Sent<VelEGamePlay.ChangeToReadyState>());
        Assert.Equal(3, Flow.CurrentGameLevel);
        // A skip counts as neither a win nor a loss, so lsheng keeps its value.
        Assert.Equal(lsheng, Flow.lsheng);
        Assert.Equal("黄巾之乱\n第3关", BannerText);
        Assert.Equal(WaveSize(3), Enemies().Count);
    }

    [Fact]
    public void The_start_button_under_the_last_levels_result_banner_waits_for_the_next_level()
    {
        const string start = "Canvas_Play(Clone)/MainPlay/P_Ready/P_商店/Button/B_开始战斗";
        RunBanner();
        var hero = PlacePaid("关羽", 1, 1);
        Player.Click("Canvas_Play(Clone)/Button_Skip");
        // The level number has moved on but its wave is not there yet, and in this gap the start
        // button must not begin a fight.
        Assert.True(Flow.IsLevelDue);

        Player.Click(start);
        Assert.Equal(GamePlayState.Ready, Flow.GetGamePlayState());
        Assert.Contains(GamePlayManager.FightBeforeLevelLine, Log.Texts());

        Assert.True(HeadlessHost.RunUntil(() => !Flow.IsLevelDue, 60 * 10));
        Assert.Equal(WaveSize(2), Enemies().Count);
        Player.Click(start);
        Assert.Equal(GamePlayState.Fighting, Flow.GetGamePlayState());
        HeadlessHost.RunSeconds(1f);
        // Looks at the hero as well as the phase, so a fight that starts without its units would
        // fail.
        Assert.NotEqual("Ready", hero.GetComponent<Sanguo.Game.Characters.CharacterController>()!.state_name);
    }

    [Fact]
    public void Every_weather_draw_sets_one_flag_and_shows_its_one_effect_and_all_four_come_up()
    {
        var seen = new HashSet<string>();
        var effects = GamePlayManager.WeatherObjectNames
            .Select(n => GameObject.Find(GamePlayManager.WeatherRoot)!.Transform.Find(n)!.GameObject)
            .ToArray();
        for (int i = 0; i < 60; i++)
        {
            // The first pass checks the weather drawn by the game start itself; the other 59 draw
            // again.
            if (i > 0)
            {
                Flow.InitializeWeather();
            }

            // The flags must be in the order of WeatherObjectNames, because one index picks both
            // the flag and its effect.
            bool[] flags = { Flow.IsWeather_暴雨, Flow.IsWeather_大雾, Flow.IsWeather_晴天, Flow.IsWeather_大风 };
            Assert.Single(flags, f => f);
            int kind = Array.IndexOf(flags, true);
            Assert.Equal(new[] { effects[kind] }, effects.Where(e => e.ActiveSelf));
            seen.Add(GamePlayManager.WeatherObjectNames[kind]);
        }

        Assert.Equal(4, seen.Count);
        Assert.NotNull(effects.Single(e => e.ActiveSelf).GetComponent<Image>()!.Sprite);
    }
}
