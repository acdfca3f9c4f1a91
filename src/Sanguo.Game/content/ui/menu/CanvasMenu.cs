using Sanguo.Engine;
using Sanguo.Game.UI;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// Builds the menu UI root "Canvas_Menu": the ink-wash backdrop (still and moving parts), then one panel per screen ("Main", "Shop",
/// "Setting", "Instruction", "Leaderboard", "Achievement", "Map"), and the screen machine that shows them.
/// </summary>
public static class CanvasMenu
{
    /// <summary>The page the tz button opens: configuration of this asset (the game has no page of its own yet).</summary>
    public const string VideoPageAddress = "https://example.com/sanguo-qizhen/videos";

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

        var manager = root.AddComponent<UIManager>();
        manager._isMenu = true;
        manager.sl = sl;
        manager.tz = tz;
        manager.tzAddress = VideoPageAddress;
        return root;
    }
}
