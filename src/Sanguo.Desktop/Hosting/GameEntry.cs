using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>Resets the engine with the run's seed and opens the game's first scene.</summary>
public static class GameEntry
{
    /// <summary>Boots the game.</summary>
    public static void Boot(long seed)
    {
        World.Reset(seed);
        PlaceholderScene.Open();
    }
}
