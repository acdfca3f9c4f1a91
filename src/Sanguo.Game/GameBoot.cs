using Sanguo.Engine;
using Sanguo.Game.Content;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game;

/// <summary>The one entry point of the game, called by the hosts (desktop window, headless runs, tests).</summary>
public static class GameBoot
{
    /// <summary>
    /// A fresh start: resets the world and the bus, seeds the random source, registers all content and opens
    /// the start-up scene. The menu is loaded at the end of the first frame.
    /// </summary>
    public static GameManager Start(long seed)
    {
        World.Reset(seed);
        VelEvent.Reset();
        SaveSystem.Reset();
        GameManager.Instance = null;
        UI.Publisher.ADManager.Reset();
        ContentRegistry.RegisterAll();
        return LaunchScene.Open();
    }
}
