using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>The player's hand in the Ready phase, driven by scripted presses, drags and releases.</summary>
public sealed class ReadyHandTests : BattleFixture
{
    private static readonly Vector3 CellA = new(1f, 0f, 2f);
    private static readonly Vector3 CellB = new(2f, 0f, 4f);

    private (TestUnit Dropped, TestUnit Partner) Pair(string name, bool droppedCreatedFirst)
    {
        TestUnit dropped, partner;
        if (droppedCreatedFirst)
        {
            dropped = Spawn(name, CellA);
            partner = Spawn(name, CellB);
        }
        else
        {
            partner = Spawn(name, CellB);
            dropped = Spawn(name, CellA);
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
        dropped.Card.Health = 80f;
        dropped.MaxHealth = 100f;
        partner.Card.Health = 90f;
        partner.Card.CurrentLevel = 2;
        float attack = dropped.Card.Attack, skill = dropped.Card.ActiveSkillAttack, rowHealth = Row("关羽").Health;

        DropOn(dropped, partner);
        World.Step();

        Assert.True(dropped.IsAlive());
        Assert.False(partner.IsAlive());
        Assert.Equal(3, dropped.Card.CurrentLevel);
        Assert.Equal(55f, dropped.Card.Health);
        Assert.Equal(105f, dropped.MaxHealth);
        Assert.Equal(attack + 1f, dropped.Card.Attack);
        Assert.Equal(skill + 1f, dropped.Card.ActiveSkillAttack);
        Assert.Equal(rowHealth, Row("关羽").Health);
    }

    [Fact]
    public void A_merge_keeps_the_health_of_a_pair_that_does_not_fill_the_hero_and_soldiers_gain_no_skill_damage()
    {
        var (dropped, partner) = Pair("弓兵", true);
        float rowHealth = Row("弓兵").Health;
        dropped.Card.Health = 30f;
        partner.Card.Health = 40f;

        DropOn(dropped, partner);

        Assert.Equal(2, dropped.Card.CurrentLevel);
        Assert.Equal(35f, dropped.Card.Health);
        Assert.Equal(rowHealth + 5f, dropped.MaxHealth);
        Assert.Equal(rowHealth, Row("弓兵").Health);
        Assert.Equal(Row("弓兵").ActiveSkillAttack, dropped.Card.ActiveSkillAttack);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(1, 4)]
    public void A_level_four_hero_is_never_merged(int droppedLevel, int partnerLevel)
    {
        var (dropped, partner) = Pair("张飞", true);
        dropped.Card.CurrentLevel = droppedLevel;
        partner.Card.CurrentLevel = partnerLevel;

        DropOn(dropped, partner);
        World.Step();

        Assert.True(partner.IsAlive());
        Assert.Equal(droppedLevel, dropped.Card.CurrentLevel);
        Assert.Equal(partnerLevel, partner.Card.CurrentLevel);
    }

    [Fact]
    public void A_hero_dropped_on_a_hero_of_another_name_merges_nothing()
    {
        var dropped = Spawn("关羽", CellA);
        var other = Spawn("张飞", CellB);
        World.Step();

        DropOn(dropped, other);
        World.Step();

        Assert.True(other.IsAlive());
        Assert.Equal(1, dropped.Card.CurrentLevel);
        Assert.Equal(1, other.Card.CurrentLevel);
    }

    [Fact]
    public void Lifting_a_hero_names_it_as_the_moving_hero_and_releasing_it_opens_the_sell_check()
    {
        var hero = Spawn("刘备", CellA);
        int ups = 0, downs = 0;
        VelEvent.AddListener<VelEGamePlay.ReadyState_HeroUp>(_ => ups++);
        VelEvent.AddListener<VelEGamePlay.ReadyState_HeroDown>(_ => downs++);
        World.Step();

        Player.PressWorld(Body(hero));
        Assert.True(Machine(hero).IsMouseDrag);
        Assert.Equal("刘备", Battle.currentHeroName);
        Assert.Same(hero.GameObject, Battle.CurrentSelectMoveingHero);
        Assert.Equal(1, ups);

        Player.Release();
        Assert.False(Machine(hero).IsMouseDrag);
        Assert.Equal(string.Empty, Battle.currentHeroName);
        Assert.True(Battle.isUseDestory);
        Assert.True(downs >= 1);
        Assert.Contains(Log.Entries, e => e.Text == CharacterController.ReleaseMarkerLine && e.Kind == LogKind.Info);
    }

    [Fact]
    public void A_dragged_hero_follows_the_pointer_on_the_ground_with_its_collider_off()
    {
        var hero = Spawn("刘备", CellA);
        World.Step();
        var to = new Vector3(2.5f, 0f, 3f);

        Player.PressWorld(Body(hero));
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
        var bench = Spawn("刘备", new Vector3(-2f, 0f, 3f));
        var copy = Spawn("刘备", new Vector3(-2f, 0f, 4f));
        World.Step();
        Battle._gamePlayState = GamePlayState.Fighting;
        VelEGamePlay.ChangeToFightingState.SendEventMessage();
        Assert.True(InState(bench, CharacterStateType.Ready));

        Player.DragWorld(Body(bench), copy.Transform.Position, 10);
        World.Step();

        Assert.False(Machine(bench).IsMouseDrag);
        Assert.Equal(new Vector3(-2f, 0f, 3f), bench.Transform.Position);
        Assert.True(copy.IsAlive());
        Assert.Null(Battle.CurrentSelectMoveingHero);
    }
}
