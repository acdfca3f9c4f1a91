/*
 * Exercises the pooled effect objects through their whole life: taken from the pool, shown,
 * carried along by a parent, and ended by time or by a Ready phase. Tests either create an effect
 * directly or cause one through a phase change or a merge, then search the pool's live objects for
 * it by effect name. Several tests step the world before acting, so that the units' first Ready is
 * already behind them when a later one is sent.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>The timed effect objects: "复位" at each later Ready, "升级" at a merge, their lifetimes and the Ready sweep.</summary>
public sealed class EffectObjectTests : FightFixture
{
    private static CharacterAttackDamageRangeController Effect(string name, float seconds, Vector3 at, GameObject? parent = null)
    {
        // Taking an object only places it; the name, lifetime and parent come from InitializeData,
        // so both calls belong together.
        var effect = CombatPool.Take<CharacterAttackDamageRangeController>(CombatPool.EffectPath, at)!;
        effect.InitializeData(name, seconds, at, parent);
        return effect;
    }

    /// <summary>
    /// Live pooled objects of other kinds are filtered out, as are effects running under another
    /// name.
    /// </summary>
    private static List<CharacterAttackDamageRangeController> Shown(string name) =>
        PooledCombatObject.Live.OfType<CharacterAttackDamageRangeController>().Where(e => e.IsAlive() && e.CurrentEffect == name).ToList();

    [Fact]
    public void An_effect_shows_its_own_child_for_its_time_and_then_goes_back_to_the_pool()
    {
        var effect = Effect("张飞", 1f, new Vector3(2f, 0f, 3f));

        var child = effect.Transform.Find("Skill_张飞")!.GameObject;
        Assert.True(child.ActiveSelf);
        // The pooled object carries a child for each of many effects, so exactly one active child
        // proves the others are hidden.
        Assert.Equal(1, Enumerable.Range(0, effect.Transform.ChildCount).Count(i => effect.Transform.GetChild(i).GameObject.ActiveSelf));
        // The checks at 0.9 s and 1.1 s straddle the one-second lifetime.
        Seconds(0.9f);
        Assert.True(effect.GameObject.ActiveSelf);
        Seconds(0.2f);

        Assert.False(effect.GameObject.ActiveSelf);
        // The child must be switched off as well, or the next user of the pooled object would show
        // two pictures.
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void Every_effect_the_skills_and_the_ready_phase_name_has_its_child_and_picture()
    {
        var effect = Effect("复位", 1f, Vector3.Zero);
        // Four fixed names are joined by the card rows with ids 10006 to 10025, so a card added in
        // that range needs a Skill_ child with a sprite.
        var names = new[] { "复位", "升级", "BOSS张角", "BOSS董卓" }.Concat(
            Sanguo.Game.Managers.DataManager.Instance!.SOData_Card!.CardDataList.Where(c => c.Id is >= 10006 and <= 10025).Select(c => c.Name));

        Assert.All(names, name =>
        {
            var child = effect.Transform.Find("Skill_" + name);
            Assert.True(child is not null, name);
            Assert.NotNull(child!.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        });
    }

    [Fact]
    public void An_effect_given_a_parent_keeps_its_offset_to_it()
    {
        var hero = Hero("刘备", 1f, 1f);
        // The offset is (1, 0, 2) minus the hero's (1, 0, 1), that is (0, 0, 1). After the hero
        // moves to (3, 0, 1) the effect belongs at (3, 0, 2).
        var effect = Effect("刘备", 2f, new Vector3(1f, 0f, 2f), hero.GameObject);

        hero.Transform.Position = new Vector3(3f, 0f, 1f);
        World.Step();

        Assert.Equal(new Vector3(3f, 0f, 2f), effect.Transform.Position);
    }

    [Fact]
    public void A_ready_phase_ends_the_fights_effects_but_keeps_the_ones_it_shows_itself()
    {
        var hero = Hero("刘备", 1f, 1f);
        World.Step();
        Fight();
        // Ten seconds is far longer than the steps that follow, so only the Ready phase can have
        // ended it.
        var skill = Effect("刘备", 10f, Vector3.Zero);
        World.Step();
        Assert.Empty(Shown("复位"));

        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        World.Step();

        Assert.False(skill.GameObject.ActiveSelf);
        var reset = Assert.Single(Shown("复位"));
        Assert.Equal(hero.Transform.Position, reset.Transform.Position);
    }

    [Fact]
    public void The_first_ready_shows_no_reset_and_a_supply_soldier_pays_one_coin_from_the_second_on()
    {
        Hero("后勤兵", 1f, 1f);
        Hero("后勤兵", 1f, 2f);
        World.Step();
        Hand.CurrentCion = 5;
        Assert.Empty(Shown("复位"));

        Fight();
        VelEGamePlay.ChangeToReadyState.SendEventMessage();

        // Two supply soldiers pay one coin each on top of the 5 set above.
        Assert.Equal(7, Hand.CurrentCion);
        Assert.Equal(2, Shown("复位").Count);
    }

    [Fact]
    public void With_the_recovery_flag_a_ready_phase_restores_full_health()
    {
        var hero = Hero("刘备", 1f, 1f);
        World.Step();
        Card(hero).Health = 10f;
        // Set after the first step, so the recovery checked below comes from the Ready sent after
        // the fight.
        Flow.Is下一轮恢复 = true;

        Fight();
        VelEGamePlay.ChangeToReadyState.SendEventMessage();

        Assert.Equal(hero.MaxHealth, Card(hero).Health);
    }

    [Fact]
    public void A_merge_shows_the_level_up_at_the_absorbing_hero()
    {
        var dropped = HeroOnCell("关羽", 1f, 2f);
        var partner = HeroOnCell("关羽", 2f, 4f);
        World.Step();

        Player.DragWorld(Body(dropped), partner.Transform.Position, 10);

        var levelUp = Assert.Single(Shown("升级"));
        // The dragged hero's position is read after the drag, so the mark is expected wherever the
        // merge leaves that hero.
        Assert.Equal(dropped.Transform.Position, levelUp.Transform.Position);
    }
}
