/*
 * Checks how UIManager moves between screens, both by button and by event message, and what goes
 * with a change: music, click sound, logged advertisement and time scale. Most tests read the
 * shown panels, meaning the children of a root whose canvas is enabled. Loading another root takes
 * frames, so tests step the world before they look it up. Two tests build small roots of their own
 * to reach cases the real menu does not have.
 */
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.UI;
using Sanguo.Game.UI.Menu;
using Vel.Event;

namespace Sanguo.Tests.Ui;

public sealed class ScreenSwitchingTests : MenuFixture
{
    [Fact]
    public void The_menu_root_opens_on_the_main_panel_alone_with_the_menu_music()
    {
        Assert.Equal(new[] { "Main" }, ShownPanels(Menu));
        Assert.Equal("主界面BGM", Music());
        Assert.True(Menu.GetComponent<UIManager>()!.IsCurrentState(UIStateType.MainMenu));
    }

    [Theory]
    [InlineData("Shop", "Shop", false)]
    [InlineData("Setting", "Setting", true)]
    [InlineData("Instruction", "Instruction", true)]
    [InlineData("Leaderboard", "Leaderboard", false)]
    [InlineData("Achievement", "Achievement", false)]
    [InlineData("Map", "Map", false)]
    public void Each_main_tablet_opens_its_screen_alone_and_its_close_button_returns_to_the_main_panel(string tablet, string panel, bool closeClicks)
    {
        Click("Main/Button/" + tablet);
        Assert.Equal(new[] { panel }, ShownPanels(Menu));
        // The whole list is compared, so exactly one click sound is allowed; a second handler
        // playing it again would fail here.
        Assert.Equal(new[] { "单击" }, Sounds);
        Assert.Contains("插页广告（桌面版不显示）", Log.Texts());

        Sounds.Clear();
        Click(panel + "/Button/Button_Close");
        Assert.Equal(new[] { "Main" }, ShownPanels(Menu));
        // Only the rows marked true, Setting and Instruction, click on closing; the other screens
        // close in silence.
        Assert.Equal(closeClicks ? new[] { "单击" } : Array.Empty<string>(), Sounds);
    }

    [Fact]
    public void Play_loads_the_battle_root_on_its_main_panel_with_the_battle_music()
    {
        Click("Main/Button/Play");
        // Click has already run one frame; this second one lets the battle root finish its
        // first-frame work.
        World.Step();

        var play = Root("Canvas_Play(Clone)");
        Assert.Equal(new[] { "MainPlay" }, ShownPanels(play));
        Assert.Equal("关卡BGM", Music());
        Assert.Contains("开始游戏", Log.Texts());
        Assert.Contains("单击", Sounds);
    }

    [Fact]
    public void Quit_shows_the_advertisement_then_quits_without_a_click()
    {
        Click("Main/Button/Quit");

        Assert.True(Application.QuitRequested);
        Assert.Contains("插页广告（桌面版不显示）", Log.Texts());
        Assert.DoesNotContain("单击", Sounds);
    }

    [Fact]
    public void A_win_while_paused_shows_victory_after_the_pause_screen_let_time_run_again()
    {
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        World.Step();
        // This manager belongs to the battle root, not the menu, and the later messages are
        // answered by it.
        var ui = Root("Canvas_Play(Clone)").GetComponent<UIManager>()!;
        ui.ChangeState(UIStateType.Paue);
        // Confirms that the pause really froze time; otherwise the check for 1 after the win would
        // prove nothing.
        Assert.Equal(0f, Time.TimeScale);

        VelEGameManager.ChangeToWinState.SendEventMessage();

        // The win message takes effect inside the send, so no frame is stepped before the check.
        Assert.Equal(new[] { "Win" }, ShownPanels(ui.GameObject));
        Assert.Equal(1f, Time.TimeScale);
        VelEGameManager.ChangeToOverState.SendEventMessage();
        Assert.Equal(new[] { "Lose" }, ShownPanels(ui.GameObject));
    }

