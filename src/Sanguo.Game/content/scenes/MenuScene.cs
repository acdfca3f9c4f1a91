using Sanguo.Engine;

namespace Sanguo.Game.Content.Scenes;

/// <summary>The menu scene; its screens live on the UI root "Prefabs/UI/Canvas_Menu".</summary>
public static class MenuScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "Menu";

    /// <summary>The menu's world: an empty stage under the menu canvas.</summary>
    public static void BuildStage(Scene scene) => _ = new GameObject("MenuStage");
}
