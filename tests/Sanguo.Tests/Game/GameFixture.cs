using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Game;

/// <summary>Boots the game with a log capture attached from the very start.</summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture()
    {
        World.Reset();
        // Saves another test left behind (the data folder is process-wide) must not reach this game.
        Sanguo.Tests.Data.TestDataDirectory.Fresh();
        Log = new LogCapture();
        Manager = GameBoot.Start(7);
    }

    protected LogCapture Log { get; }

    protected GameManager Manager { get; }

    public void Dispose() => Log.Dispose();

    /// <summary>Runs one frame, so that a requested scene switch happens.</summary>
    protected static void Frame() => World.Step();

    protected int LinesEqualTo(string text) => Log.Texts().Count(t => t == text);

    protected static int InstancesNamed(string name) =>
        World.ActiveScene.RootObjects.Count(o => o.IsAlive() && o.Name == name);
}
