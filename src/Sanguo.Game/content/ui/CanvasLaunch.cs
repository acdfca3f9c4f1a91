using Sanguo.Engine;

namespace Sanguo.Game.Content.UI;

/// <summary>Builds the UI root "Canvas_Launch".</summary>
public static class CanvasLaunch
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build() => new("Canvas_Launch");
}
