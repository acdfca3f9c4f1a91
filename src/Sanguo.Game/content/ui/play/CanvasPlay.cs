using Sanguo.Engine;
using Sanguo.Game.UI;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// Builds the battle UI root "Canvas_Play" with its panels "MainPlay", "Paue", "Win" and "Lose" and the
/// screen machine that shows them; the battle screens fill the panels.
/// </summary>
public static class CanvasPlay
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Play", 0);
        foreach (var panel in new[] { "MainPlay", "Paue", "Win", "Lose" })
        {
            Panel(panel, root);
        }

        LevelBanner.Build(root.Transform.Find("MainPlay")!.GameObject);

        root.AddComponent<UIManager>()._isPlay = true;
        return root;
    }
}
