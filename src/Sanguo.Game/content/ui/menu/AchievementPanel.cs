using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The "Achievement" panel: the list "AchievementList/ScrollView/Viewport/Content" that the achievements screen fills.</summary>
public static class AchievementPanel
{
    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "成就");
        MenuWidgets.ScrollList("AchievementList", panel, MenuWidgets.ContentCentre, MenuWidgets.ContentSize, 2, 170f, new System.Numerics.Vector2(24f, 18f));
    }
}
