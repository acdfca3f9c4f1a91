using Sanguo.Engine;
using Sanguo.Game.Content.UI;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Content.Scenes;

/// <summary>The start-up scene: a splash and the one object carrying the game manager.</summary>
public static class LaunchScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "Launch";

    /// <summary>Shows the splash.</summary>
    public static void BuildSplash(Scene scene)
    {
        if (Resources.Load<Prefab>(UiTemplates.LaunchPath) is { } splash)
        {
            splash.Instantiate();
        }
    }

    /// <summary>
    /// Opens the scene, then creates the game manager in it. The manager comes after the scene-loaded
    /// notification of the start-up scene, so that the game states only ever see "Menu" and "Play" load.
    /// </summary>
    public static GameManager Open()
    {
        SceneManager.LoadSceneImmediate(Name);
        return new GameObject("GameManager").AddComponent<GameManager>();
    }
}
