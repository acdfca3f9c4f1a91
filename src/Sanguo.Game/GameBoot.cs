using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Content;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Managers;

namespace Sanguo.Game;

/// <summary>The one entry point of the game, called by the hosts (desktop window, headless runs, tests).</summary>
public static class GameBoot
{
    /// <summary>
    /// A fresh start: resets the world (and with it every static holder of the engine and the game, see
    /// <see cref="ResetRegistry"/>) with the seed of the random source, sets the game's step of the frame
    /// (<see cref="World.AfterPointerEvents"/>), registers all content and opens the start-up scene. The menu
    /// is loaded at the end of the first frame.
    /// </summary>
    public static GameManager Start(long seed)
    {
        World.Reset(seed);
        World.AfterPointerEvents = PlacementPointerPass.Run;
        ContentRegistry.RegisterAll();
        return LaunchScene.Open();
    }
}
