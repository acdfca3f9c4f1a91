using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop.Hosting;

/// <summary>Opens the game: the engine reset with the run's seed, content registered, the start-up scene open.</summary>
public static class GameEntry
{
    /// <summary>Boots the game for a host whose screen is of a size.</summary>
    public static void Boot(long seed, int screenWidth, int screenHeight)
    {
        Screen.SetSize(screenWidth, screenHeight);
        GameBoot.Start(seed);
    }
}
