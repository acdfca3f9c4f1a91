/*
 * Tests what pressing, dragging and releasing do to heroes and props between fights, and that a
 * running fight blocks them. Heroes are set on cells, World.Step lets them settle, and Player then
 * plays the pointer through the same world. A drag of one hero onto another ends in a merge or in
 * a return to its cell; for a prop, SelectProp fills the hand first and ReleaseOver lets go above
 * a hero. Flow holds the name and object of the hero being moved, Hand the chosen prop and the
 * coins.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>The player's hand in the Ready phase, driven by scripted presses, drags and releases.</summary>
public sealed class ReadyHandTests : FightFixture
{
    private static readonly Vector3 CellA = new(1f, 0f, 2f);
    private static readonly Vector3 CellB = new(2f, 0f, 4f);

    private CharacterData At(string name, Vector3 cell) => HeroOnCell(name, cell.X, cell.Z);

    /// <summary>
    /// Both copies answer to the same release, so the outcome could hang on which was created
    /// first. The flag builds the pair in either order while the dropped hero stays on CellA and
    /// its partner on CellB.
    /// </summary>
    private (CharacterData Dropped, CharacterData Partner) Pair(string name, bool droppedCreatedFirst)
    {
        CharacterData dropped, partner;
        if (droppedCreatedFirst)
        {
            dropped = At(name, CellA);
            partner = At(name, CellB);
        }
        else
        {
            partner = At(name, CellB);
            dropped = At(name, CellA);
        }

        World.Step();
        return (dropped, partner);
    }

    private void DropOn(CharacterData dropped, CharacterData target) =>
        Player.DragWorld(Body(dropped), target.Transform.Position, 10);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dropping_a_hero_on_its_copy_merges_the_pair_once_into_the_dropped_hero(bool droppedCreatedFirst)
    {
        var (dropped, partner) = Pair("关羽", droppedCreatedFirst);
        Card(dropped).Health = 80f;
        dropped.MaxHealth = 100f;
        Card(partner).Health = 90f;
        Card(partner).CurrentLevel = 2;
        // Copied before the drop because the merge writes to the dropped hero's card.
        float attack = Card(dropped).Attack, skill = Card(dropped).ActiveSkillAttack, rowHealth = Row("关羽").Health;

        DropOn(dropped, partner);
        // One more step gives a second merge the chance to show: it would raise the maximum by 10
        // instead of 5 and the attack by 2 instead of 1.
        World.Step();

        Assert.True(dropped.IsAlive());
        Assert.False(partner.IsAlive());
        Assert.Equal(CellA, dropped.Transform.Position);
        Assert.Equal(3, Card(dropped).CurrentLevel);
        // The pair's 80 + 90 = 170 is more than the maximum of 100, so the result is 55 under the
        // new maximum of 105, and not the plain mean of 85.
        Assert.Equal(55f, Card(dropped).Health);
        Assert.Equal(105f, dropped.MaxHealth);
        Assert.Equal(attack + 1f, Card(dropped).Attack);
        Assert.Equal(skill + 1f, Card(dropped).ActiveSkillAttack);
        Assert.Equal(rowHealth, Row("关羽").Health);
    }

    [Fact]
    public void A_merge_keeps_the_health_of_a_pair_that_does_not_fill_the_hero_and_soldiers_gain_no_skill_damage()
    {
        var (dropped, partner) = Pair("弓兵", true);
        float rowHealth = Row("弓兵").Health;
        Card(dropped).Health = 30f;
        Card(partner).Health = 40f;

        DropOn(dropped, partner);

        Assert.Equal(2, Card(dropped).CurrentLevel);
        // Here the pair's health is simply averaged: (30 + 40) / 2 = 35. The maximum still rises
        // by 5.
        Assert.Equal(35f, Card(dropped).Health);
        Assert.Equal(rowHealth + 5f, dropped.MaxHealth);
        Assert.Equal(rowHealth, Row("弓兵").Health);
        Assert.Equal(Row("弓兵").ActiveSkillAttack, Card(dropped).ActiveSkillAttack);
    }

    /// <summary>
    /// Level 4 on either side is enough to stop the merge, so the check has to look at the dropped
    /// hero and at its partner.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(1, 4)]
    public void A_level_four_hero_is_never_merged(int droppedLevel, int partnerLevel)
    {
        var (dropped, partner) = Pair("张飞", true);
        Card(dropped).CurrentLevel = droppedLevel;
        Card(partner).CurrentLevel = partnerLevel;

        DropOn(dropped, partner);
        World.Step();

        Assert.True(partner.IsAlive());
        Assert.Equal(CellA, dropped.Transform.Position);
        Assert.Equal(CellB, partner.Transform.Position);
        Assert.Equal(droppedLevel, Card(dropped).CurrentLevel);
        Assert.Equal(partnerLevel, Card(partner).CurrentLevel);
    }

    [Fact]
    public void A_hero_dropped_on_a_hero_of_another_name_goes_back_to_its_cell_and_merges_nothing()
    {
        var dropped = At("关羽", CellA);
        var other = At("张飞", CellB);
        World.Step();

        DropOn(dropped, other);
        World.Step();

        // Both heroes must survive with level 1 on their own cells; sharing a place is not enough
        // to merge, the names have to match.
        Assert.True(other.IsAlive());
        Assert.Equal(CellA, dropped.Transform.Position);
        Assert.Equal(CellB, other.Transform.Position);
        Assert.Equal(1, Card(dropped).CurrentLevel);
        Assert.Equal(1, Card(other).CurrentLevel);
    }

    [Fact]
    public void Lifting_a_hero_names_it_as_the_moving_hero_and_releasing_it_puts_it_down()
    {
        var hero = At("刘备", CellA);
        int ups = 0, downs = 0;
        VelEvent.AddListener<VelEGamePlay.ReadyState_HeroUp>(_ => ups++);
        VelEvent.AddListener<VelEGamePlay.ReadyState_HeroDown>(_ => downs++);
        World.Step();

        // Pressed without a release, so the state in the middle of a drag can be read: the
        // machine's flag, the name and object on Flow, and exactly one event for the lift.
        Player.PressWorld(Body(hero));
        Assert.True(Machine(hero).IsMouseDrag);
        Assert.Equal("刘备", Flow.currentHeroName);
        Assert.Same(hero.GameObject, Flow.CurrentSelectMoveingHero);
        Assert.Equal(1, ups);

        Player.Release();
        Assert.False(Machine(hero).IsMouseDrag);
        Assert.Equal(string.Empty, Flow.currentHeroName);
        Assert.True(downs >= 1);
        Assert.Contains(Log.Entries, e => e.Text == CharacterController.ReleaseMarkerLine && e.Kind == LogKind.Info);
    }

    [Fact]
    public void A_dragged_hero_follows_the_pointer_on_the_ground_with_its_collider_off()
    {
        var hero = At("刘备", CellA);
        World.Step();
        var to = new Vector3(2.5f, 0f, 3f);

        Player.PressWorld(Body(hero));
        // The pointer rests on one point for eight frames, so the hero has time to arrive there
        // before its place is compared to within 0.01.
        for (int i = 0; i < 8; i++)
        {
            Player.HoverWorld(to);
        }

        Assert.True(Vector3.Distance(to, hero.Transform.Position) < 0.01f, hero.Transform.Position.ToString());
        Assert.False(hero.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Player.Release();
        Assert.True(hero.GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void During_a_fight_pressing_and_dragging_a_bench_hero_changes_nothing()
    {
        var bench = HeroOnCell("刘备", -2f, 3f);
        var copy = HeroOnCell("刘备", -2f, 4f);
        World.Step();
        Fight();
        // A bench hero's own state stays Ready while the fight runs, so the hero's state alone
        // cannot be what blocks the drag; the phase of the battle has to be asked as well. The
        // copy beside it would otherwise be a partner to merge with.
        Assert.True(InState(bench, CharacterStateType.Ready));

        Player.DragWorld(Body(bench), copy.Transform.Position, 10);
        World.Step();

        Assert.False(Machine(bench).IsMouseDrag);
        Assert.Equal(new Vector3(-2f, 0f, 3f), bench.Transform.Position);
        Assert.True(copy.IsAlive());
        Assert.Null(Flow.CurrentSelectMoveingHero);
    }

    /// <summary>
    /// The second point, at x = -1, lies between the bench at x = -2 and the board; the other two
    /// lie beyond the board's edges.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(-1f, 3f)]
    [InlineData(2f, -1f)]
    public void A_hero_dropped_off_the_board_or_between_bench_and_board_goes_back_to_its_cell(float x, float z)
    {
        var hero = At("刘备", CellA);
        World.Step();

        Player.DragWorld(Body(hero), new Vector3(x, 0f, z), 10);

        Assert.Equal(CellA, hero.Transform.Position);
    }

    /// <summary>
    /// The press falls on a spot away from the heroes, so none is lifted; only the release happens
    /// above the hero, as when a card is dragged onto it.
    /// </summary>
    private void ReleaseOver(CharacterData hero)
    {
        Player.PressWorld(new Vector3(2f, 0f, 6.5f));
        Player.HoverWorld(Body(hero));
        Player.ReleaseWorld(Body(hero));
    }

    /// <summary>
    /// Puts the hand in the state of a player who has picked a prop card. It has to run before
    /// ReleaseOver, because the release reads the hand.
    /// </summary>
    private void SelectProp(string prop)
    {
        Hand.SelectCardName = prop;
        Hand.IsPlacement = true;
    }

    [Fact]
    public void A_prop_dropped_on_a_hero_is_given_and_the_same_release_settles_the_hero_with_its_reflect()
    {
        var hero = At("刘备", CellA);
        Hand.CurrentCion = 10;
        World.Step();
        SelectProp("拒马");

        ReleaseOver(hero);

        Assert.True(hero.Have_拒马);
        // No step is run after the release, so the prop and the reflect it brings must both be in
        // place within that one release.
        Assert.Equal(0.3f, hero.refand_Attack_precent, 4);
    }

    [Fact]
    public void A_prop_the_purse_cannot_pay_is_refused_and_nothing_is_given()
    {
        var hero = At("刘备", CellA);
        Hand.CurrentCion = 2;
        int refused = 0;
        VelEvent.AddListener<VelEGamePlay.ReadyState_Card_金币不够>(_ => refused++);
        World.Step();
        SelectProp("赤兔马");

        ReleaseOver(hero);

        Assert.False(hero.Have_赤兔马);
        // The refusal is announced once and the two coins stay in the purse, so the price is
        // checked before anything is given or paid.
        Assert.Equal(1, refused);
        Assert.Equal(2, Hand.CurrentCion);
    }

    [Fact]
    public void A_second_prop_on_a_hero_that_holds_one_is_not_given()
    {
        var hero = At("刘备", CellA);
        Hand.CurrentCion = 10;
        hero.SetBuffData_道具("拒马");
        World.Step();
        SelectProp("赤兔马");

        ReleaseOver(hero);

        Assert.True(hero.Have_拒马);
        Assert.False(hero.Have_赤兔马);
    }

    [Fact]
    public void During_a_fight_a_prop_dropped_on_a_bench_hero_is_not_given()
    {
        var bench = HeroOnCell("刘备", -2f, 3f);
        Hand.CurrentCion = 10;
        World.Step();
        Fight();
        // The same prop with the same ten coins is given in the Ready phase, so here it is the
        // fight that refuses it.
        SelectProp("拒马");

        ReleaseOver(bench);

        Assert.False(bench.Have_拒马);
    }
}
