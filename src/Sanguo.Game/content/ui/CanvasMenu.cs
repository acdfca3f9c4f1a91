using Sanguo.Engine;

namespace Sanguo.Game.Content.UI;

/// <summary>Builds the UI root "Canvas_Menu".</summary>
public static class CanvasMenu
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build() => new("Canvas_Menu");
}
