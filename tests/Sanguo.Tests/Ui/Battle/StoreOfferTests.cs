/*
 * Checks the store's rules and its card drawing without opening a battle screen. StoreRules is
 * asked directly for sizes, limits, prices and the split of kinds, while StoreOffer draws from a
 * card list into a list the caller passes in. The random source is seeded before each test and the
 * log is captured, because the drawing reports missing cards as error messages instead of
 * throwing. Ids tell the kinds apart: soldiers up to 10005, heroes from 10006 to 10025, props
 * above.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Csv;
using Sanguo.Game.UI.Play;

namespace Sanguo.Tests.Ui.Battle;

public sealed class StoreOfferTests : IDisposable
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each one starts from the same seed and
    /// its draws do not depend on which tests ran before.
    /// </summary>
    public StoreOfferTests() => GameRandom.Seed(5);

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Level 7 lies outside the table: the offer falls back to 3 cards, while the limit of 8 is
    /// simply the value passed in as currently shown.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 10)]
    [InlineData(2, 4, 6, 20)]
    [InlineData(3, 5, 8, 30)]
    [InlineData(4, 6, 10, 30)]
    [InlineData(7, 3, 8, 30)]
    public void Each_store_level_has_its_offer_size_population_limit_and_upgrade_price(int level, int cards, int limit, int price)
    {
        Assert.Equal(cards, StoreRules.CardsPerOffer(level));
        // Outside the table the shown limit and the last price stay.
        Assert.Equal(limit, StoreRules.PopulationLimit(level, 8));
        Assert.Equal(price, StoreRules.UpgradePrice(level, 30));
    }

    [Theory]
    [InlineData(1, 30, 60, 10)]
    [InlineData(2, 50, 40, 10)]
    [InlineData(3, 60, 20, 20)]
    [InlineData(4, 60, 20, 20)]
    public void The_ten_draws_split_into_heroes_soldiers_and_props_by_the_store_level(int level, int heroes, int soldiers, int props)
    {
        var counts = new int[3];
        // Each of the ten possible draws stands for ten percent. At level 1, three of them give
        // heroes, six soldiers and one a prop, hence 30, 60 and 10.
        for (int x = 0; x < 10; x++)
        {
            counts[(int)StoreRules.KindOf(level, x)] += 10;
        }

        // The counts are indexed by the enum's numeric value, which puts soldiers first, then
        // heroes, then props. That differs from the order of the parameters.
        Assert.Equal(new[] { soldiers, heroes, props }, counts);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_two_strongest_props_are_offered_only_at_the_top_level(int level, bool offered)
    {
        var cards = Table();
        var offer = new StoreOffer();
        var drawn = new List<CardData>();
        var seen = new HashSet<string>();
        var kinds = new int[3];
        // 400 offers of 5 cards make the 2000 used as divisor below. The list is reused, so Draw
        // must replace its content; if it appended, earlier cards would be counted again and the
        // shares would leave their ranges.
        for (int i = 0; i < 400; i++)
        {
            offer.Draw(cards, level, 5, drawn);
            foreach (var card in drawn)
            {
                seen.Add(card.Name);
                kinds[(int)KindOfId(card.Id)]++;
                Assert.NotEqual(CardType_Camp.敌人, card.Camp);
            }
        }

        Assert.Equal(offered, seen.Contains("传国玉玺"));
        Assert.Equal(offered, seen.Contains("太平要术"));
        // About 60 % heroes, 20 % soldiers, 20 % props at levels 3 and 4.
        Assert.InRange(kinds[(int)StoreRules.Kind.Hero] / 2000.0, 0.55, 0.65);
        Assert.InRange(kinds[(int)StoreRules.Kind.Soldier] / 2000.0, 0.16, 0.25);
        Assert.Empty(_log.Texts(LogKind.Error));
    }

    [Fact]
    public void A_kind_without_rows_is_reported_and_left_out_and_an_empty_table_gives_an_empty_offer()
    {
        // The "is var" pattern matches whatever the range is and serves only to name its two ends.
        // Both ends belong to the range, so rows 10006 and 10025 are removed as well.
        var noHeroes = Table().Where(c => StoreRules.IdRange(StoreRules.Kind.Hero) is var (first, last) && (c.Id < first || c.Id > last)).ToList();
        var offer = new StoreOffer();
        var drawn = new List<CardData>();

        // The offer still comes out at its full four cards, filled from the kinds that remain.
        Assert.Equal(4, offer.Draw(noHeroes, 1, 4, drawn));
        Assert.DoesNotContain(drawn, c => c.Id is >= 10006 and <= 10025);
        Assert.Contains(_log.Texts(LogKind.Error), t => t.Contains("武将", StringComparison.Ordinal) && t.Contains("10006-10025", StringComparison.Ordinal));

        // The list still holds the four cards from before, so this also shows that an empty result
        // clears it.
        Assert.Equal(0, offer.Draw(new List<CardData>(), 1, 3, drawn));
        Assert.Empty(drawn);
        Assert.Contains("商店无牌可抽：卡牌表中没有任何可供商店抽取的卡牌", _log.Texts(LogKind.Error));
    }

    [Fact]
    public void Holes_in_a_range_are_drawn_again_and_the_redraws_are_bounded()
    {
        // One soldier row only, and an enemy placed in the hero range: every other draw must be repeated.
        var soldier = new CardData { Id = 10003, Name = "盾兵", Camp = CardType_Camp.兵 };
        var intruder = new CardData { Id = 10010, Name = "黄巾_弓兵", Camp = CardType_Camp.敌人 };
        var offer = new StoreOffer();
        var drawn = new List<CardData>();

        // Both rows lie inside an id range, but the enemy does not count as a hero. Heroes are
        // reported as missing and all six places go to the same soldier object.
        Assert.Equal(6, offer.Draw(new List<CardData> { soldier, intruder }, 1, 6, drawn));
        Assert.All(drawn, c => Assert.Same(soldier, c));
        Assert.Contains(_log.Texts(LogKind.Error), t => t.Contains("武将", StringComparison.Ordinal));
        Assert.InRange(offer.LastId, 10001, 10005);
    }

    /// <summary>
    /// Sorts by upper bounds only: 10005 is a soldier, 10006 a hero and 10026 a prop. It expects
    /// ids that come from the card table.
    /// </summary>
    private static StoreRules.Kind KindOfId(int id) => id <= 10005 ? StoreRules.Kind.Soldier : id <= 10025 ? StoreRules.Kind.Hero : StoreRules.Kind.Prop;

    /// <summary>
    /// Parses the card table itself, so these tests need no running game or DataManager.
    /// </summary>
    private static List<CardData> Table() => DataTables.Build(DataTables.Card, TableParsers.Card)!.CardDataList;
}
