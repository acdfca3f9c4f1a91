using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Shop" panel: the coin purse "Text/Coin" at the top left and the list
/// "ShopItemList/ScrollView/Viewport/Content" that the shop screen fills with one row per item.
/// </summary>
public static class ShopPanel
{
    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "商城");
        var purse = Placed("Text", panel, new Vector2(0.5f, 0.5f), new Vector2(-560f, 372f), new Vector2(330f, 64f));
        var icon = Placed("CoinIcon", purse, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(56f, 56f));
        Image(icon, MenuSprites.Load(MenuSprites.Coin), Color.White);
        var caption = Placed("Caption", purse, new Vector2(0f, 0.5f), new Vector2(125f, 0f), new Vector2(120f, 50f));
        Label(caption, "商城铜币", 28f, MenuPalette.InkSoft).Wrap = false;
        var coin = Placed("Coin", purse, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(140f, 56f));
        var coinLabel = Label(coin, "0", 42f, MenuPalette.Ink);
        coinLabel.Bold = true;
        coinLabel.Wrap = false;
        coinLabel.Alignment = TextAnchor.MiddleLeft;

        MenuWidgets.ScrollList("ShopItemList", panel, new Vector2(0f, -40f) + new Vector2(0f, -10f), new Vector2(1480f, 710f), 2, 196f, new Vector2(24f, 18f));
    }
}
