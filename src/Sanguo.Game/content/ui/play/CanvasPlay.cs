using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// Builds the battle UI root "Canvas_Play" with its panels "MainPlay", "Paue", "Win" and "Lose", the hidden
/// "Button_Skip" (skips a level, for tests and scripts) and the screen machine that shows the panels.
/// </summary>
public static class CanvasPlay
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Play", 0);
        MainPlayPanel.Build(Panel("MainPlay", root));
        PausePanel.Build(Panel("Paue", root));
        RunEndPanel.BuildWin(Panel("Win", root));
        RunEndPanel.BuildLose(Panel("Lose", root));

        var manager = root.AddComponent<UIManager>();
        manager._isPlay = true;
        // Clear but pressable, in the very corner above everything: a tester's control, not the player's.
        var skip = Placed("Button_Skip", root, new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(32f, 32f));
        Image(skip, null, Color.Clear, raycastTarget: true);
        skip.AddComponent<Button>().OnClick.AddListener(manager.SKIP_STATE);
        return root;
    }
}
