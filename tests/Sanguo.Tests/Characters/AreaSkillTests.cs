/*
 * Places units at measured distances on the x/z plane, casts one hero's skill, and checks who lost
 * health, who was healed and which status effects were set or cleared. Skills are triggered
 * directly through the caster's skill component, so no fight has to run. Units just inside and
 * just outside a reach are paired, so the positions carry the meaning of each test. Helpers from
 * SkillFixture supply the units, their cards and the health they lost.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Characters;

public sealed class AreaSkillTests : SkillFixture
{
    /// <summary>
    /// The effect expected to follow a strike; it selects both the status flag and the timer that
    /// the test compares.
    /// </summary>
    public enum After
    {
        Nothing,
        Stun,
        Ignite,
    }

    /// <summary>
    /// The offsets are measured from the caster, who faces +x. 关羽 hits 1.5 ahead but misses 1
    /// behind and 1.2 to the side of a point ahead. 张飞 also hits behind: (-0.6, 0.6) is about 0.85
    /// away, while 1.1 is out of reach. An attackTimes of 0 marks a miss.
    /// </summary>
    [Theory]
    [InlineData("关羽", 1.5f, 0f, 3f, After.Nothing)]
    [InlineData("关羽", 0.4f, 0.4f, 3f, After.Nothing)]
    [InlineData("关羽", 3f, 0f, 0f, After.Nothing)]
    [InlineData("关羽", -1f, 0f, 0f, After.Nothing)]
    [InlineData("关羽", 1f, 1.2f, 0f, After.Nothing)]
    [InlineData("孙策", 1.5f, 0f, 1.8f, After.Ignite)]
    [InlineData("孙策", 3f, 0f, 0f, After.Nothing)]
    [InlineData("张飞", 0.8f, 0f, 1f, After.Stun)]
    [InlineData("张飞", -0.6f, 0.6f, 1f, After.Stun)]
    [InlineData("张飞", 1.1f, 0f, 0f, After.Nothing)]
    [InlineData("周瑜", 0.9f, 0f, 2.8f, After.Ignite)]
    [InlineData("周瑜", 0f, 1.05f, 0f, After.Nothing)]
    public void An_area_strike_hits_what_it_reaches_for_its_share_of_attack_then_stuns_or_ignites(
        string caster, float dx, float dz, float attackTimes, After after)
    {
        var hero = Hero(caster, 2f, 3f);
        // The facing must be set before the cast, because the forward strikes depend on it.
        hero.MCharacterMove_Action!.move_direct = Vector3.UnitX;
        var enemy = Sturdy(Enemy("黄巾_盾兵", 2f + dx, 3f + dz));
        float health = Card(enemy).Health;

        Skill(hero).ActivationSkill();

        Assert.Equal(attackTimes * Card(hero).Attack, Lost(enemy, health), 2);
        Assert.Equal(after == After.Stun, enemy.Is_眩晕);
        Assert.Equal(after == After.Ignite, enemy.Is_点燃);
        // Both effects last 2 s. In the Nothing cases the ignite timer is the one read, and it
        // must be 0.
        Assert.Equal(after == After.Nothing ? 0f : 2f, after == After.Stun ? enemy.Time_眩晕 : enemy.Time_点燃, 3);
    }

    [Fact]
    public void Lu_Bu_every_fifth_strike_hits_every_enemy_within_one_for_three_times_his_attack()
    {
        var luBu = Hero("吕布", 2f, 3f);
        // The distances from 吕布 are 0.9, about 0.76 and 1.2, so only the last lies beyond one. The
        // skill method is called directly, which spares the test four ordinary strikes.
        var near = Sturdy(Enemy("黄巾_盾兵", 2.9f, 3f));
        var behind = Sturdy(Enemy("黄巾_盾兵", 1.3f, 3.3f));
        var far = Sturdy(Enemy("黄巾_盾兵", 3.2f, 3f));
        float health = Card(near).Health;

        Skill(luBu).Skill_吕布();

        Assert.Equal(3f * Card(luBu).Attack, Lost(near, health), 2);
        Assert.Equal(3f * Card(luBu).Attack, Lost(behind, health), 2);
        Assert.Equal(0f, Lost(far, health));
    }

    [Fact]
    public void Huang_Yueying_centres_on_the_weakest_enemy_within_three_and_stuns_all_within_one_of_it()
    {
        var huang = Hero("黄月英", 2f, 3f);
        // The target is 2.5 away with 100 health. The 50-health enemy is weaker but 3.6 away, so
        // it must not be chosen. The one left apart is about 2.9 from the caster, within casting
        // range, but 1.4 from the target, which shows that the blast is measured from the target.
        var weakest = Sturdy(Enemy("黄巾_盾兵", 4.5f, 3f), 100f);
        var beside = Sturdy(Enemy("黄巾_盾兵", 4.5f, 3.8f), 5000f);
        var apart = Sturdy(Enemy("黄巾_盾兵", 4.5f, 1.6f), 5000f);
        var weakerButFar = Sturdy(Enemy("黄巾_盾兵", 5.6f, 3f), 50f);
        float damage = Card(huang).Attack;

        Skill(huang).ActivationSkill();

        Assert.Equal(100f - damage, Card(weakest).Health, 3);
        Assert.Equal(5000f - damage, Card(beside).Health, 3);
        Assert.True(weakest.Is_眩晕 && beside.Is_眩晕);
        Assert.Equal(5000f, Card(apart).Health);
        Assert.False(apart.Is_眩晕);
        Assert.Equal(50f, Card(weakerButFar).Health);
    }

    [Fact]
    public void Huang_Yueying_with_no_enemy_within_three_casts_nothing()
    {
        var huang = Hero("黄月英", 1f, 3f);
        // The enemy stands 3.2 away, just beyond the casting range.
        var far = Sturdy(Enemy("黄巾_盾兵", 4.2f, 3f));
        float health = Card(far).Health;

        Skill(huang).ActivationSkill();

        Assert.Equal(health, Card(far).Health);
        Assert.False(far.Is_眩晕);
    }

    [Theory]
    [InlineData("甄洛", 0f)]
    [InlineData("王昭君", 0.3f)]
    public void The_musicians_free_every_hero_within_three_and_the_qin_heals_it(string caster, float healShare)
    {
        var musician = Hero(caster, 2f, 3f);
        var near = Hero("关羽", 4.5f, 3f);
        var far = Hero("张飞", 5.2f, 3f);
        var enemy = Enemy("黄巾_盾兵", 2.5f, 3f);
        // The enemy is only 0.5 from the musician, so keeping its effects shows that side matters
        // as well as distance. The heroes stand 2.5 and 3.2 away.
        foreach (var unit in new[] { near, far, enemy })
        {
            unit.SetStartDeBuff_寒冷(10f);
            unit.SetBuff_点燃(10f);
        }

        Card(near).Health = near.MaxHealth - 100f;
        Card(far).Health = far.MaxHealth - 100f;
        near.SetBuff_眩晕(10f);

        Skill(musician).ActivationSkill();

        Assert.False(near.Is_寒冷 || near.Is_点燃 || near.Is_眩晕);
        // A share of 0 leaves the hero 100 short. With 0.3 and a maximum of 1000, for example, 900
        // + 300 is cut to 1000.
        Assert.Equal(MathF.Min(near.MaxHealth, near.MaxHealth - 100f + healShare * near.MaxHealth), Card(near).Health, 3);
        Assert.True(far.Is_寒冷 && far.Is_点燃);
        Assert.Equal(far.MaxHealth - 100f, Card(far).Health);
        Assert.True(enemy.Is_寒冷 && enemy.Is_点燃);
    }

    [Fact]
    public void Wang_Zhaojun_never_heals_beyond_the_heros_own_maximum()
    {
        var wang = Hero("王昭君", 2f, 3f);
        var hurt = Hero("关羽", 3f, 3f);
        // Raising MaxHealth by 5 separates it from the value the unit was initialised with, so a
        // cap taken from the card would stop short of the expected health.
        hurt.MaxHealth += 5f;
        Card(hurt).Health = hurt.MaxHealth - 10f;

        Skill(wang).ActivationSkill();

        Assert.Equal(hurt.MaxHealth, Card(hurt).Health);
    }
}
