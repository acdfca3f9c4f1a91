/*
 * Plays attack events one at a time and reads the outcome from the health, speed and status flags
 * of both units. A test places an attacker and a target, links them through Facing, fires Strike,
 * and compares health before and after. Melee damage has to be there when Strike returns, while
 * arrows and stones need Seconds to fly first. Hits are rolled, so tests either repeat a strike
 * until it lands or count landings over many strikes and accept a range.
 */
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Projectiles;

namespace Sanguo.Tests.Characters;

/// <summary>One strike per attack event: who deals what, reflect, 吕布's count, the charm of 红颜劫.</summary>
public sealed class StrikeTests : FightFixture
{
    private const float Tough = 9000f;

    /// <summary>
    /// Sets the target by hand, so no targeting has to run before Strike. Returns the attacker so
    /// that the call can wrap its creation.
    /// </summary>
    private CharacterData Facing(CharacterData attacker, CharacterData target)
    {
        attacker.CurrentAttackObject = target;
        return attacker;
    }

    private CharacterData Target(bool enemy = true)
    {
        var target = enemy ? Enemy("黄巾_盾兵", 4f, 3f) : Hero("盾兵", 4f, 3f);
        Card(target).Health = Tough;
        return target;
    }

    /// <summary>
    /// For attackers that take reflected damage themselves, so that they outlive the strikes of the
    /// test.
    /// </summary>
    private static CharacterData Tougher(CharacterData unit)
    {
        Card(unit).Health = Tough;
        return unit;
    }

    /// <summary>Strikes until the target loses health (a roll misses one hit in a hundred); the loss.</summary>
    private static float LandedStrike(CharacterData attacker)
    {
        var target = attacker.CurrentAttackObject!;
        // At one miss in a hundred, twenty misses in a row have a chance of about 1e-40. The 0
        // returned after the loop therefore means that the attacker deals no damage, not bad luck.
        for (int i = 0; i < 20; i++)
        {
            float before = Card(target).Health;
            Strike(attacker);
            if (Card(target).Health < before)
            {
                return before - Card(target).Health;
            }
        }

        return 0f;
    }

    [Theory]
    [InlineData("赵云")]
    [InlineData("吕布")]
    [InlineData("刘备")]
    [InlineData("典韦")]
    [InlineData("盾兵")]
    [InlineData("貂蝉")]
    [InlineData("长枪兵")]
    [InlineData("诸葛亮")]
    public void A_melee_strike_deals_the_attackers_attack_at_once(string name)
    {
        var attacker = Facing(Hero(name, 3f, 3f), Target());

        // Arguments are evaluated left to right, so Attack is read before the first strike. No
        // time passes in between, so the damage cannot come from a projectile.
        Assert.Equal(Card(attacker).Attack, LandedStrike(attacker));
    }

    [Theory]
    [InlineData("关羽")]
    [InlineData("张飞")]
    public void The_sworn_brothers_normal_blows_deal_nothing(string name)
    {
        var target = Target();
        var attacker = Facing(Hero(name, 3f, 3f), target);
        // One strike without loss could be a miss; five in a row show that the blow itself deals
        // nothing.
        for (int i = 0; i < 5; i++)
        {
            Strike(attacker);
        }

        Assert.Equal(Tough, Card(target).Health);
    }

    [Fact]
    public void A_strike_on_a_dead_target_does_nothing()
    {
        var target = Target();
        var attacker = Facing(Hero("赵云", 3f, 3f), target);
        // Only the flag is set and health stays full, so a strike that ignored IsDie would show as
        // a loss.
        target.IsDie = true;

        Strike(attacker);

        Assert.Equal(Tough, Card(target).Health);
    }

