using Sanguo.Engine;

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

    /// <summary>Registers the three templates.</summary>
    public static void Register()
    {
        Resources.Register(LaunchPath, () => new Prefab("Canvas_Launch", CanvasLaunch.Build));
        Resources.Register(MenuPath, () => new Prefab("Canvas_Menu", CanvasMenu.Build));
        Resources.Register(PlayPath, () => new Prefab("Canvas_Play", CanvasPlay.Build));
    }
}
