/*
 * Registers a factory for the store card and builds the card's object tree when a copy is wanted.
 * The root carries the image, button, hover effect and CardInformation, and a click goes to
 * SelectCard on that same card. Figure, seal, texts and stars start blank or hidden, so a new card
 * shows no hero until it is filled in.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Play;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The store card "Prefabs/UI/Play/CardInfo": the card frame of its camp (its own image, which catches the
/// click), the figure, the seal "Icon", the texts "Text/T_名字", "Text/T_阵营" and "Text/T_职业", the price and
/// the stars of "Image" (one shown per level).
/// </summary>
public static class CardInfoTemplate
{
    /// <summary>Registers the template.</summary>
    public static void Register() => Resources.Register(PlayState_MainPlay.CardInfoPath, () => new Prefab("CardInfo", Build));

    private static GameObject Build()
    {
        // Taken from the store panel, so the card keeps to the size set there.
        var size = StorePanel.CardSize;
        var card = GameObject.Create<RectTransform>("CardInfo");
        card.Layer = Layers.NameToLayer("UI");
        Rect(card).SetSize(size);
        // Has no sprite yet but stays enabled, because it is the surface that receives the click.
        Image(card, null, Color.White, raycastTarget: true);
        var button = card.AddComponent<Button>();
        button.Colors = ButtonFeel.LacquerColors;
        card.AddComponent<ButtonFeel>().HoverScale = 1.06f;
        var info = card.AddComponent<CardInformation>();
        // Bound to the component just added, so each card selects itself; the component must exist
        // before this line.
        button.OnClick.AddListener(info.SelectCard);

        var figure = Placed("Figure", card, Centre, new Vector2(0f, 14f), new Vector2(106f, 106f));
        // Disabled while it has no sprite; whoever assigns the picture must enable it too. The
        // seal below follows the same rule.
        Image(figure, null, Color.White).Enabled = false;
        var icon = Placed("Icon", card, new Vector2(0f, 1f), new Vector2(22f, -22f), new Vector2(34f, 34f));
        Image(icon, null, Color.White).Enabled = false;

        var texts = Node("Text", card);
        Rect(texts).Stretch();
        // 26 narrower than the card, leaving 13 free on either side.
        var name = Caption("T_名字", texts, new Vector2(0f, -66f), new Vector2(size.X - 26f, 32f), string.Empty, 26f, MenuPalette.Ink);
        name.Bold = true;
        name.Wrap = false;
        var camp = Caption("T_阵营", texts, new Vector2(-44f, -30f), new Vector2(30f, 24f), string.Empty, 20f, MenuPalette.SealRed);
        camp.Bold = true;
        camp.Wrap = false;
        Caption("T_职业", texts, new Vector2(38f, -30f), new Vector2(50f, 24f), string.Empty, 18f, MenuPalette.InkSoft).Wrap = false;

        var price = Placed("Price", card, Vector2.One, new Vector2(-22f, -22f), new Vector2(34f, 34f));
        Image(price, MenuSprites.Load(MenuSprites.Coin), Color.White);
        var priceText = TextChild(price, string.Empty, 22f, PaperText);
        priceText.Bold = true;
        priceText.OutlineColor = Color.Hex("#3a2412");

        var stars = Node("Image", card);
        Rect(stars).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Centre, new Vector2(0f, -22f), new Vector2(54f, 18f));
        // Centres fall at -18, 0 and 18, so three stars of 18 exactly fill the 54-wide holder.
        // Names count from 1: "Star_1" to "Star_3".
        for (int i = 0; i < 3; i++)
        {
            var star = Placed("Star_" + (i + 1), stars, Centre, new Vector2((i - 1) * 18f, 0f), new Vector2(18f, 18f));
            Image(star, null, Color.White).PreserveAspect = true;
            // Hidden until a level is known.
            star.SetActive(false);
        }

        return card;
    }
}
