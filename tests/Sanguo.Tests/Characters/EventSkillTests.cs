/*
 * Tests hero skills that are set off by events: damage taken, a death nearby or anywhere on the
 * field, or an arrow's hit. Each test places units at chosen distances, lands hits through the
 * fixture and compares attack, health or timers with values read beforehand. Lethal hits use
 * 100000 damage, so the victim's health does not matter.
 */
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

public sealed class EventSkillTests : SkillFixture
{
    [Theory]
    [InlineData(new[] { 0.2f, 0.04f }, false)]
    [InlineData(new[] { 0.25f }, true)]
    [InlineData(new[] { 0.1f, 0.1f, 0.05f }, true)]
    public void Zhao_Yun_turns_stealthy_for_five_seconds_with_his_base_attack_added_after_a_quarter_of_his_health(float[] shares, bool stealthy)
    {
        var zhaoYun = Sturdy(Hero("赵云"), 1000f);
        float attack = Card(zhaoYun).Attack;
        foreach (var share in shares)
        {
            // Losses add up over several hits: 0.2 + 0.04 of 1000 health is 240, short of the 250
            // needed, while 100 + 100 + 50 just reaches it.
            LandHit(zhaoYun, share * 1000f);
        }

        Assert.Equal(stealthy, zhaoYun.Is_隐匿);
        Assert.Equal(stealthy ? attack + zhaoYun.InitialCardData!.Attack : attack, Card(zhaoYun).Attack, 3);
        if (stealthy)
        {
            // Checked at 298 and 300 frames, which brackets the five-second end.
            Frames(60 * 5 - 2);
            Assert.True(zhaoYun.Is_隐匿);
            Frames(2);
            Assert.False(zhaoYun.Is_隐匿);
            Assert.Equal(attack, Card(zhaoYun).Attack, 3);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Guo_Jias_death_chills_every_enemy_on_the_field_for_fifteen_seconds(int enemies)
    {
        var guoJia = Hero("郭嘉", 0.5f, 0.5f);
        var ally = Hero("关羽", 1f, 1f);
        var chilled = new List<CharacterData>();
        for (int i = 0; i < enemies; i++)
        {
            chilled.Add(Sturdy(Enemy("黄巾_盾兵", 4f + (i % 4), 1f + i)));
        }

        LandHit(guoJia, 100000f);
        Assert.True(guoJia.IsDie);

        Assert.All(chilled, enemy => Assert.Equal(15f, enemy.Time_寒冷, 3));
        Assert.False(ally.Is_寒冷);
        float health = Card(chilled[0]).Health;
        LandHit(chilled[0], 100f);
        // A chilled enemy takes 15% more, so a hit of 100 costs 115.
        Assert.Equal(115f, Lost(chilled[0], health), 2);
        Frames(60 * 15 + 1);
        Assert.All(chilled, enemy => Assert.False(enemy.Is_寒冷));
    }

    [Fact]
    public void Sun_Shangxiangs_arrow_hits_with_the_targets_own_attack_and_sets_about_a_quarter_alight()
    {
        var sun = Hero("孙尚香", 1f, 1f);
        var target = Sturdy(Enemy("黄巾_盾兵", 4f, 1f), 99999f);
        // Set to a known figure, because the damage comes from the target's attack and not from
        // the shooter's.
        Card(target).Attack = 30f;
        float baseSpeed = target.InitialCardData!.AttackSpeed;
        const int shots = 4000;
        int landed = 0, ignited = 0;
        for (int i = 0; i < shots; i++)
        {
            float before = Card(target).Health;
            Skill(sun).Skill_孙尚香(target);
            float lost = Lost(target, before);
            Assert.True(lost == 0f || lost == 30f, "a hit of the target's own attack");
            landed += lost > 0f ? 1 : 0;
            if (target.Is_点燃)
            {
                Assert.True(lost > 0f, "a missed hit never ignites");
                ignited++;
                // The burn is cleared after each ignition; left on, it would make the following
                // shots count as ignitions too. No frame runs in the loop, so the burn never
                // ticks.
                target.RestDeBuff_点燃();
            }

            Card(target).Health = 99999f;
        }

        Assert.InRange(landed, shots * 0.98, shots);
        Assert.InRange(ignited / (double)landed, 0.21, 0.27);
        // Each ignition adds 2% of the base attack speed for good, even though the burn is
        // cleared: 1000 ignitions give 21 times the base.
        Assert.Equal(baseSpeed * (1f + 0.02f * ignited), Card(target).AttackSpeed, 2);
    }

    [Theory]
    [InlineData(1.9f, 0f, 1, 1.2f)]
    [InlineData(2.1f, 0f, 1, 1f)]
    [InlineData(2.9f, 0.5f, 1, 1.2f)]
    [InlineData(1f, 0f, 2, 1.44f)]
    public void Sima_Yi_gains_a_fifth_of_his_attack_for_each_enemy_dying_near_him(float distance, float enemyRange, int deaths, float factor)
    {
        var simaYi = Hero("司马懿", 2f, 3f);
        var other = Hero("关羽", 2f + distance, 3.2f);
        float attack = Card(simaYi).Attack;
        for (int i = 0; i < deaths; i++)
        {
            var enemy = Enemy("黄巾_盾兵", 2f + distance, 3f);
            // The reach widens with the dying enemy's own range modifier: 2.9 away counts at 0.5,
            // while 2.1 away at 0 does not.
            enemy.Skill_Range_precent = enemyRange;
            LandHit(enemy, 100000f);
            Assert.True(enemy.IsDie);
        }

        // Gains compound, so two deaths give 1.2 × 1.2 = 1.44.
        Assert.Equal(attack * factor, Card(simaYi).Attack, 3);
        Assert.Equal(other.InitialCardData!.Attack, Card(other).Attack);
    }

    [Fact]
    public void Cao_Cao_rallies_the_heroes_within_two_of_him_when_another_hero_falls()
    {
        var caoCao = Hero("曹操", 2f, 3f);
        var near = Hero("关羽", 3.5f, 3f);
        var far = Hero("张飞", 4.5f, 3f);
        // The fallen hero lies about 2.24 from 曹操, so the limit of two applies to those who gain,
        // not to the one who falls.
        var fallen = Hero("刘备", 1f, 1f);
        // Lowered first, so that the 30% of full health restored has room to show.
        Card(near).Health = 100f;
        float caoAttack = Card(caoCao).Attack;

        LandHit(fallen, 100000f);

        Assert.Equal(near.InitialCardData!.Attack * 1.5f, Card(near).Attack, 3);
        Assert.Equal(100f + 0.3f * near.MaxHealth, Card(near).Health, 2);
        Assert.Equal(far.InitialCardData!.Attack, Card(far).Attack);
        Assert.Equal(caoAttack, Card(caoCao).Attack);
    }

    [Theory]
    [InlineData("曹操")]
    [InlineData("黄巾_盾兵")]
    public void No_rally_when_Cao_Cao_himself_or_an_enemy_falls(string fallenName)
    {
        Hero("曹操", 2f, 3f);
        var near = Hero("关羽", 3f, 3f);
        var fallen = fallenName == "曹操" ? Hero(fallenName, 2.5f, 3.5f) : Enemy(fallenName, 2.5f, 3.5f);

        LandHit(fallen, 100000f);

        Assert.True(fallen.IsDie);
        Assert.Equal(near.InitialCardData!.Attack, Card(near).Attack);
    }
}
