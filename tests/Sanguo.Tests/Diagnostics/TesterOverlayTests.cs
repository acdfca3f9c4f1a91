/*
 * Drives the testers' overlay the way a person would, with keys, clicks and frames in a running
 * play scene, and reads back its text, captions and side effects. F9 or SwitchOn turns on the
 * panel together with the static BattleLog and TesterTools flags; logged errors then reach the
 * shown text and a log file. The constructor brings the game to the play state first, and Dispose
 * undoes the static switches so that they do not leak into other tests. Sanguo.Engine.Log is
 * written in full because plain Log is the fixture's capture.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.UI.Play;
using Sanguo.Game.Content.Units;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Diagnostics;
using Sanguo.Tests.Data;
using Sanguo.Tests.Game;
using Sanguo.Tests.Scripting;
using Vel.Event;

namespace Sanguo.Tests.Diagnostics;

public sealed class TesterOverlayTests : GameFixture, IDisposable
{
    /// <summary>
    /// Name of the overlay's root object, used both to find it in the scene and as the start of the
    /// button paths.
    /// </summary>
    private const string Root = "Exception_handle";
    private readonly ScriptedPlayer _player = new();

    /// <summary>
    /// The state change is sent between two frames: the first lets the booted game run once, the
    /// second lets the change to play take effect before a test looks for the overlay.
    /// </summary>
    public TesterOverlayTests()
    {
        Frame();
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        Frame();
    }

    /// <summary>
    /// Hides the base method, so the class lists IDisposable again to make xUnit call this one;
    /// base.Dispose must therefore be called by hand. The overlay is switched off while the scene
    /// still exists, and the time scale is static and may have been left at 5.
    /// </summary>
    public new void Dispose()
    {
        foreach (var o in World.ActiveScene.RootObjects.Where(o => o.IsAlive() && o.Name == Root))
        {
            o.GetComponent<Exception_handle>()!.SwitchOff();
        }

        Time.TimeScale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Single also asserts that exactly one living overlay exists; none or two would throw.
    /// </summary>
    private static Exception_handle Overlay() =>
        World.ActiveScene.RootObjects.Single(o => o.IsAlive() && o.Name == Root).GetComponent<Exception_handle>()!;

    /// <summary>
    /// Returns the running battle manager or creates one. IsAlive is asked instead of a null check,
    /// because the static Instance may still refer to a destroyed object.
    /// </summary>
    private static GamePlayManager Battle()
    {
        var manager = GamePlayManager.Instance;
        return manager.IsAlive() ? manager! : new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
    }

    [Fact]
    public void Switched_off_the_overlay_shows_nothing_and_the_battle_goes_on()
    {
        var overlay = Overlay();

        Sanguo.Engine.Log.Error("坏了");
        // Half a second of frames, enough to show that a logged error neither leaves the play
        // scene nor asks the game to quit.
        _player.StepFrames(30);

        Assert.False(overlay.Switched);
        Assert.False(overlay.Panel!.ActiveSelf);
        Assert.Equal(TesterOverlay.NoErrorYet, overlay.ShownText);
        Assert.False(BattleLog.Enabled);
        Assert.Equal("Play", World.ActiveScene.Name);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void F9_shows_the_last_error_with_its_kind_message_and_stack_and_F9_again_hides_it()
    {
        var overlay = Overlay();
        _player.Key(Key.F9);
        Assert.True(overlay.Panel!.ActiveInHierarchy);
        Assert.True(BattleLog.Enabled);
        Assert.True(TesterTools.Enabled);

        Sanguo.Engine.Log.Error("第一个错误");
        Sanguo.Engine.Log.Error("第二个错误");
        Sanguo.Engine.Log.Warning("只是警告");
        Sanguo.Engine.Log.Info("普通一行");

        var text = overlay.ShownText;
        // Only the latest error is kept: the second replaces the first, and the warning and the
        // info line after it leave the text alone.
        Assert.StartsWith("LogType:Error\n[exception message]:第二个错误\n[stack trace]：", text, StringComparison.Ordinal);
        // The stack must reach back to the caller that logged the error, so this test's own name
        // is expected in it.
        Assert.Contains(nameof(F9_shows_the_last_error_with_its_kind_message_and_stack_and_F9_again_hides_it), text, StringComparison.Ordinal);
        Assert.DoesNotContain("第一个错误", text, StringComparison.Ordinal);

        _player.Key(Key.F9);
        Assert.False(overlay.Panel.ActiveInHierarchy);
        Assert.False(BattleLog.Enabled);
        Assert.False(TesterTools.Enabled);
        // Once hidden, the overlay must stop recording too, not only stop drawing.
        Sanguo.Engine.Log.Error("关着时的错误");
        Assert.DoesNotContain("关着时的错误", overlay.ShownText, StringComparison.Ordinal);
    }

    [Fact]
    public void An_exception_from_a_game_hook_shows_its_type_and_its_own_stack()
    {
        var overlay = Overlay();
        overlay.SwitchOn();
        new GameObject("Faulty").AddComponent<ThrowsOnStart>();

        // The exception is thrown from Start, which runs while frames are stepped and not inside
        // AddComponent. The engine has to catch it and log it for the overlay to see it.
        _player.StepFrames(2);

        Assert.Contains("InvalidOperationException: 测试故障", overlay.ShownText, StringComparison.Ordinal);
        Assert.Contains(nameof(ThrowsOnStart), overlay.ShownText, StringComparison.Ordinal);
        Assert.Equal("Play", World.ActiveScene.Name);
    }

    [Fact]
    public void A_destroyed_overlay_stops_listening_and_switches_the_testers_tools_off()
    {
        var overlay = Overlay();
        overlay.SwitchOn();
        Sanguo.Engine.Log.Error("之前");
        World.Destroy(overlay.GameObject);
        // A frame is run so that the destruction takes effect before the next error is logged. The
        // C# object can still be read afterwards, which lets the test compare its last text.
        Frame();

        Sanguo.Engine.Log.Error("之后");

        Assert.Contains("之前", overlay.ShownText, StringComparison.Ordinal);
        Assert.DoesNotContain("之后", overlay.ShownText, StringComparison.Ordinal);
        Assert.False(BattleLog.Enabled);
        Assert.False(TesterTools.Enabled);
    }

    [Fact]
    public void An_overlay_whose_world_was_reset_lets_go_of_the_log_at_the_next_error()
    {
        var overlay = Overlay();
        overlay.SwitchOn();
        World.Reset(7);

        // The overlay was not destroyed by hand before the reset, so this error is what gives it
        // the chance to notice that its world is gone and switch itself off.
        Sanguo.Engine.Log.Error("新世界的错误");

        Assert.False(BattleLog.Enabled);
        Assert.False(TesterTools.Enabled);
        Assert.False(overlay.Switched);
    }

    [Fact]
    public void The_recovery_switch_flips_the_flag_and_its_caption_and_twice_restores_both()
    {
        var battle = Battle();
        var overlay = Overlay();
        _player.Key(Key.F9);
        // The caption names what a click will do, not the present state: 恢复 while the flag is
        // false, 不恢复 while it is true.
        Assert.Equal("恢复", overlay.sss!.Text);

        _player.Click(Root + "/Panel/Button_SSS");
        Assert.True(battle.Is下一轮恢复);
        Assert.Equal("不恢复", overlay.sss.Text);

        _player.Click(Root + "/Panel/Button_SSS");
        Assert.False(battle.Is下一轮恢复);
        Assert.Equal("恢复", overlay.sss.Text);
    }

    [Fact]
    public void The_recovery_switch_does_nothing_outside_a_battle()
    {
        var overlay = Overlay();
        if (GamePlayManager.Instance.IsAlive())
        {
            World.Destroy(GamePlayManager.Instance!.GameObject);
            Frame();
        }

        // Called directly and not by a click, since the panel is not switched on in this test.
        // Without a living battle the caption must stay as it was.
        overlay.SSS();

        Assert.Equal("恢复", overlay.sss!.Text);
    }

    [Fact]
    public void The_fight_button_starts_a_fight_only_after_the_banner_and_with_a_hero_on_the_board()
    {
        var battle = Battle();
        var overlay = Overlay();
        overlay.SwitchOn();
        _player.StepFrames(2);
        Assert.True(battle.IsInStart);
        // This click comes while IsInStart is true and must be ignored, so the state stays Ready.
        _player.Click(Root + "/Panel/Button_Fight");
        Assert.Equal(GamePlayState.Ready, battle._gamePlayState);

        // Steps in half-second pieces until the opening is over. The loop has no limit of its own
        // and depends on IsInStart becoming false.
        while (battle.IsInStart)
        {
            _player.StepFrames(30);
        }

        // Now the opening is over but no hero stands on the board, so the click is refused again,
        // this time with a message in the log.
        _player.Click(Root + "/Panel/Button_Fight");
        Assert.Equal(GamePlayState.Ready, battle._gamePlayState);
        Assert.Contains("所有 hero 的 x 坐标都小于 0", Log.Texts());

        var hero = Resources.Load<Prefab>(UnitTemplates.HeroPath)!.Instantiate();
        // The positive x puts the hero on the board as far as the button is concerned; the refusal
        // message speaks of heroes whose x is below 0. The card data is then set by name before it
        // is initialized.
        hero.Transform.Position = new System.Numerics.Vector3(1f, 0f, 1f);
        var unit = hero.GetComponent<CharacterData>()!;
        unit.SetData("关羽");
        unit.InitializeCardData();
        _player.Click(Root + "/Panel/Button_Fight");
        Assert.Equal(GamePlayState.Fighting, battle._gamePlayState);
    }

    [Fact]
    public void The_speed_button_runs_the_game_five_times_as_fast_and_back()
    {
        var overlay = Overlay();
        overlay.SwitchOn();

        _player.Click(Root + "/Panel/Button_GameSpeed");
        Assert.Equal(5f, Time.TimeScale);
        Assert.Equal("1倍速", overlay.SpeedCaption!.Text);
        float before = Time.GameTime;
        _player.StepFrames(6);
        // Six frames of 1/60 s make 0.1 s of real time, and five times that is 0.5 s of game time.
        Assert.Equal(0.5f, Time.GameTime - before, 3);

        _player.Click(Root + "/Panel/Button_GameSpeed");
        Assert.Equal(1f, Time.TimeScale);
        // Like the recovery caption, this one names the speed the next click will bring.
        Assert.Equal("5倍速", overlay.SpeedCaption.Text);
    }

    [Fact]
    public void Switched_on_errors_go_to_a_log_file_of_their_second_in_the_data_folder_and_nothing_else_is_started()
    {
        var dir = TestDataDirectory.Fresh();
        var overlay = Overlay();
        overlay.LogPath = dir;
        Sanguo.Engine.Log.Error("关着");
        // An error logged while the overlay is off must not create a file.
        Assert.Empty(Directory.GetFiles(dir, "*.log"));

        overlay.SwitchOn();
        Sanguo.Engine.Log.Warning("警告不写");
        Sanguo.Engine.Log.Error("写进文件");

        var file = Assert.Single(Directory.GetFiles(dir, "*.log"));
        // The name carries date and time down to the second, with underscores in the time because
        // a colon is not allowed in Windows file names.
        Assert.Matches(@"^\d{4}_\d{2}_\d{2} \d{2}_\d{2}_\d{2}\.log$", Path.GetFileName(file));
        var lines = File.ReadAllText(file).Split("\r\n");
        Assert.StartsWith("[time]:", lines[0], StringComparison.Ordinal);
        Assert.Equal("[type]:Error", lines[1]);
        Assert.Equal("[exception message]:写进文件", lines[2]);
        Assert.StartsWith("[stack trace]:", lines[3], StringComparison.Ordinal);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_written_is_reported_on_screen_without_a_throw()
    {
        var dir = TestDataDirectory.Fresh();
        var overlay = Overlay();
        overlay.SwitchOn();
        // A folder where the log file should go makes the write fail.
        overlay.LogPath = dir;
        // Opening a file fails where a folder has the same name. The next second is blocked as
        // well, in case the clock moves on between this line and the errors.
        Directory.CreateDirectory(overlay.LogFileAt(SystemClock.LocalNow));
        Directory.CreateDirectory(overlay.LogFileAt(SystemClock.LocalNow.AddSeconds(1)));

        Sanguo.Engine.Log.Error("写不进去");
        Sanguo.Engine.Log.Error("再来一次");

        Assert.StartsWith("日志文件写入失败", overlay.FileFailure, StringComparison.Ordinal);
        // The failed write must not hide the error itself: the text shows the latest message and
        // the write failure together.
        Assert.Contains("再来一次", overlay.ShownText, StringComparison.Ordinal);
        Assert.Contains("日志文件写入失败", overlay.ShownText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Fails in its Start hook to stand in for a faulty game component; its type name is looked for
    /// in the shown stack.
    /// </summary>
    private sealed class ThrowsOnStart : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("测试故障");
    }
}
