using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Play;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// "P_商店", the store at the foot of the screen: a handscroll with the offered cards "CardList/List" in a row,
/// the coin read-out "Text/T_当前金币" (a button that opens the tip panel) and the population
/// "Text/Text_HeroCount", and the buttons "Button/B_刷新", "Button/B_升级" (with its two captions) and
/// "Button/B_开始战斗". It waits below the screen and slides up whenever the player's hand is empty.
/// </summary>
public static class StorePanel
{
    /// <summary>Size of the store.</summary>
    public static readonly Vector2 Size = new(1860f, 240f);

    /// <summary>Size of an offered card.</summary>
    public static readonly Vector2 CardSize = new(134f, 188f);

    /// <summary>How far the store rises from its place below the screen.</summary>
    public const float Rise = 260f;

    private const float CardGap = 12f;

    /// <summary>Adds the store to the Ready overlay.</summary>
    public static GameObject Build(GameObject ready)
    {
        var bottom = new Vector2(0.5f, 0f);
        var store = Placed("P_商店", ready, bottom, new Vector2(0f, 128f - Rise), Size);
        Image(store, PlayArt.StoreScroll(Size), Color.White, raycastTarget: true);
        var slide = store.AddComponent<UIAnimation_Move>();
        slide._isStore = true;
        slide.isTopMoving = true;
        slide.moveDistance = Rise;
        slide.duration = 0.3f;

        var cards = Node("CardList", store);
        Rect(cards).Stretch();
        var list = Node("List", cards);
        var left = new Vector2(0f, 0.5f);
        Rect(list).Place(left, left, left, new Vector2(62f, 0f), new Vector2(CardSize.X * 6f + CardGap * 5f, CardSize.Y));
        var row = list.AddComponent<RowLayout>();
        row.CellSize = CardSize;
        row.Spacing = CardGap;

        Purse(store);
        Buttons(store);
        return store;
    }

    private static void Purse(GameObject store)
    {
        var texts = Node("Text", store);
        Rect(texts).Stretch();
        var coins = Placed("T_当前金币", texts, Centre, new Vector2(140f, 36f), new Vector2(210f, 76f));
        Image(coins, PlayArt.Plaque(new Vector2(210f, 76f)), Color.White, raycastTarget: true);
        coins.AddComponent<Button>().Colors = ButtonFeel.LacquerColors;
        coins.AddComponent<ButtonFeel>();
        var coin = Placed("Image", coins, new Vector2(0f, 0.5f), new Vector2(44f, 2f), new Vector2(52f, 52f));
        Image(coin, MenuSprites.Load(MenuSprites.Coin), Color.White);
        var amount = Placed("Text", coin, new Vector2(1f, 0.5f), new Vector2(62f, 0f), new Vector2(110f, 52f));
        var amountLabel = Label(amount, "X 15", 36f, MenuPalette.Ink);
        amountLabel.Bold = true;
        amountLabel.Wrap = false;
        amountLabel.Alignment = TextAnchor.MiddleLeft;
        // A small jade "+" says the read-out can be pressed for more copper.
        var plus = Placed("Plus", coins, new Vector2(1f, 1f), new Vector2(-6f, -8f), new Vector2(34f, 34f));
        Image(plus, MenuSprites.Load(MenuSprites.Medal), MenuPalette.Jade);
        TextChild(plus, "+", 28f, PaperText).Bold = true;

        var count = Caption("Text_HeroCount", texts, new Vector2(140f, -50f), new Vector2(210f, 48f), "人口(0/4)", 32f, MenuPalette.Ink);
        count.Bold = true;
        count.Wrap = false;
    }

    private static void Buttons(GameObject store)
    {
        var buttons = Node("Button", store);
        Rect(buttons).Stretch();
        var refresh = Tablet("B_刷新", buttons, Centre, new Vector2(335f, 0f), new Vector2(170f, 112f), string.Empty, 34f, jade: true);
        Caption("Text", refresh, new Vector2(-2f, 14f), new Vector2(130f, 44f), "刷新", 36f, PaperText).Bold = true;
        Caption("Cost", refresh, new Vector2(-2f, -24f), new Vector2(130f, 30f), "花费1铜", 22f, MenuPalette.Gold).Wrap = false;

        var upgrade = Tablet("B_升级", buttons, Centre, new Vector2(548f, 0f), new Vector2(236f, 112f), string.Empty, 30f);
        var upgradeCaption = Caption("T_商店当前等级", upgrade, new Vector2(-2f, 14f), new Vector2(200f, 40f), "升级大营(花费10)", 27f, PaperText);
        upgradeCaption.Bold = true;
        upgradeCaption.Wrap = false;
        Caption("T_花费", upgrade, new Vector2(-2f, -24f), new Vector2(200f, 30f), "当前等级:1", 22f, MenuPalette.Gold).Wrap = false;

        Tablet("B_开始战斗", buttons, Centre, new Vector2(780f, 0f), new Vector2(210f, 128f), "开始战斗", 40f);
    }
}
