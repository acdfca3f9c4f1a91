using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Content.UI.Play;

namespace Sanguo.Game.Content.UI;

/// <summary>The UI root templates of the three game states, registered under their resource paths.</summary>
public static class UiTemplates
{
    /// <summary>Start-up splash.</summary>
    public const string LaunchPath = "Prefabs/UI/Canvas_Launch";

    /// <summary>Menu UI root.</summary>
    public const string MenuPath = "Prefabs/UI/Canvas_Menu";

    /// <summary>Battle UI root.</summary>
    public const string PlayPath = "Prefabs/UI/Canvas_Play";

    /// <summary>The menu backdrop picture.</summary>
    public const string LandscapeSprite = "Sprites/UI/Menu/InkLandscape";

    /// <summary>Registers the three templates and the pictures they use (made once, on first load).</summary>
    public static void Register()
    {
        Resources.Register(LandscapeSprite, InkLandscape.CreateSprite);
        Resources.Register(LaunchPath, () => new Prefab("Canvas_Launch", CanvasLaunch.Build));
        MenuTemplates.Register();
        Resources.Register(PlayPath, () => new Prefab("Canvas_Play", CanvasPlay.Build));
        CardInfoTemplate.Register();
    }

    /// <summary>A registered picture (none when it is missing, which draws a plain rectangle).</summary>
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);
}
