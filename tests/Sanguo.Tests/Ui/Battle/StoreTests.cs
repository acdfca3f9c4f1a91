/*
 * Plays the store of the battle screen by pressing its buttons and compares the captions, the
 * purse, the sounds and the game state afterwards. The tests set the purse on Placement directly
 * to reach an exact amount, then press a button and read the result from Flow, Placement and the
 * labels. Sounds is cleared just before the action of interest, so an exact comparison covers only
 * that action. Most tests need ReadyForPlayer first; the one about the level banner works with the
 * time before it.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.UI.Play;
using Vel.Event;

namespace Sanguo.Tests.Ui.Battle;

public sealed class StoreTests : BattleScreenFixture
{
    [Fact]
    public void The_population_counts_heroes_on_the_board_against_the_store_levels_limit_and_not_the_bench()
    {
        ReadyForPlayer();
        Assert.Equal("人口(0/4)", Text(HeroCount));

        // The first argument decides the side: 1 lands on the board and counts, while -1 in the
        // next purchase lands on the bench and leaves the count at 1.
        BuyUnit(1, 1);
        Assert.Equal("人口(1/4)", Text(HeroCount));
        BuyUnit(-1, 2);
        Assert.Equal(2, Heroes().Count);
        Assert.Equal("人口(1/4)", Text(HeroCount));

        // Just inside the board's edge counts, on it does not.
        var benched = Heroes().Single(h => h.Transform.Position.X < -0.5f);
        // The limit is x = -0.5 and is exclusive: -0.4 raises the count to 2, and exactly -0.5
        // brings it back to 1.
        benched.Transform.Position = new Vector3(-0.4f, 0f, 2f);
        // The hero was moved by hand and not dropped by the player, so the event that follows a
        // drop is sent here before the count is read.
        VelEGamePlay.ReadyState_HeroDown.SendEventMessage();
        Assert.Equal("人口(2/4)", Text(HeroCount));
        benched.Transform.Position = new Vector3(-0.5f, 0f, 2f);
        VelEGamePlay.ReadyState_HeroDown.SendEventMessage();
        Assert.Equal("人口(1/4)", Text(HeroCount));

        Placement.CurrentCion = 10;
        Press(Upgrade);
        Assert.Equal("人口(1/6)", Text(HeroCount));
    }

    [Fact]
    public void Upgrades_cost_10_20_30_then_the_store_shows_full_level_in_grey_and_only_refuses()
    {
        ReadyForPlayer();
        Assert.Equal(3, Offer().Count);
        // Exactly the price, which shows that a purse equal to the cost is enough and is emptied
        // to 0.
        Placement.CurrentCion = 10;
        Sounds.Clear();

        Press(Upgrade);
        Assert.Equal(2, Flow.CurrentStoreLevel);
        Assert.Equal(0, Placement.CurrentCion);
        Assert.Equal("X 0", Text(CoinText));
        Assert.Equal(4, Offer().Count);
        Assert.Equal("升级大营(花费20)", Text(UpgradeCaption));
        Assert.Equal("当前等级:2", Text(LevelCaption));
        Assert.Equal(new[] { "升级" }, Sounds);

        // 50 covers the next two upgrades, 20 and then 30, and leaves nothing over.
        Placement.CurrentCion = 50;
        Press(Upgrade);
        Assert.Equal("升级大营(花费30)", Text(UpgradeCaption));
        Assert.Equal(5, Offer().Count);
        Sounds.Clear();
        Press(Upgrade);
        Assert.Equal(4, Flow.CurrentStoreLevel);
        Assert.Equal(0, Placement.CurrentCion);
        Assert.Equal(6, Offer().Count);
        Assert.Equal("满级", Text(UpgradeCaption));
        Assert.Equal(PlayState_MainPlay.MaxLevelGrey, Get<Label>(UpgradeCaption).Color);
        Assert.Equal("当前等级:4", Text(LevelCaption));
        Assert.Equal(PlayState_MainPlay.MaxLevelGrey, Get<Label>(LevelCaption).Color);
        // The step onto the top level plays both sounds, in this order. A further press plays only
        // the second.
        Assert.Equal(new[] { "升级", "购买失败" }, Sounds);

        Sounds.Clear();
        // With 100 copper the purse cannot be the reason, so the refusal must come from the level.
        // The untouched 100 shows that nothing was charged.
        Placement.CurrentCion = 100;
        Press(Upgrade);
        Assert.Equal(new[] { "购买失败" }, Sounds);
        Assert.Equal(100, Placement.CurrentCion);
        Assert.Equal(4, Flow.CurrentStoreLevel);
        Assert.Equal("满级", Text(UpgradeCaption));
    }

    [Fact]
    public void An_upgrade_short_of_copper_opens_the_tip_and_changes_nothing()
    {
        ReadyForPlayer();
        // One below the price of 10, the largest amount that must still be refused.
        Placement.CurrentCion = 9;
        Assert.False(Active(Tip));

        Press(Upgrade);

        Assert.True(Active(Tip));
        Assert.Equal("铜币不足！！", Text(Tip + "/TipText"));
        Assert.Equal(1, Flow.CurrentStoreLevel);
        Assert.Equal(9, Placement.CurrentCion);
        Assert.Equal("升级大营(花费10)", Text(UpgradeCaption));
        Assert.Equal("当前等级:1", Text(LevelCaption));
    }

    [Fact]
    public void The_coin_read_out_follows_the_purse_and_a_refresh_takes_one_copper_until_there_is_none()
    {
        ReadyForPlayer();
        Assert.Equal("X 15", Text(CoinText));
        Placement.CurrentCion = 1;
        // The purse was changed without any store action, so a frame has to run before the label
        // shows it.
        HeadlessHost.Run(1);
        Assert.Equal("X 1", Text(CoinText));
        // The scene objects are remembered, not the card names. A new offer may draw the same card
        // again, but it must do so in a new object.
        var before = Offer().Select(c => c.GameObject).ToList();
        Sounds.Clear();

        Press(Refresh);
        Assert.Equal(0, Placement.CurrentCion);
        Assert.Equal("X 0", Text(CoinText));
        Assert.DoesNotContain(Offer(), c => before.Contains(c.GameObject));
        Assert.Equal(3, Offer().Count);
        Assert.Equal(new[] { "刷新" }, Sounds);

        var second = Offer().Select(c => c.GameObject).ToList();
        Sounds.Clear();
        Press(Refresh);
        Assert.Equal(0, Placement.CurrentCion);
        // Same objects in the same order: a refused refresh must not rebuild the offer.
        Assert.Equal(second, Offer().Select(c => c.GameObject));
        Assert.Equal(new[] { "购买失败" }, Sounds);
        Assert.Equal("铜币不足！！", Text(Tip + "/TipText"));
    }

    [Fact]
    public void A_bought_card_leaves_the_offer_and_its_place_stays_empty_until_the_next_offer()
    {
        ReadyForPlayer();
        // Positions are noted before the purchase, because the cards left over must still sit on
        // places from this set.
        var slots = Offer().Select(c => ((RectTransform)c.Transform).AnchoredPosition).ToList();
        int coins = Placement.CurrentCion;

        BuyUnit(2, 3);

        var left = Offer();
        Assert.Equal(2, left.Count);
        Assert.All(left, c => Assert.Contains(((RectTransform)c.Transform).AnchoredPosition, slots));
        Assert.Single(Heroes());
        Assert.True(Placement.CurrentCion < coins + 3);
    }

    [Fact]
    public void The_fight_starts_only_with_a_hero_on_the_board_and_hides_the_ready_overlay()
    {
        ReadyForPlayer();
        Press(StartBattle);
        Assert.Contains("所有 hero 的 x 坐标都小于 0", Log.Texts());
        Assert.Equal(GamePlayState.Ready, Flow.GetGamePlayState());

        // A hero on the bench is not enough. The state stays Ready until the purchase at column 0,
        // which already belongs to the board.
        BuyUnit(-1, 0);
        Press(StartBattle);
        Assert.Equal(GamePlayState.Ready, Flow.GetGamePlayState());

        BuyUnit(0, 4);
        Sounds.Clear();
        Press(StartBattle);
        Assert.Equal(GamePlayState.Fighting, Flow.GetGamePlayState());
        Assert.Contains("交互", Sounds);
        Assert.False(Active(Ready));
        Assert.Equal(1, Sent<VelEGamePlay.ChangeToFightingState>());
    }

    [Fact]
    public void A_card_picked_during_the_level_banner_does_nothing_and_after_it_arms_the_hand_and_the_information_panel()
    {
        // ReadyForPlayer is left out on purpose here: half a second in, the banner is still
        // running and IsInStart is true. "XXX" is what the selection holds while no card is
        // picked, so the press must leave it alone.
        HeadlessHost.RunSeconds(0.5f);
        Assert.True(Flow.IsInStart);
        Press(CardList + "/Card_1");
        Assert.Equal("XXX", Placement.SelectCardName);

        RunBanner();
        // The card is read before the press so that the expected name does not depend on what
        // picking does to the offer. Index 0 corresponds to the node Card_1.
        var card = Offer()[0]._cardData!;
        Press(CardList + "/Card_1");

        Assert.Equal(card.Name, Placement.SelectCardName);
        Assert.Equal(card.Name, Text(Info + "/Text_名字"));
        Assert.Equal("等级：1", Text(Info + "/Text/Text_等级"));
        Assert.Equal("距离升级所需经验：1", Text(Info + "/Text/Text_经验"));
        // IsOut means moved into view, so a held card needs true for the information panel and
        // false for the store.
        Assert.True(Get<UIAnimation_Move>(Info).IsOut, "the information panel slides in while a card is held");
        Assert.False(Get<UIAnimation_Move>(Store).IsOut, "the store slides away while a card is held");
    }
}
