using Sanguo.Engine;
using Sanguo.Game.UI;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// Builds the menu UI root "Canvas_Menu": the ink-wash backdrop (still and moving parts), then one panel per
/// screen ("Main", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map"), the 攻略 overlay
/// "Guide", the "Notice" banner, and the screen machine that shows them.
/// </summary>
public static class CanvasMenu
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Menu", 0);
        InkBackdrop.Build(root);

        var (sl, tz) = MainPanel.Build(Panel("Main", root));
        ShopPanel.Build(Panel("Shop", root));
        SettingPanel.Build(Panel("Setting", root));
        InstructionPanel.Build(Panel("Instruction", root));
        LeaderboardPanel.Build(Panel("Leaderboard", root));
        AchievementPanel.Build(Panel("Achievement", root));
        MapPanel.Build(Panel("Map", root));
        GuidePanel.Build(root);
        MenuWidgets.Notice(root);

        var manager = root.AddComponent<UIManager>();
        manager._isMenu = true;
        manager.sl = sl;
        manager.tz = tz;
        return root;
    }
}