    [Fact]
    public void Reflect_hits_the_attacker_through_its_own_roll()
    {
        var target = Target();
        // 袁绍 has no skill: 赵云's stealth, fired by the reflect he takes, would change his attack mid-test.
        var attacker = Tougher(Facing(Hero("袁绍", 3f, 3f), target));
        target.refand_Attack_precent = 0.3f;
        Flow.IsWeather_大雾 = true;
        // Worked out once for all strikes, so it holds only while the attacker's attack stays
        // constant.
        float reflect = 0.3f * Card(attacker).Attack;
        int landed = 0;
        const int strikes = 600;
        for (int i = 0; i < strikes; i++)
        {
            float before = Card(attacker).Health;
            Strike(attacker);
            float lost = before - Card(attacker).Health;
            if (lost > 0f)
            {
                // Chill aside, each landed reflect is 30 % of the blow.
                Assert.Equal(reflect, lost, 2);
                // With 600 rolls at 0.84 the standard deviation of the share is about 0.015, so
                // 0.78 to 0.90 leaves four deviations on each side. A reflect that needed two such
                // rolls would land near 0.84 x 0.84 = 0.71 and fail.
                landed++;
            }
        }

        // The fog's 84 % hit chance, rolled for the attacker itself.
        Assert.InRange(landed / (float)strikes, 0.78f, 0.90f);
    }

    [Fact]
    public void An_attacker_killed_by_the_reflect_of_its_own_strike_does_not_finish_it()
    {
        var target = Target();
        var attacker = Facing(Hero("赵云", 3f, 3f), target);
        target.refand_Attack_precent = 0.5f;
        Card(attacker).Health = 1f;
        for (int i = 0; i < 20 && !attacker.IsDie; i++)
        {
            Strike(attacker);
            // Lets the first nineteen passes through whatever happens and demands the death by the
            // twentieth.
            Assert.True(attacker.IsDie || i < 19);
        }

        Assert.True(attacker.IsDie);
        // Full health here shows the order: the reflect is dealt before the blow, and the
        // attacker's death in between cancels the blow.
        Assert.Equal(Tough, Card(target).Health);
    }

    [Fact]
    public void Striking_dian_wei_in_his_last_stand_chills_the_attacker_for_a_second()
    {
        var dianWei = Hero("典韦", 4f, 3f);
        var attacker = Tougher(Facing(Enemy("黄巾_长枪兵", 5f, 3f), dianWei));
        // Zero health together with time left in Other_Time puts him in the last stand directly,
        // without a killing blow.
        Card(dianWei).Health = 0f;
        dianWei.Other_Time = 15f;
        dianWei.refand_Attack_precent = 0.8f;

        Strike(attacker);

        Assert.True(attacker.Is_寒冷);
        Seconds(1.1f);
        Assert.False(attacker.Is_寒冷);
    }

    [Fact]
    public void Lv_bu_counts_his_strikes_and_every_fifteenth_raises_his_attack_speed_by_a_quarter_of_his_base()
    {
        var lvBu = Facing(Hero("吕布", 3f, 3f), Target());
        // Taken from the card table rather than the live card, because the strikes change the live
        // value.
        float baseSpeed = Row("吕布").AttackSpeed;

        for (int i = 0; i < 14; i++)
        {
            Strike(lvBu);
        }

        Assert.Equal(baseSpeed, Card(lvBu).AttackSpeed);
        Strike(lvBu);
        Assert.Equal(baseSpeed * 1.25f, Card(lvBu).AttackSpeed, 4);
        // Strikes 16 to 30 bring the second raise. It adds to the base, 1 + 0.25 + 0.25 = 1.5,
        // where compounding would give 1.5625. Other_Time is his strike counter here and runs on
        // to 30 instead of restarting at 15.
        for (int i = 0; i < 15; i++)
        {
            Strike(lvBu);
        }

        Assert.Equal(30f, lvBu.Other_Time);
        Assert.Equal(baseSpeed * 1.5f, Card(lvBu).AttackSpeed, 4);
    }

