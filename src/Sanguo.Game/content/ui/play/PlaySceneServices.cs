using Sanguo.Engine;
using Sanguo.Game.UI.Publisher;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>The battle scene's object "GameScene", whose component hides the publisher's verification panel when the battle starts.</summary>
public static class PlaySceneServices
{
    public const string Name = "GameScene";

    /// <summary>Adds the object to the scene being built.</summary>
    public static void AddToScene(Scene scene) => new GameObject(Name).AddComponent<GameScene>();
}
