/*
 * Tests how particular heroes answer heavy wounds, a comrade's death or a new level, and that none
 * of it leaks into the loaded card data. The tests put heroes into play, hurt or buff them, then
 * compare the live card from Card(...) with the starting values in InitialCardData. Time passes
 * through Frames, 60 to a second. The bond tests also need the units on the roster, and the flag
 * on Flow set by hand once the heroes exist.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Characters;

public sealed class HeroReactionTests : BattleFixture
{
    [Fact]
    public void Dian_Wei_at_zero_fights_on_for_fifteen_seconds_unhealed_with_more_reflect_then_falls()
    {
        var dianWei = Hero("典韦");
        Assert.Equal(0.2f, dianWei.refand_Attack_precent, 4);
        LandHit(dianWei, 100000f);

        Assert.False(dianWei.IsDie);
        Assert.Equal(0f, Card(dianWei).Health);
        Assert.Equal(0.8f, dianWei.refand_Attack_precent, 4);
        dianWei.Recover_Health(50f);
        LandHit(dianWei, 10f);
        Assert.Equal(0f, Card(dianWei).Health);
        Assert.Equal(0.8f, dianWei.refand_Attack_precent, 4);

        // 898 frames leave him standing and two more complete the 900 of fifteen seconds, so the
        // limit is pinned to within two frames.
        Frames(60 * 15 - 2);
        Assert.False(dianWei.IsDie);
        Frames(2);
        Assert.True(dianWei.IsDie);
    }

    [Fact]
    public void Dian_Wei_at_zero_when_a_new_level_begins_dies_at_once()
    {
        var dianWei = Hero("典韦");
        dianWei.ApplyDirectDamage(100000f);
        Assert.False(dianWei.IsDie);

        dianWei.Inite_Character_Data();
        Assert.True(dianWei.IsDie);
    }

    [Fact]
    public void Zhao_Yun_takes_to_stealth_each_time_a_quarter_of_his_health_is_lost()
    {
        var zhaoYun = Hero("赵云");
        // With 1000 health the threshold is 250. The first 150 is only counted; the second brings
        // the count to 300, which resets it to 0 without carrying the spare 50 over. Direct damage
        // feeds the same count.
        Card(zhaoYun).Health = zhaoYun.MaxHealth = 1000f;
        LandHit(zhaoYun, 150f);
        Assert.Equal(150f, zhaoYun.Other_Time);
        LandHit(zhaoYun, 150f);
        Assert.Equal(0f, zhaoYun.Other_Time);
        zhaoYun.ApplyDirectDamage(100f);
        Assert.Equal(100f, zhaoYun.Other_Time);
    }

    [Theory]
    [InlineData("周瑜", "孙策", true)]
    [InlineData("孙策", "周瑜", true)]
    [InlineData("周瑜", "孙策", false)]
    public void The_Jiangdong_pair_raises_every_surviving_partner_by_half_its_base_attack(string dying, string partner, bool bond)
    {
        var first = Hero(partner, 1f, 1f);
        var second = Hero(partner, 2f, 1f);
        var bystander = Hero("关羽", 3f, 1f);
        var fallen = Hero(dying, 1f, 2f);
        foreach (var unit in new[] { first, second, bystander, fallen })
        {
            OnRoster(unit);
        }

        // After the heroes came into play, whose bond check would set the flag from the roster.
        Flow.IsPartner_江东双壁 = bond;

        // The extra 3 tells base from current attack: a base of 10 must end at 10 + 3 + 5 = 18,
        // not at 13 × 1.5 = 19.5.
        Card(first).Attack += 3f;
        float baseAttack = first.InitialCardData!.Attack;
        fallen.ApplyDirectDamage(100000f);

        float gain = bond ? baseAttack * 0.5f : 0f;
        Assert.Equal(baseAttack + 3f + gain, Card(first).Attack, 4);
        Assert.Equal(baseAttack + gain, Card(second).Attack, 4);
        Assert.Equal(bystander.InitialCardData!.Attack, Card(bystander).Attack);
    }

    [Theory]
    [InlineData("诸葛亮", "司马懿")]
    [InlineData("司马懿", "诸葛亮")]
    public void The_fated_duel_gives_the_survivor_its_full_cool_down_back(string dying, string survivor)
    {
        var rival = Hero(survivor, 1f, 1f);
        var fallen = Hero(dying, 2f, 1f);
        OnRoster(rival);
        OnRoster(fallen);
        Flow.IsPartner_宿命对决 = true;
        Card(rival).ActiveSkillCd = 1.5f;

        LandHit(fallen, 100000f);
        Assert.Equal(rival.InitialCardData!.ActiveSkillCd, Card(rival).ActiveSkillCd);
    }

    [Fact]
    public void A_merge_or_buff_on_a_unit_leaves_the_shared_card_row_as_loaded()
    {
        var hero = Hero("张飞");
        // The row is kept by reference and its numbers are copied beside it, so a write to the
        // shared row shows up as a difference later on.
        var row = hero.InitialCardData!;
        (float health, float attack) = (row.Health, row.Attack);
        hero.MaxHealth += 5f;
        Card(hero).Attack += 1f;
        hero.SetStartDeBuff_隐匿(5f);
        // 400 frames are about 6.7 seconds, enough to outlast a five-second effect, so its ending
        // is covered as well as its start.
        Frames(400);

        var next = Hero("张飞");
        Assert.Equal((health, attack), (row.Health, row.Attack));
        Assert.Equal(health, next.MaxHealth);
        Assert.Equal(health, Card(next).Health);
        Assert.NotSame(Card(hero), Card(next));
    }
}
