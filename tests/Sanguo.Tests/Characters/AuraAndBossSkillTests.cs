/*
 * Tests skills that work over time or across the board: the auras of 刘备 and 孙权, the two bosses'
 * blows, and 诸葛亮's wind. Auras need a running fight, so CastWindow brings the caster through
 * cooldown, cast and a full skill window before the cards are compared. The boss and wind skills
 * are activated directly, and the wind is then stepped frame by frame, because its damage comes
 * after its movement. Several cases sit just either side of a reach or a board edge.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

public sealed class AuraAndBossSkillTests : SkillFixture
{
    /// <summary>
    /// Runs one full skill window of the given length and returns the enemy used as target. The
    /// duration is set before the cast so that it decides the number of pulses. The waits count 60
    /// frames a second plus one frame to get past the boundary, and the final check makes sure the
    /// window has closed, so no further pulse can alter the cards.
    /// </summary>
    private CharacterData CastWindow(CharacterData caster, int windowSeconds)
    {
        Card(caster).ActiveSkillDuration = windowSeconds;
        var enemy = Sturdy(Enemy("黄巾_盾兵", 6f, 6f));
        Fight();
        Frames((int)(Card(caster).ActiveSkillCd * 60f) + 1);
        AttackEvent(caster, enemy);
        Frames(windowSeconds * 60 + 1);
        Assert.Equal(CharacterSkill.StateType_Skill.CD, Skill(caster).SkillState);
        return enemy;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Liu_Beis_aura_gives_every_hero_within_one_and_a_half_thirty_percent_each_second_compounding(int pulses)
    {
        var liuBei = Hero("刘备", 2f, 3f);
        // The two neighbours are 1 and 1.3 away, inside the reach of 1.5; 赵云 at 1.6 is just
        // outside.
        var left = Hero("关羽", 1f, 3f);
        var right = Hero("张飞", 3.2f, 3.5f);
        var apart = Hero("赵云", 3.6f, 3f);
        var attacks = new[] { liuBei, left, right }.Select(u => Card(u).Attack).ToArray();

        CastWindow(liuBei, pulses);

        // Each pulse multiplies the raised value: two give 1.69 and three give 2.197, not 1.6 and
        // 1.9.
        float factor = MathF.Pow(1.3f, pulses);
        Assert.Equal(attacks[0] * factor, Card(liuBei).Attack, 2);
        Assert.Equal(attacks[1] * factor, Card(left).Attack, 2);
        Assert.Equal(attacks[2] * factor, Card(right).Attack, 2);
        Assert.Equal(apart.InitialCardData!.Attack, Card(apart).Attack);
    }

    [Fact]
    public void Sun_Quans_aura_hands_his_own_attack_speed_to_every_hero_near_him_each_second()
    {
        var sunQuan = Hero("孙权", 2f, 3f);
        var near = Hero("关羽", 3f, 3f);
        float own = Card(sunQuan).AttackSpeed, other = Card(near).AttackSpeed;

        CastWindow(sunQuan, 2);

        // 孙权 is among those he helps, so his speed s doubles twice to 4s. His neighbour gets s
        // from the first pulse and 2s from the second, 3s in all, so a pulse hands out the speed
        // he had before it.
        Assert.Equal(own * 4f, Card(sunQuan).AttackSpeed, 3);
        Assert.Equal(other + own * 3f, Card(near).AttackSpeed, 3);
    }

    /// <summary>
    /// From (7, 7), 张角 reaches a hero about 7.8 away but not one about 8.2 away. The hero at x =
    /// -1.2 is just 6.2 from him and is spared for standing in the reserve row, while x = -0.4
    /// still counts as the board. 董卓 reaches 1 but not 1.6.
    /// </summary>
    [Theory]
    [InlineData("BOSS张角", 7f, 7f, 1f, 2f, true)]
    [InlineData("BOSS张角", 7f, 7f, 0.5f, 2f, false)]
    [InlineData("BOSS张角", 5f, 5f, -1.2f, 5f, false)]
    [InlineData("BOSS张角", 5f, 5f, -0.4f, 5f, true)]
    [InlineData("BOSS董卓", 5f, 5f, 4f, 5f, true)]
    [InlineData("BOSS董卓", 5f, 5f, 3.4f, 5f, false)]
    public void A_boss_skill_takes_ten_health_from_every_hero_in_reach_on_the_board_and_spares_the_reserve_row(
        string boss, float bossX, float bossZ, float heroX, float heroZ, bool hit)
    {
        var caster = Enemy(boss, bossX, bossZ);
        var hero = Hero("关羽", heroX, heroZ);
        float health = Card(hero).Health;

        Skill(caster).ActivationSkill();

        Assert.Equal(hit ? 10f : 0f, Lost(hero, health));
    }

    [Fact]
    public void A_boss_skill_kills_a_hero_it_brings_to_zero_and_starts_Dian_Weis_last_stand()
    {
        var boss = Enemy("BOSS张角", 5f, 5f);
        var weak = Hero("关羽", 2f, 2f);
        var dianWei = Hero("典韦", 3f, 2f);
        // Five health is less than the blow of ten, so health must stop at 0 and not go to -5. 典韦
        // also drops to 0 but enters his last stand without dying.
        Card(weak).Health = 5f;
        Card(dianWei).Health = 5f;

        Skill(boss).ActivationSkill();

        Assert.Equal(0f, Card(weak).Health);
        Assert.True(weak.IsDie);
        Assert.Equal(0f, Card(dianWei).Health);
        Assert.False(dianWei.IsDie);
        Assert.True(dianWei.InLastStand);
    }

    /// <summary>
    /// A push moves an enemy one cell along x but not past 7.5, so 6.8 ends at 7.5 and not 7.8. An
    /// enemy at exactly 7 is no longer left of seven and stays put, unharmed.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f)]
    [InlineData(6.8f, 7.5f)]
    [InlineData(6.99f, 7.5f)]
    [InlineData(7f, 7f)]
    [InlineData(7.3f, 7.3f)]
    public void Zhuge_Liangs_wind_slides_every_enemy_left_of_seven_one_cell_back_within_the_board_then_takes_his_skill_attack(float fromX, float toX)
    {
        var zhuge = Hero("诸葛亮", 1f, 3f);
        var enemy = Sturdy(Enemy("黄巾_盾兵", fromX, 3f));
        float health = Card(enemy).Health;
        bool pushed = toX != fromX;

        Skill(zhuge).ActivationSkill();
        Frames(30);
        // After 30 of the 60 frames the enemy is halfway, at 4.5 for a push from 4 to 5, and has
        // lost nothing yet. The loss comes once the slide ends.
        Assert.Equal(fromX + (toX - fromX) / 2f, At(enemy).X, 1);
        Assert.Equal(0f, Lost(enemy, health));
        Frames(31);

        Assert.Equal(toX, At(enemy).X, 4);
        Assert.Equal(3f, At(enemy).Z);
        Assert.Equal(pushed ? Card(zhuge).ActiveSkillAttack : 0f, Lost(enemy, health));
        Assert.Equal(0, Skill(zhuge).PushesRunning);
    }

    [Fact]
    public void The_winds_loss_kills_an_enemy_it_brings_to_zero_and_a_charmed_enemy_is_pushed_too()
    {
        var zhuge = Hero("诸葛亮", 1f, 3f);
        var weak = Enemy("黄巾_长枪兵", 4f, 3f);
        // The charmed enemy stands two rows away from 诸葛亮, so its push also shows that the wind is
        // not limited to his own row.
        var charmed = Sturdy(Enemy("黄巾_盾兵", 4f, 5f));
        Card(weak).Health = 20f;
        charmed.SetBuff_魅惑(10f);
        Frames(1);

        Skill(zhuge).ActivationSkill();
        Frames(61);

        Assert.True(weak.IsDie);
        Assert.Equal(0f, Card(weak).Health);
        Assert.Equal(5f, At(charmed).X, 4);
    }
}
