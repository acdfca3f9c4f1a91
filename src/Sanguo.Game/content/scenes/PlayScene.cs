using Sanguo.Engine;

namespace Sanguo.Game.Content.Scenes;

/// <summary>The battle scene; the board is its root, other parts add river, cells and units.</summary>
public static class PlayScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "Play";

    /// <summary>The board root.</summary>
    public static void BuildBoard(Scene scene) => _ = new GameObject("Board");
}
