using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI;

/// <summary>Builds the battle UI root "Canvas_Play" with its "MainPlay" panel; the battle screens fill it.</summary>
public static class CanvasPlay
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Play", 0);
        Panel("MainPlay", root);
        return root;
    }
}
