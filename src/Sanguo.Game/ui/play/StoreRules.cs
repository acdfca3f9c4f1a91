using Sanguo.Game.Data;

namespace Sanguo.Game.UI.Play;

/// <summary>What each level of the store (the camp) offers: cards per offer, population limit, upgrade price and the odds of a draw.</summary>
public static class StoreRules
{
    /// <summary>The highest store level.</summary>
    public const int MaxLevel = 4;

    /// <summary>The store level every battle starts at.</summary>
    public const int FirstLevel = 1;

    /// <summary>What a drawn card is: a basic soldier, a hero or a prop.</summary>
    public enum Kind
    {
        Soldier,
        Hero,
        Prop,
    }

    /// <summary>Cards per offer: two more than the level at levels 1 to 4, else 3.</summary>
    public static int CardsPerOffer(int storeLevel) => storeLevel is >= 1 and <= MaxLevel ? storeLevel + 2 : 3;

    /// <summary>The population limit of a level; any other level leaves <paramref name="shown"/> as it is.</summary>
    public static int PopulationLimit(int storeLevel, int shown) => storeLevel switch
    {
        1 => 4,
        2 => 6,
        3 => 8,
        4 => 10,
        _ => shown,
    };

    /// <summary>The price of the next upgrade at a level; at the top level it keeps <paramref name="last"/>.</summary>
    public static int UpgradePrice(int storeLevel, int last) => storeLevel switch
    {
        1 => 10,
        2 => 20,
        3 => 30,
        _ => last,
    };

    /// <summary>The kind of card a draw x (0 to 9) gives at a store level.</summary>
    public static Kind KindOf(int storeLevel, int x)
    {
        int heroes = storeLevel switch
        {
            1 => 3,
            2 => 5,
            _ => 6,
        };
        int props = storeLevel >= 3 ? 2 : 1;
        if (x < heroes)
        {
            return Kind.Hero;
        }

        return x >= 10 - props ? Kind.Prop : Kind.Soldier;
    }

    /// <summary>The card ids of a kind, bounds inclusive.</summary>
    public static (int First, int Last) IdRange(Kind kind) => kind switch
    {
        Kind.Soldier => (10001, 10005),
        Kind.Hero => (10006, 10025),
        _ => (10026, 10032),
    };

    /// <summary>The caption of a kind in log lines.</summary>
    public static string NameOf(Kind kind) => kind switch
    {
        Kind.Soldier => "士兵",
        Kind.Hero => "武将",
        _ => "道具",
    };

    /// <summary>Whether a card row may be offered at a store level: no enemies, and the two strongest props only at the top level.</summary>
    public static bool MayOffer(CardData card, int storeLevel) =>
        card.Camp != CardType_Camp.敌人 && (storeLevel > 3 || (card.Name != "传国玉玺" && card.Name != "太平要术"));

    /// <summary>The first row with an id, or none.</summary>
    public static CardData? FindById(IReadOnlyList<CardData> cards, int id)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].Id == id)
            {
                return cards[i];
            }
        }

        return null;
    }

    /// <summary>Whether any id of a kind's range finds a row that may be offered at a store level.</summary>
    public static bool HasOffer(IReadOnlyList<CardData> cards, Kind kind, int storeLevel)
    {
        var (first, last) = IdRange(kind);
        for (int id = first; id <= last; id++)
        {
            if (FindById(cards, id) is { } card && MayOffer(card, storeLevel))
            {
                return true;
            }
        }

        return false;
    }
}
