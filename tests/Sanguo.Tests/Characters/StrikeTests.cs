using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Projectiles;

namespace Sanguo.Tests.Characters;

/// <summary>One strike per attack event: who deals what, reflect, and 吕布's count.</summary>
public sealed class StrikeTests : BattleFixture
{
    private readonly TestUnit _target;

    public StrikeTests()
    {
        _target = Spawn("黄巾_盾兵", new Vector3(4f, 0f, 3f), enemy: true);
        _target.Card.Health = 5000f;
    }

    private TestUnit Attacker(string name)
    {
        var unit = Spawn(name, new Vector3(3f, 0f, 3f));
        unit.CurrentAttackObject = _target;
        World.Step();
        return unit;
    }

    private static void Strike(CharacterData attacker, CharacterData target) =>
        attacker.GameObject.GetComponent<CharacterAttack>()!.SpineEvent_ActivationAttack(target.GameObject);

    [Theory]
    [InlineData("赵云", true)]
    [InlineData("吕布", true)]
    [InlineData("关羽", false)]
    [InlineData("张飞", false)]
    [InlineData("刘备", true)]
    [InlineData("典韦", true)]
    [InlineData("盾兵", true)]
    [InlineData("貂蝉", true)]
    [InlineData("长枪兵", true)]
    [InlineData("诸葛亮", true)]
    public void A_melee_strike_deals_the_attackers_attack_at_once_except_for_the_two_sworn_brothers(string name, bool deals)
    {
        var attacker = Attacker(name);

        Strike(attacker, _target);

        Assert.Equal(deals ? new[] { attacker.Card.Attack } : Array.Empty<float>(), _target.Hits);
    }

    [Fact]
    public void A_strike_without_a_living_target_does_nothing()
    {
        var attacker = Attacker("赵云");
        _target.IsDie = true;

        Strike(attacker, _target);
        attacker.CurrentAttackObject = null;
        Strike(attacker, _target);

        Assert.Empty(_target.Hits);
        Assert.Empty(attacker.Hits);
    }

    [Fact]
    public void Reflect_hits_the_attacker_through_its_own_hit_procedure_which_can_miss()
    {
        var attacker = Attacker("赵云");
        _target.refand_Attack_precent = 0.3f;

        Strike(attacker, _target);
        attacker.MissNext = 1;
        Strike(attacker, _target);

        Assert.Equal(new[] { 0.3f * attacker.Card.Attack }, attacker.Hits);
        Assert.Equal(2, _target.Hits.Count);
    }

    [Fact]
    public void An_attacker_killed_by_the_reflect_of_its_own_strike_does_not_finish_it()
    {
        var attacker = Attacker("赵云");
        _target.refand_Attack_precent = 0.5f;
        attacker.Card.Health = 1f;

        Strike(attacker, _target);

        Assert.True(attacker.IsDie);
        Assert.Empty(_target.Hits);
    }

    [Fact]
    public void Lv_bu_counts_his_strikes_and_every_fifteenth_raises_his_attack_speed_by_a_quarter_of_his_base()
    {
        var lvBu = Attacker("吕布");
        float baseSpeed = Row("吕布").AttackSpeed;

        for (int i = 0; i < 14; i++)
        {
            Strike(lvBu, _target);
        }

        Assert.Equal(baseSpeed, lvBu.Card.AttackSpeed);
        Strike(lvBu, _target);
        Assert.Equal(baseSpeed * 1.25f, lvBu.Card.AttackSpeed, 4);
        for (int i = 0; i < 15; i++)
        {
            Strike(lvBu, _target);
        }

        Assert.Equal(30f, lvBu.Other_Time);
        Assert.Equal(baseSpeed * 1.5f, lvBu.Card.AttackSpeed, 4);
    }

    [Theory]
    [InlineData("弓兵")]
    [InlineData("黄巾_弓兵")]
    [InlineData("太史慈")]
    [InlineData("孙尚香")]
    public void Archers_loose_an_arrow_that_carries_the_attack_of_the_moment_it_was_loosed(string name)
    {
        var archer = Spawn(name, new Vector3(1f, 0f, 3f), enemy: name.StartsWith("黄巾", StringComparison.Ordinal));
        archer.CurrentAttackObject = _target;
        World.Step();
        float attack = archer.Card.Attack;

        Strike(archer, _target);
        archer.Card.Attack += 100f;
        Assert.Empty(_target.Hits);
        var arrow = Assert.Single(PooledCombatObject.Live.OfType<Bullet_Arrow1>(), o => o.IsAlive());
        Assert.Same(archer, arrow.owner);
        Seconds(1f);

        Assert.Equal(new[] { attack }, _target.Hits);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("投石兵", false)]
    [InlineData("西凉_投石兵", true)]
    public void Catapults_throw_a_stone_or_a_bomb_that_deals_its_damage_on_landing(string name, bool bomb)
    {
        var thrower = Spawn(name, new Vector3(1f, 0f, 3f), enemy: name.StartsWith("西凉", StringComparison.Ordinal));
        thrower.CurrentAttackObject = _target;
        World.Step();

        Strike(thrower, _target);
        var stone = Assert.Single(PooledCombatObject.Live.OfType<Bullet_Stone>(), o => o.IsAlive());
        var look = stone.Modle!.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal(bomb ? Bullet_Stone.BombSprite : Bullet_Stone.StoneSprite, look.Name);
        Assert.Empty(_target.Hits);
        Seconds(1f);

        Assert.Equal(new[] { thrower.Card.Attack }, _target.Hits);
    }
}