    [Fact]
    public void The_menu_root_answers_a_win_message_only_with_the_missing_state_warning()
    {
        VelEGameManager.ChangeToWinState.SendEventMessage();

        Assert.Contains("状态 Win 不存在", Log.Texts(LogKind.Warning));
        // Win is not a state of the menu, so the change is refused and the current panel stays. A
        // known state whose panel is missing ends differently: it leaves no panel shown.
        Assert.Equal(new[] { "Main" }, ShownPanels(Menu));
    }

    [Fact]
    public void A_panel_without_a_canvas_is_reported_and_its_screen_shows_no_panel_at_all()
    {
        var root = new Prefab("Broken", () =>
        {
            var built = GameObject.Create<RectTransform>("Broken");
            built.AddComponent<Canvas>();
            foreach (var name in new[] { "Main", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map" })
            {
                var panel = GameObject.Create<RectTransform>(name);
                panel.Transform.SetParent(built.Transform, false);
                // Shop is the one panel built without a canvas, so just one registration fails.
                if (name != "Shop")
                {
                    panel.AddComponent<Canvas>();
                }
            }

            // Set inside the builder, so the instance comes up as a menu root and registers the
            // menu panels.
            built.AddComponent<UIManager>()._isMenu = true;
            return built;
        }).Instantiate();
        var ui = root.GetComponent<UIManager>()!;

        ui.ChangeState(UIStateType.Shop);

        // Two warnings at two moments: this one for the panel found without a canvas, the next
        // when its state is asked for.
        Assert.Contains("面板 Shop 上未找到 Canvas 组件！", Log.Texts(LogKind.Warning));
        Assert.Contains("未找到对应状态的面板: Shop", Log.Texts(LogKind.Warning));
        // The panel shown before is hidden even though there is nothing to put in its place.
        Assert.Empty(ShownPanels(root));
    }

    [Fact]
    public void A_root_that_is_neither_menu_nor_battle_registers_nothing_and_stays_silent()
    {
        var root = new Prefab("Plain", () =>
        {
            var built = GameObject.Create<RectTransform>("Plain");
            built.AddComponent<Canvas>();
            // Neither kind of root is chosen here, so there are no panels to register and no first
            // state to enter.
            built.AddComponent<UIManager>();
            return built;
        }).Instantiate();
        Sounds.Clear();
        // Gives first-frame hooks their chance to run, so the silence checked below covers them
        // too.
        World.Step();

        Assert.Null(root.GetComponent<UIManager>()!.state_name);
        Assert.Empty(Sounds);
    }

    [Fact]
    public void The_supply_seal_sets_the_twenty_copper_start_once_and_for_the_rest_of_the_run()
    {
        Assert.False(DataManager.Instance!.isSL);
        Click("Main/sl");
        // The second click must change nothing: the supplies stay claimed and are not switched
        // back.
        Click("Main/sl");
        Assert.True(DataManager.Instance.isSL);
        Assert.Equal("军资已领取", Text("Main/sl/Caption/Text"));

        VelEGameManager.ChangeToPlayState.SendEventMessage();
        World.Step();
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        World.Step();
        // As at boot, the menu loads at the end of one frame and its first-frame hooks run in the
        // next.
        World.Step();
        Assert.True(DataManager.Instance.isSL);
        // The new menu's seal has to take its state from DataManager, which kept the flag through
        // the trip to the battle.
        Assert.False(Get<Button>("Main/sl").Interactable);
    }

    [Fact]
    public void The_video_seal_opens_the_web_page_of_the_settings_file_in_the_browser()
    {
        File.WriteAllText(SettingsFile.Path, """{"GuideVideoAddress":"https://video.example.org/sanguo"}""");
        var opened = new List<string>();
        // Stands in for the browser and records the address, which must arrive unchanged and
        // exactly once.
        Application.UrlOpener = opened.Add;

        Click("Main/tz");

        Assert.Equal(new[] { "https://video.example.org/sanguo" }, opened);
        Assert.False(Get<GuideWindow>("Guide").IsOpen);
    }
}
