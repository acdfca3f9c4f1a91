using Sanguo.Engine;

namespace Sanguo.Game.Content.UI;

/// <summary>Builds the UI root "Canvas_Play".</summary>
public static class CanvasPlay
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build() => new("Canvas_Play");
}
