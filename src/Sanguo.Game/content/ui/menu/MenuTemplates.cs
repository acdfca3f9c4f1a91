using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>Registers the menu root, its row templates and the menu's own pictures (shop items and trophies are the art content's).</summary>
public static class MenuTemplates
{
    /// <summary>Registers (or re-registers) the menu's content.</summary>
    public static void Register()
    {
        MenuSprites.Register();
        Resources.Register(UiTemplates.MenuPath, () => new Prefab("Canvas_Menu", CanvasMenu.Build));
        Resources.Register(ShopRow.Path, () => new Prefab("InfoPanel_Shop", ShopRow.Build));
        Resources.Register(AchievementRow.Path, () => new Prefab("InfoPanel_Achievement", AchievementRow.Build));
        Resources.Register(MapCard.Path, () => new Prefab("InfoPanel_Map", MapCard.Build));
        Resources.Register(RankingRow.Path, () => new Prefab("InfoPanel_Ranking", RankingRow.Build));
        Resources.Register(CardOptionEntry.Path, () => new Prefab("CardOption", CardOptionEntry.Build));
    }
}
