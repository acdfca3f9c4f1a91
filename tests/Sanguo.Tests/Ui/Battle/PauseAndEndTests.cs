/*
 * Covers pausing, resuming, restarting and leaving a battle, and the screens that end a run. The
 * tests click real buttons through Player and then read the time scale, the battle state in Flow,
 * the sounds and the log. ShownPanels tells which screen is up. Several tests set level, health or
 * coins directly to reach a state without playing up to it.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.UI;

namespace Sanguo.Tests.Ui.Battle;

public sealed class PauseAndEndTests : BattleScreenFixture
{
    private const string Pause = Root + "/Paue";
    private const string Resume = Pause + "/Button/Button_Close";
    private const string Interstitial = "插页广告（桌面版不显示）";
    private const string RewardBox = "奖励盒子广告（桌面版不显示）";

    [Fact]
    public void Pausing_stops_game_time_and_the_level_banner_until_the_battle_is_resumed_without_a_second_subscription()
    {
        HeadlessHost.RunSeconds(0.5f);
        var banner = Node(GamePlayManager.BannerPath).Transform;
        Player.Click(PauseButton);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(new[] { "Paue" }, ShownPanels());
        Assert.Contains("暂停", Sounds);
        Assert.Contains(Interstitial, Log.Texts());
        var at = banner.LocalPosition;
        float clock = Time.GameTime;
        // RunSeconds keeps running frames although game time stands still, so an unchanged banner
        // and clock show that the pause holds them.
        HeadlessHost.RunSeconds(3f);
        Assert.Equal(at, banner.LocalPosition);
        Assert.Equal(clock, Time.GameTime);
        Assert.True(Flow.IsInStart);

        Player.Click(Resume);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "MainPlay" }, ShownPanels());
        Assert.Contains("解除暂停", Sounds);
        HeadlessHost.RunSeconds(0.5f);
        // The banner was stopped partway, so it must move again after resuming; this rules out a
        // pause that simply ended it.
        Assert.NotEqual(at, banner.LocalPosition);

        // A second round would register the same listeners again if the first had left them
        // behind, and the log would then carry the warning checked here.
        Player.Click(PauseButton);
        Player.Click(Resume);
        Assert.DoesNotContain(Log.Texts(), t => t.StartsWith("Event listener is exist", StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_from_the_pause_screen_starts_the_battle_afresh_with_time_running()
    {
        ReadyForPlayer();
        // Winning raises the level to 2, the upgrade raises the store to 2 and losing takes health
        // from 3 to 2. All three values thus differ from a fresh run before the restart is tested.
        WinLevel();
        RunBanner();
        Placement.CurrentCion = 10;
        Press(Upgrade);
        LoseLevel();
        RunBanner();
        Assert.Equal((2, 2, 2), (Flow.CurrentGameLevel, Flow.CurrentStoreLevel, Flow.CurrentHealth));

        Player.Click(PauseButton);
        // Cleared after the pause click, so the sound found below comes from the restart.
        Sounds.Clear();
        Player.Click(Pause + "/Button/Button_Restart");
        HeadlessHost.Run(3);

        Assert.Contains("选中", Sounds);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal((1, 1, 3), (Flow.CurrentGameLevel, Flow.CurrentStoreLevel, Flow.CurrentHealth));
        ReadyForPlayer();
        Assert.Equal("X 15", Text(CoinText));
        Assert.Equal(3, Offer().Count);
        Assert.Equal("人口(0/4)", Text(HeroCount));
        // The filter keeps the health nodes that are active, so equality with the full list means
        // all three are on.
        Assert.Equal(new[] { "1", "2", "3" }, new[] { "1", "2", "3" }.Where(h => Node(Status + "/P_血量/" + h).ActiveSelf));
    }

    [Fact]
    public void Leaving_a_paused_battle_for_the_menu_leaves_time_running()
    {
        ReadyForPlayer();
        Player.Click(PauseButton);
        Player.Click(Pause + "/Button/Button_ReturnMenu");
        HeadlessHost.Run(3);

        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_run_shows_its_screen_with_its_jingle_and_the_publishers_two_calls(bool won)
    {
        ReadyForPlayer();
        if (won)
        {
            // Skipping from level 16 ends the run in victory; in the other branch, one health
            // point makes a single lost level end it.
            Flow.CurrentGameLevel = 16;
            Player.Click(Skip);
        }
        else
        {
            Flow.CurrentHealth = 1;
            LoseLevel();
        }

        HeadlessHost.Run(2);
        Assert.Equal(new[] { won ? "Win" : "Lose" }, ShownPanels());
        Assert.Contains(won ? "游戏胜利" : "游戏失败", Sounds);
        // Filtering keeps order and repeats, so each call must appear once, the interstitial
        // first. Pausing logs the interstitial as well, so pausing in this test would break the
        // count.
        var calls = Log.Texts().Where(t => t is Interstitial or RewardBox).ToList();
        Assert.Equal(new[] { Interstitial, RewardBox }, calls);

        Player.Click(Root + (won ? "/Win" : "/Lose") + "/Button/Button_Restart");
        HeadlessHost.Run(3);
        Assert.Equal((1, 3), (Flow.CurrentGameLevel, Flow.CurrentHealth));
        Assert.Equal(new[] { "MainPlay" }, ShownPanels());
    }

    [Fact]
    public void A_run_that_ends_while_paused_shows_its_screen_with_time_running_again()
    {
        ReadyForPlayer();
        Flow.CurrentGameLevel = 16;
        Player.Click(PauseButton);
        Assert.Equal(0f, Time.TimeScale);

        // The skip button sits directly under the root canvas rather than inside MainPlay, and it
        // still takes a click while the pause screen is up.
        Player.Click(Skip);

        Assert.Equal(new[] { "Win" }, ShownPanels());
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Lists, in child order, the root's direct children whose Canvas is enabled. Children without
    /// a Canvas, or with a disabled one, are left out; the active flag is not consulted.
    /// </summary>
    private static string[] ShownPanels()
    {
        var root = Node(Root).Transform;
        var shown = new List<string>();
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).GameObject.GetComponent<Canvas>() is { Enabled: true })
            {
                shown.Add(root.GetChild(i).GameObject.Name);
            }
        }

        return shown.ToArray();
    }
}
