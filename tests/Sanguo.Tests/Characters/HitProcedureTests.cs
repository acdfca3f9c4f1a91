/*
 * Tests how a unit takes damage, from the roll that decides whether a hit lands to death and
 * removal. HitDamageCalcukate makes that roll and returns whether the hit landed, while
 * ApplyDirectDamage goes straight to health; both end in the same death at zero. Recover_Health is
 * the way back up, bounded by the unit's own MaxHealth. Weather on Flow and the unit's tile are
 * set before the hits, because they change the odds.
 */
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Characters;

public sealed class HitProcedureTests : BattleFixture
{
    /// <summary>
    /// The chance starts at 99 percent, and forest takes 30 points and fog 15, so both together
    /// leave 99 - 30 - 15 = 54.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.99)]
    [InlineData(false, true, 0.84)]
    [InlineData(true, false, 0.69)]
    [InlineData(true, true, 0.54)]
    public void Hits_land_as_often_as_forest_and_fog_allow(bool forest, bool fog, double expected)
    {
        var unit = Enemy("黄巾_盾兵");
        unit.Cur_On_Tile = forest ? Tile_Type.Forest : Tile_Type.Null;
        Flow.IsWeather_大雾 = fog;
        const int rolls = 20000;
        int landed = 0;
        for (int i = 0; i < rolls; i++)
        {
            // A hit of nothing lands or misses without changing the unit.
            landed += unit.HitDamageCalcukate(0f) ? 1 : 0;
        }

        // With 20000 rolls the standard deviation is at most about 0.0035, so a margin of 0.012 is
        // over three of them: wide enough for chance, far too narrow to confuse two cases.
        Assert.InRange(landed / (double)rolls, expected - 0.012, expected + 0.012);
        Assert.Equal(-30f * (forest ? 1 : 0) - 15f * (fog ? 1 : 0), unit.Miss_Percent);
    }

    [Fact]
    public void A_chilled_unit_loses_a_hit_and_fifteen_hundredths_more()
    {
        var unit = Enemy("黄巾_盾兵");
        Card(unit).Health = unit.MaxHealth = 1000f;
        unit.SetStartDeBuff_寒冷(5f);
        LandHit(unit, 100f);
        // Chill adds 15 percent to the hit: 100 becomes 115, and 1000 - 115 = 885.
        Assert.Equal(885f, Card(unit).Health, 3);
    }

    [Fact]
    public void An_overkill_leaves_health_and_bar_at_zero_kills_the_unit_and_removes_it_a_second_later()
    {
        var unit = Enemy("黄巾_弓兵");
        LandHit(unit, 5000f);
        Assert.Equal(0f, Card(unit).Health);
        Assert.Equal(0f, unit.MyImageHeath!.FillAmount);
        Assert.True(unit.IsDie);
        Assert.False(unit.HitDamageCalcukate(10f));

        // IsDie turns true at once, but the object outlives it: it still exists after 55 frames
        // and is gone by the 63rd, around the 60 frames of one second.
        Frames(55);
        Assert.True(unit.IsAlive());
        Frames(8);
        Assert.False(unit.IsAlive());
    }

    [Fact]
    public void A_direct_loss_skips_the_roll_and_chill_and_kills_at_zero_like_a_hit()
    {
        var unit = Enemy("黄巾_盾兵");
        Card(unit).Health = unit.MaxHealth = 10000f;
        unit.SetStartDeBuff_寒冷(5f);
        Flow.IsWeather_大雾 = true;
        unit.Cur_On_Tile = Tile_Type.Forest;
        // 99 losses of 100 must leave exactly 100 of 10000. A single miss would leave more, and
        // the chill's 15 percent would have killed the unit on the way.
        for (int i = 0; i < 99; i++)
        {
            unit.ApplyDirectDamage(100f);
        }

        Assert.Equal(100f, Card(unit).Health);
        Assert.False(unit.IsDie);
        unit.ApplyDirectDamage(250f);
        Assert.Equal(0f, Card(unit).Health);
        Assert.Equal(0f, unit.MyImageHeath!.FillAmount);
        Assert.True(unit.IsDie);
    }

    [Fact]
    public void Healing_stops_at_the_units_own_maximum_and_never_reaches_the_dead()
    {
        var hero = Hero("关羽");
        var row = hero.InitialCardData!;
        float tableHealth = row.Health;
        // Only this unit's maximum is raised, so healing has to stop at the table's health plus 5,
        // while the table row keeps its old number.
        hero.MaxHealth += 5f;
        Card(hero).Health = 100f;
        hero.Recover_Health(10000f);
        Assert.Equal(tableHealth + 5f, Card(hero).Health);
        Assert.Equal(1f, hero.MyImageHeath!.FillAmount);
        Assert.Equal(tableHealth, row.Health);

        hero.ApplyDirectDamage(100000f);
        hero.Recover_Health(50f);
        Assert.Equal(0f, Card(hero).Health);
    }

    [Fact]
    public void An_unknown_card_name_is_logged_and_leaves_the_unit_out_of_the_battle()
    {
        var unit = Hero("无名氏");
        Frames(3);

        Assert.Contains("卡牌数据缺失: 无名氏", Log.Texts(LogKind.Error));
        Assert.DoesNotContain(unit, Flow.UsedCardList);
        Assert.DoesNotContain(unit.MCharacterMove_Action!, Targeting.characterMovemaction_Hero);
        Assert.False(unit.GetComponent<CharacterSpine>()!.IsSetUp);
        Assert.False(unit.HitDamageCalcukate(10f));
        Assert.Null(unit.GetAndSetCardData());
        Assert.Null(unit.GetAndSetCardData());
        // The match is on the whole text, so the earlier line that also names the card is not
        // counted. Two failed lookups in a row leave one such line.
        Assert.Single(Log.Texts(LogKind.Error), t => t == "卡牌数据缺失");
    }
}
