/*
 * Checks that World.Reset clears static state through the actions held in ResetRegistry. The tests
 * first put engine or game statics into a non-default state, then reset the world and read the
 * same statics again. One test instead inspects the registered names, and another registers its
 * own actions to see how a throwing one is handled.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Tests.Game;

public sealed class ResetRegistryTests : GameFixture
{
    private sealed class Ping : IEventMessage
    {
    }

    [Fact]
    public void Every_static_holder_a_running_game_touched_is_listed_once()
    {
        HeadlessHost.Run(30);

        var names = ResetRegistry.Names.ToList();
        string[] expected = { "Time", "SceneManager", "Application", "Input", "PointerDispatcher", "Tweens", "UI", "Mixer", "Resources", "Event bus", "Saves", "GameManager" };
        // Names beyond the expected ones are allowed here; the count comparison below rejects
        // duplicates.
        Assert.Empty(expected.Except(names));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // The boot code used to keep its own list of what to clear; a holder it forgot kept the old run's state.
    [Fact]
    public void A_world_reset_alone_clears_the_engine_and_the_game_statics()
    {
        HeadlessHost.Run(30);
        int heard = 0;
        VelEvent.AddListener<Ping>(_ => heard++);
        // The pointer has to leave zero first, or the zero check after the reset would prove
        // nothing.
        Input.SetPointer(new Vector2(40, 50));
        HeadlessHost.Run(1);
        Assert.True(AudioMixer.ActiveVoiceCount > 0, "the menu music should be playing");
        Assert.NotNull(GameManager.Instance);

        World.Reset(3);

        // Sending comes before the IsInitialized check, so the test also requires that a message
        // sent after the reset does not bring the bus back up.
        VelEvent.SendMessage(new Ping());
        Assert.Equal(0, heard);
        Assert.False(VelEvent.IsInitialized);
        Assert.Null(GameManager.Instance);
        Assert.Equal(0, AudioMixer.ActiveVoiceCount);
        Assert.Equal(Vector2.Zero, Input.MousePosition);
        Assert.Equal(0, Time.FrameCount);
        Assert.Empty(RendererRegistry.Active);
    }

    // The battle's switches and scene managers used to outlive a fresh start (tests turned them off by hand).
    [Fact]
    public void A_world_reset_clears_the_battle_statics()
    {
        TesterTools.Enabled = true;
        BattleLog.Enabled = true;
        AttackPointUnifiedManager.AddToScene(World.ActiveScene);
        var waves = new GameObject("waves").AddComponent<EnemyLevelManager>();
        Assert.Same(waves, EnemyLevelManager.Instance);
        Assert.NotNull(AttackPointUnifiedManager.Instance);

        World.Reset(5);

        Assert.False(TesterTools.Enabled);
        Assert.False(BattleLog.Enabled);
        Assert.Null(AttackPointUnifiedManager.Instance);
        Assert.Null(EnemyLevelManager.Instance);
    }

    [Fact]
    public void A_failing_reset_is_reported_and_the_others_still_run()
    {
        bool failedOnce = false;
        int laterResets = 0;
        ResetRegistry.Register("test: fails once", () =>
        {
            // The flag limits the exception to the first call, however often the registry runs
            // this action.
            if (!failedOnce)
            {
                failedOnce = true;
                throw new InvalidOperationException("broken holder");
            }
        });
        ResetRegistry.Register("test: counts", () => laterResets++);

        World.Reset(4);

        // A count of exactly 1 means that registering did not run the action, and that the reset
        // ran it once despite the exception.
        Assert.Equal(1, laterResets);
        Assert.Contains(Log.Texts(LogKind.Error), t => t.Contains("broken holder", StringComparison.Ordinal));
    }
}
