using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>The board's bounds, the prices, the population limits and the props: the numbers placement decides by.</summary>
public static class PlacementRules
{
    /// <summary>A hero can be placed or moved only onto a cell at most this far right.</summary>
    public const float HeroHalfMaxX = 3.4f;

    /// <summary>Heroes right of this stand on the board; left of it, on the reserve row.</summary>
    public const float BoardMinX = -0.5f;

    /// <summary>Enemies stand at this x or further right.</summary>
    public const float EnemyHalfMinX = 3.5f;

    /// <summary>At most this many heroes wait on the reserve row.</summary>
    public const int ReserveLimit = 8;

    /// <summary>Price of a soldier card (camp 兵).</summary>
    public const int SoldierPrice = 2;

    /// <summary>Price of every other card: heroes and props.</summary>
    public const int CardPrice = 3;

    /// <summary>The name of "no card selected".</summary>
    public const string NoCard = "XXX";

    /// <summary>The eight cards that are dropped onto a hero instead of a cell.</summary>
    public static readonly string[] Props = { "诸葛连弩", "空城计", "传国玉玺", "太平要术", "木流牛马", "赤兔马", "青囊书", "拒马" };

    /// <summary>Heroes allowed on the board at a store level: 4, 6, 8, 10.</summary>
    public static int PopulationLimit(int storeLevel) => Math.Clamp(storeLevel, 1, 4) switch
    {
        1 => 4,
        2 => 6,
        3 => 8,
        _ => 10,
    };

    /// <summary>What a card costs: soldiers 2, everything else 3 (the card's own summons cost is not used).</summary>
    public static int Price(CardData card) => card.Camp == CardType_Camp.兵 ? SoldierPrice : CardPrice;

    /// <summary>Whether a card name is one of the props.</summary>
    public static bool IsProp(string? name) => name is not null && Array.IndexOf(Props, name) >= 0;

    /// <summary>Counts the active heroes on the board (x &gt; −0.5) and on the reserve row (x &lt; −0.5).</summary>
    public static (int Board, int Reserve) CountHeroes()
    {
        int board = 0, reserve = 0;
        foreach (var hero in GameObject.FindGameObjectsWithTag("Hero"))
        {
            float x = hero.Transform.Position.X;
            if (x > BoardMinX)
            {
                board++;
            }
            else if (x < BoardMinX)
            {
                reserve++;
            }
        }

        return (board, reserve);
    }
}
