using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;
using Vel.Event;

namespace Sanguo.Game.UI.Play;

/// <summary>
/// One card of the store's offer (the "Prefabs/UI/Play/CardInfo" template): its frame, seal, figure, camp,
/// role, name, price and stars. A click picks it: placement of its unit is armed and the information panel
/// shows it.
/// </summary>
public sealed class CardInformation : Behaviour, IPlacementCard
{
    /// <summary>The card row offered.</summary>
    public CardData? _cardData;

    /// <summary>Fills the card from a row at a level (one star per level).</summary>
    public void InitializeCardData(CardData cardData, int level)
    {
        _cardData = cardData;
        UiFind.SetSprite(GetComponent<Image>(), cardData.ImageBackground.Sprite);
        UiFind.SetSprite(UiFind.Component<Image>(GameObject, "Icon"), cardData.Icon.Sprite);
        // The figure is our addition to the template; a template without it is fine.
        if (Transform.Find("Figure")?.GameObject.GetComponent<Image>() is { } figure)
        {
            UiFind.SetSprite(figure, cardData.Image.Sprite);
        }

        UiFind.SetText(GameObject, "Text/T_阵营", cardData.Camp.ToString());
        UiFind.SetText(GameObject, "Text/T_职业", cardData.Role.ToString());
        UiFind.SetText(GameObject, "Text/T_名字", cardData.Name);
        if (Transform.Find("Price/Text")?.GameObject.GetComponent<Label>() is { } price)
        {
            price.Text = PlacementRules.Price(cardData).ToString(CultureInfo.InvariantCulture);
        }

        var stars = Transform.Find("Image");
        for (int index = 0; index < level && stars is not null; index++)
        {
            if (index >= stars.ChildCount)
            {
                Log.Warning("CardInfo 的星级节点不足: " + level);
                break;
            }

            var star = stars.GetChild(index).GameObject;
            star.SetActive(true);
            UiFind.SetSprite(star.GetComponent<Image>(), cardData.ImageOther_Star.Sprite);
        }
    }

    /// <summary>Picks the card (bound to its click): arms its placement and tells the screens a card is held.</summary>
    public void SelectCard()
    {
        var flow = GamePlayManager.Instance;
        if (flow.IsAlive() && flow!.IsInStart)
        {
            return;
        }

        if (_cardData is null)
        {
            Log.Error("Card data 未初始化！");
            return;
        }

        var placement = PlacementManager.Instance;
        if (placement.IsAlive())
        {
            placement!.SetData_Select(_cardData.Name, _cardData.SummonsCost, _cardData.Icon.Sprite, this);
        }

        VelEGamePlay.ReadyState_HeroUp.SendEventMessage();
    }

    /// <summary>The card's unit has been placed and paid for: the card leaves the offer (hidden until the next one).</summary>
    public void UseCard_InGame()
    {
        if (this.IsAlive())
        {
            GameObject.SetActive(false);
        }
    }
}
