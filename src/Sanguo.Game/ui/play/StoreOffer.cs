using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.UI.Play;

/// <summary>
/// Draws the cards of one store offer from the game random stream: a draw of 0 to 9 picks the kind by the
/// store level's odds, a second draw picks an id in the kind's range. Rows that are missing or may not be
/// offered are drawn again, at most <see cref="MaxDrawsPerCard"/> times per card; a kind whose range holds no
/// row that may be offered is reported and left out, so a broken table never hangs the store.
/// </summary>
public sealed class StoreOffer
{
    /// <summary>How often one card of an offer is drawn before the offer gives up.</summary>
    public const int MaxDrawsPerCard = 200;

    private static readonly StoreRules.Kind[] Kinds = { StoreRules.Kind.Soldier, StoreRules.Kind.Hero, StoreRules.Kind.Prop };
    private readonly bool[] _available = new bool[Kinds.Length];

    /// <summary>The last draw of 0 to 9.</summary>
    public int LastX { get; private set; }

    /// <summary>The last card id drawn.</summary>
    public int LastId { get; private set; }

    /// <summary>Draws up to <paramref name="count"/> rows into <paramref name="result"/> (cleared first); returns how many were drawn.</summary>
    public int Draw(IReadOnlyList<CardData> cards, int storeLevel, int count, List<CardData> result)
    {
        result.Clear();
        bool any = false;
        for (int k = 0; k < Kinds.Length; k++)
        {
            _available[k] = StoreRules.HasOffer(cards, Kinds[k], storeLevel);
            any |= _available[k];
            if (!_available[k])
            {
                var (first, last) = StoreRules.IdRange(Kinds[k]);
                Log.Error(string.Format(CultureInfo.InvariantCulture, "卡牌表中没有可供商店抽取的{0}卡（编号 {1}-{2}），该类卡牌不会出现", StoreRules.NameOf(Kinds[k]), first, last));
            }
        }

        if (!any)
        {
            Log.Error("商店无牌可抽：卡牌表中没有任何可供商店抽取的卡牌");
            return 0;
        }

        while (result.Count < count)
        {
            var card = DrawOne(cards, storeLevel);
            if (card is null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "商店抽卡 {0} 次仍未抽到可用卡牌，本次只提供 {1} 张", MaxDrawsPerCard, result.Count));
                break;
            }

            result.Add(card);
        }

        return result.Count;
    }

    private CardData? DrawOne(IReadOnlyList<CardData> cards, int storeLevel)
    {
        for (int attempt = 0; attempt < MaxDrawsPerCard; attempt++)
        {
            LastX = GameRandom.Range(0, 10);
            var kind = StoreRules.KindOf(storeLevel, LastX);
            if (!_available[(int)kind])
            {
                continue;
            }

            var (first, last) = StoreRules.IdRange(kind);
            LastId = GameRandom.Range(first, last + 1);
            var row = StoreRules.FindById(cards, LastId);
            if (row is not null && StoreRules.MayOffer(row, storeLevel))
            {
                return row;
            }
        }

        return null;
    }
}
