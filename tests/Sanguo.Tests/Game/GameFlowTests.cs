/*
 * Follows the running game through its top-level states by sending the same request messages the
 * game uses, then checks the state, scene, UI root and log. A request changes the state while it
 * is being sent, but the scene is switched only on the next frame, so tests that look at the scene
 * call Frame first. The base class boots the game anew for each test.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.States;
using Vel.Event;

namespace Sanguo.Tests.Game;

public sealed class GameFlowTests : GameFixture
{
    /// <summary>
    /// The base constructor has already booted the game; this frame lets the menu scene load, so
    /// tests start there.
    /// </summary>
    public GameFlowTests() => Frame();

    private void GoToPlay()
    {
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        Frame();
    }

    [Fact]
    public void The_play_request_loads_the_battle_scene_and_its_ui_root()
    {
        GoToPlay();

        Assert.True(Manager.IsCurrentState(GameManagerStateType.Play));
        Assert.Equal("Play", World.ActiveScene.Name);
        Assert.Equal(1, LinesEqualTo("场景加载完成: Play"));
        Assert.Equal(1, InstancesNamed("Canvas_Play(Clone)"));
        Assert.Equal(0, InstancesNamed("Canvas_Menu(Clone)"));
    }

    [Fact]
    public void Restart_while_in_play_passes_through_restart_and_reloads_play_once()
    {
        GoToPlay();
        // Kept so that the later check can tell a rebuilt canvas from the old one surviving under
        // the same name.
        var firstCanvas = World.ActiveScene.RootObjects.Single(o => o.Name == "Canvas_Play(Clone)");
        var restart = Manager.GetStateData<GameManagerState_Restart>(GameManagerStateType.Restart)!;
        HeadlessHost.Run(60);
        // Drops the line from the first load, so the single one expected below must come from the
        // restart.
        Log.Clear();

        VelEGameManager.ChangeToRestartState.SendEventMessage();
        Frame();

        // Restart only passes control on to Play: its duration stays near zero although a second
        // of play went before.
        Assert.Equal(0f, restart.StateDuration, 0.02f);
        Assert.True(Manager.IsCurrentState(GameManagerStateType.Play));
        Assert.Equal(new[] { "场景加载完成: Play" }, Log.Texts(LogKind.Info).Where(t => t.StartsWith("场景加载完成", StringComparison.Ordinal)));
        Assert.False(firstCanvas.IsAlive());
        Assert.Equal(1, InstancesNamed("Canvas_Play(Clone)"));
    }

    [Fact]
    public void The_battle_clock_reads_ten_seconds_after_ten_seconds_and_restarts_with_the_battle()
    {
        GoToPlay();
        var play = Manager.GetStateData<GameManagerState_Play>(GameManagerStateType.Play)!;
        // GoToPlay has already run a frame, so the ten seconds are measured from this reading
        // rather than from zero.
        float entered = play.GetData_CurrentGameTime();

        HeadlessHost.RunSeconds(10f);
        Assert.Equal(10f, play.GetData_CurrentGameTime() - entered, 0.02f);

        VelEGameManager.ChangeToRestartState.SendEventMessage();
        // No frame runs after the request, so the clock must be back at zero by the time the send
        // returns.
        Assert.Equal(0f, play.GetData_CurrentGameTime(), 0.001f);
    }

    [Fact]
    public void A_listener_registered_through_the_event_manager_is_gone_after_a_state_change()
    {
        int heard = 0;
        int direct = 0;
        EventManager.Instance!.AddListener<VelEGamePlay.ChangeToReadyState>(_ => heard++);
        VelEvent.AddListener<VelEGamePlay.ChangeToReadyState>(_ => direct++);

        GoToPlay();
        // Sent after the state change, when the manager's group has been cleared but the direct
        // listener still hears.
        VelEGamePlay.ChangeToReadyState.SendEventMessage();

        Assert.Equal(0, heard);
        Assert.Equal(1, direct);
    }

    [Fact]
    public void A_state_change_ends_the_delivery_so_older_listeners_of_that_request_are_not_called()
    {
        GoToPlay();
        int olderCalls = 0;
        VelEvent.AddListener<VelEGameManager.ChangeToMenuState>(_ => olderCalls++);
        // Play registers its handlers again when it is re-entered, which puts them after the
        // direct listener. The bus calls the newest first, so Play's handler runs before the older
        // one and can cut the delivery short.
        VelEGameManager.ChangeToRestartState.SendEventMessage();

        // Play's handler is now newer than the direct listener and leaves Play while it runs.
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        Assert.True(Manager.IsCurrentState(GameManagerStateType.Menu));
        Assert.Equal(0, olderCalls);

        // Menu ignores a request for itself, so the walk goes on to the older listener.
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        Assert.Equal(1, olderCalls);
    }

    [Fact]
    public void Back_to_menu_from_play_rebuilds_the_menu_ui()
    {
        GoToPlay();
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        Frame();

        Assert.Equal("Menu", World.ActiveScene.Name);
        // One load came from the boot and one from this return.
        Assert.Equal(2, LinesEqualTo("场景加载完成: Menu"));
        Assert.Equal(1, InstancesNamed("Canvas_Menu(Clone)"));
    }

    [Fact]
    public void The_exit_request_quits_the_application()
    {
        VelEGameManager.ChangeToExitState.SendEventMessage();

        // Quitting needs no scene switch, so both checks hold without a frame.
        Assert.True(Manager.IsCurrentState(GameManagerStateType.Exit));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_missing_ui_root_is_reported_and_the_scene_stays_without_it()
    {
        // Cleared while the menu is showing, before Play asks for it. The scene must still load,
        // with a warning in place of the canvas.
        ResourceManager.Instance!.GO_UI_Play = null;

        GoToPlay();

        Assert.Contains("加载当前场景的UI失败", Log.Texts(LogKind.Warning));
        Assert.Equal("Play", World.ActiveScene.Name);
        Assert.Equal(0, InstancesNamed("Canvas_Play(Clone)"));
    }
}