    [Fact]
    public void Lv_bus_fifth_strike_also_sweeps_the_enemies_beside_him_for_three_times_his_attack()
    {
        var target = Target();
        var lvBu = Facing(Hero("吕布", 3f, 3f), target);
        // Moves the target to 0.6 from him, close enough for the sweep to reach it.
        target.Transform.Position = new System.Numerics.Vector3(3.6f, 0f, 3f);
        OnRoster(target);
        float attack = Card(lvBu).Attack;
        var losses = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            float before = Card(target).Health;
            Strike(lvBu);
            losses.Add(before - Card(target).Health);
        }

        // The struck target is swept as well, so the fifth loss is one blow plus three times the
        // attack.
        Assert.Equal(new[] { attack, attack, attack, attack, 4f * attack }, losses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_bond_of_the_three_beauties_about_one_strike_in_seven_charms(bool bond)
    {
        var target = Target();
        var diaoChan = Facing(Hero("貂蝉", 3f, 3f), target);
        Flow.IsPartner_红颜劫 = bond;
        int charmed = 0;
        const int strikes = 1000;
        for (int i = 0; i < strikes; i++)
        {
            Strike(diaoChan);
            if (target.Is_魅惑)
            {
                charmed++;
                // Clears the charm after each count; otherwise one charm would be counted again on
                // the strikes that follow. One in seven of 1000 is about 143 with a deviation of
                // 11, so 100 to 185 leaves nearly four deviations either way.
                target.RestDeBuff_魅惑();
            }
        }

        if (bond)
        {
            Assert.InRange(charmed, 100, 185);
        }
        else
        {
            Assert.Equal(0, charmed);
        }
    }

    [Theory]
    [InlineData("弓兵", false)]
    [InlineData("黄巾_弓兵", true)]
    [InlineData("太史慈", false)]
    public void Archers_loose_an_arrow_that_carries_the_attack_of_the_moment_it_was_loosed(string name, bool enemy)
    {
        var target = Target(enemy: !enemy);
        var archer = Facing(enemy ? Enemy(name, 1f, 3f) : Hero(name, 1f, 3f), target);
        float attack = Card(archer).Attack;

        Strike(archer);
        // Raised while the arrow is in the air: the damage checked below must still be the value
        // read before the strike.
        Card(archer).Attack += 100f;
        Assert.Equal(Tough, Card(target).Health);
        var arrow = Assert.Single(PooledCombatObject.Live.OfType<Bullet_Arrow1>(), o => o.IsAlive());
        Assert.Same(archer, arrow.owner);
        Seconds(1f);

        Assert.Equal(attack, Tough - Card(target).Health);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Sun_shang_xiangs_arrow_carries_her_skill_as_its_on_hit_action()
    {
        var archer = Facing(Hero("孙尚香", 1f, 3f), Target());

        Strike(archer);

        var arrow = Assert.Single(PooledCombatObject.Live.OfType<Bullet_Arrow1>(), o => o.IsAlive());
        Assert.NotNull(arrow.Attack_action);
        // A delegate's Target is the object its method is bound to, so this ties the action to
        // this archer's own skill component.
        Assert.Same(archer.SkillController, arrow.Attack_action!.Target);
    }

    [Theory]
    [InlineData("投石兵", false, false)]
    [InlineData("西凉_投石兵", true, true)]
    public void Catapults_throw_a_stone_or_a_bomb_that_deals_its_damage_on_landing(string name, bool enemy, bool bomb)
    {
        var target = Target(enemy: !enemy);
        var thrower = Facing(enemy ? Enemy(name, 1f, 3f) : Hero(name, 1f, 3f), target);

        Strike(thrower);
        var stone = Assert.Single(PooledCombatObject.Live.OfType<Bullet_Stone>(), o => o.IsAlive());
        Assert.Equal(bomb ? Bullet_Stone.BombSprite : Bullet_Stone.StoneSprite, stone.Modle!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(Tough, Card(target).Health);
        Seconds(1f);

        // Attack is unchanged since the throw, so this checks the amount but not the moment at
        // which the stone reads it.
        Assert.Equal(Card(thrower).Attack, Tough - Card(target).Health);
        Assert.False(stone.IsFlying);
    }
}
