using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Managers;
using Sanguo.Tests.Scripting;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

/// <summary>The game booted with a seed and switched to the battle scene, with a log capture and a scripted player.</summary>
public abstract class PlaySceneFixture : IDisposable
{
    protected PlaySceneFixture(long seed)
    {
        World.Reset();
        Log = new LogCapture();
        GameBoot.Start(seed);
        HeadlessHost.Run(30);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        HeadlessHost.Run(30);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        BattleGround.Clear();
    }

    protected LogCapture Log { get; }

    protected ScriptedPlayer Player { get; } = new();

    public virtual void Dispose()
    {
        TesterTools.Enabled = false;
        Log.Dispose();
    }
}
