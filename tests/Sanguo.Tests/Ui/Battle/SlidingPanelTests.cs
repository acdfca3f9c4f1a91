/*
 * Exercises the panels that slide in and out of the battle screen, and the sale of heroes through
 * the sell zone. Banner tests send game events and read IsOut and the anchored position as time
 * passes. Sale tests place a hero, call Lift, move the pointer and then set Flow.isUseDestory to
 * signal the release. That flag is expected to be cleared by the battle within a frame or two,
 * whether or not a sale follows.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.UI;
using Sanguo.Game.UI.Play;
using Vel.Event;

namespace Sanguo.Tests.Ui.Battle;

public sealed class SlidingPanelTests : BattleScreenFixture
{
    private const string SellZone = MainPlay + "/P_出售";

    [Fact]
    public void The_later_direction_flag_wins_and_a_panel_without_one_warns_and_stays()
    {
        var both = Slider("Both", s => s.isLeftMoving = s.isTopMoving = true);
        var none = Slider("None", _ => { });
        HeadlessHost.RunSeconds(0.5f);

        // From (100, 200) the panel rises by 50 while x stays at 100, so the top flag has won over
        // the left one.
        Assert.Equal(new Vector2(100f, 250f), ((RectTransform)both.Transform).AnchoredPosition);
        Assert.Equal(new Vector2(100f, 200f), ((RectTransform)none.Transform).AnchoredPosition);
        Assert.Contains("滑动面板 None 没有设置移动方向，保持原位", Log.Texts(LogKind.Warning));
    }

    [Fact]
    public void A_refusal_banner_answers_only_its_own_refusal_and_is_back_a_second_later()
    {
        ReadyForPlayer();
        var population = Get<UIAnimation_Move>(MainPlay + "/P_超出人口");
        var home = ((RectTransform)population.Transform).AnchoredPosition;

        VelEGamePlay.ReadyState_Card_金币不够.SendEventMessage();
        HeadlessHost.RunSeconds(0.5f);
        // The coin refusal must leave the population banner alone, which shows that each banner
        // listens for its own event.
        Assert.False(population.IsOut);
        Assert.True(Get<UIAnimation_Move>(MainPlay + "/P_金币不够").IsOut);

        VelEGamePlay.ReadyState_Card_超出人口.SendEventMessage();
        HeadlessHost.RunSeconds(0.5f);
        Assert.True(population.IsOut);
        Assert.NotEqual(home, ((RectTransform)population.Transform).AnchoredPosition);
        // Together with the half second before, 1.5 seconds have passed since the event, enough
        // for the banner to be out for its second and slide home.
        HeadlessHost.RunSeconds(1f);
        Assert.False(population.IsOut);
        Assert.Equal(home, ((RectTransform)population.Transform).AnchoredPosition);
    }

    [Fact]
    public void The_bond_banner_stays_out_two_seconds_of_game_time_and_waits_while_the_game_is_paused()
    {
        ReadyForPlayer();
        var bond = Get<UIAnimation_Move>(MainPlay + "/P_羁绊提示");
        Assert.False(bond.IsOut);

        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        Assert.True(bond.IsOut);
        Player.Click(PauseButton);
        // Three seconds exceed the banner's two, so it would have gone back already if it counted
        // real time.
        HeadlessHost.RunSeconds(3f);
        Assert.True(bond.IsOut);
        Player.Click(Root + "/Paue/Button/Button_Close");
        HeadlessHost.RunSeconds(1.5f);
        Assert.True(bond.IsOut);
        // 1.5 and 0.6 seconds make 2.1 seconds of running time after the pause, just past the
        // two-second limit.
        HeadlessHost.RunSeconds(0.6f);
        Assert.False(bond.IsOut);
    }

    [Theory]
    [InlineData("盾兵", true, 4)]
    [InlineData("关羽", false, 3)]
    [InlineData("关羽", true, 5)]
    public void A_hero_released_over_the_sell_zone_is_sold_for_its_price(string card, bool woodenOx, int refund)
    {
        ReadyForPlayer();
        var hero = PlacePaid(card, 1, 1);
        hero.Have_木流牛马 = woodenOx;
        // Read after the hero is paid for, so the difference below is the refund alone. For 关羽 it
        // is 3, or 5 with 木流牛马.
        int coins = Placement.CurrentCion;
        Lift(hero);
        // For this panel IsOut false means it is in view, the reverse of the banners, which are on
        // show while IsOut is true.
        Assert.False(Get<UIAnimation_Move>(SellZone).IsOut, "the sell zone is in view while a hero is held");

        Player.Hover(SellZone);
        Flow.isUseDestory = true;
        HeadlessHost.Run(2);

        Assert.Equal(coins + refund, Placement.CurrentCion);
        Assert.False(hero.IsAlive());
        Assert.Empty(Heroes());
        Assert.Contains("销毁", Log.Texts());
        Assert.False(Flow.isUseDestory);
    }

    [Fact]
    public void A_release_elsewhere_ends_the_sale_so_a_later_visit_of_the_zone_sells_nothing()
    {
        ReadyForPlayer();
        var hero = PlacePaid("关羽", 1, 1);
        int coins = Placement.CurrentCion;
        Lift(hero);
        Player.HoverWorld(new Vector3(2f, 0f, 5f));
        Flow.isUseDestory = true;
        // One frame is enough to use up the release away from the zone. If the flag stayed set,
        // the next visit to the zone would sell the hero.
        HeadlessHost.Run(1);
        Assert.False(Flow.isUseDestory);

        Lift(hero);
        Player.Hover(SellZone);
        HeadlessHost.Run(2);

        Assert.True(hero.IsAlive());
        Assert.Equal(coins, Placement.CurrentCion);
    }

    [Fact]
    public void Nothing_is_sold_outside_the_ready_phase()
    {
        ReadyForPlayer();
        var hero = PlacePaid("关羽", 1, 1);
        int coins = Placement.CurrentCion;
        Lift(hero);
        Player.Hover(SellZone);
        // The phase changes after the hero is lifted and the pointer is over the zone, so the
        // phase is all that separates this from a valid sale.
        Flow.SetGamePlayState(GamePlayState.Fighting, false);
        Flow.isUseDestory = true;
        HeadlessHost.Run(2);

        Assert.True(hero.IsAlive());
        Assert.Equal(coins, Placement.CurrentCion);
        Assert.False(Flow.isUseDestory);
    }

    [Fact]
    public void The_store_tells_the_battle_whether_the_pointer_is_over_the_interface()
    {
        ReadyForPlayer();
        Player.Hover(Refresh);
        Assert.True(Flow.IsSelectCard);
        Player.HoverWorld(new Vector3(2f, 0f, 4f));
        Assert.False(Flow.IsSelectCard);
    }

    // What the hero's hand does when it picks a hero up.
    private static void Lift(CharacterData hero)
    {
        // The hero must be set before the event is sent, so that listeners already find it. The
        // 0.4 seconds let the sell zone slide into view.
        Flow.CurrentSelectMoveingHero = hero.GameObject;
        VelEGamePlay.ReadyState_HeroUp.SendEventMessage();
        HeadlessHost.RunSeconds(0.4f);
    }

    private static UIAnimation_Move Slider(string name, Action<UIAnimation_Move> flags)
    {
        var canvas = UiBuild.RootCanvas("Test_" + name, 5);
        var node = UiBuild.Placed(name, canvas, Vector2.Zero, new Vector2(100f, 200f), new Vector2(50f, 50f));
        var slide = node.AddComponent<UIAnimation_Move>();
        // Flags are set after AddComponent returns but before any frame runs, so the panel has to
        // read them later than its creation.
        flags(slide);
        return slide;
    }
}
