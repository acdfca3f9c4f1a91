/*
 * Pins down how timed effects and props change a unit's figures, and how they undo those changes.
 * Timers are checked by frame count at 60 frames a second, usually one frame before the end and
 * again on it. Other tests apply an effect twice, or clear it twice, to show that its modifier is
 * added and removed only once. The remaining ones set modifiers directly and compare the resulting
 * speed or attack with a worked figure.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Characters;

public sealed class EffectTests : BattleFixture
{
    [Fact]
    public void An_ignite_of_two_seconds_ticks_four_times_every_half_second_then_ends()
    {
        var unit = Enemy("黄巾_盾兵");
        Card(unit).Health = unit.MaxHealth = 10000f;
        unit.SetBuff_点燃(2f);
        var ticks = new List<int>();
        for (int frame = 1; frame <= 150; frame++)
        {
            float before = unit.Burst_Time;
            Frames(1);
            // Burst_Time climbs between ticks and drops back at each one, so a fall from one frame
            // to the next marks a tick.
            if (unit.Burst_Time < before)
            {
                ticks.Add(frame);
            }
        }

        // Half a second is 30 frames, so two seconds give four ticks; running on to frame 150
        // shows that no fifth follows.
        Assert.Equal(new[] { 30, 60, 90, 120 }, ticks);
        Assert.False(unit.Is_点燃);
        Assert.InRange(10000f - Card(unit).Health, 150f, 200f);
    }

    [Fact]
    public void A_unit_chilled_twice_moves_as_before_once_freed_and_by_its_timer()
    {
        var unit = Enemy("黄巾_盾兵");
        float speed = unit.Get_Move_Speed();
        unit.SetStartDeBuff_寒冷(1f);
        unit.SetStartDeBuff_寒冷(2f);
        // The second chill does not stack: speed stays at 0.7 of the base, not 0.4, while the
        // longer two-second timer applies.
        Assert.Equal(speed * 0.7f, unit.Get_Move_Speed(), 4);
        Frames(60 * 2 - 1);
        Assert.True(unit.Is_寒冷);
        Frames(1);
        Assert.False(unit.Is_寒冷);
        Assert.Equal(0f, unit.Movespeed_Percent, 5);

        unit.SetStartDeBuff_寒冷(15f);
        unit.SetStartDeBuff_寒冷(15f);
        unit.RestDeBuff_寒冷();
        // The second release must do nothing; giving the 0.3 back twice would leave the unit
        // faster than before.
        unit.RestDeBuff_寒冷();
        Assert.Equal(0f, unit.Movespeed_Percent, 5);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, 2f)]
    [InlineData(1.2f, 0f, 1.2f)]
    [InlineData(0.8f, 0.5f, 1.2f)]
    public void Attack_speed_follows_its_modifier_up_to_double(float attackSpeed, float percent, float expected)
    {
        var unit = Hero("关羽");
        Card(unit).AttackSpeed = attackSpeed;
        unit.Attackspeed_Percent = percent;
        // The modifier scales the card's speed and the result stops at 2: 1.5 × 1.5 = 2.25 gives
        // 2, while 0.8 × 1.5 gives 1.2.
        Assert.Equal(expected, unit.Get_Attack_Speed(), 4);
    }

    [Theory]
    [InlineData(false, false, false, 1f)]
    [InlineData(true, false, false, 0.7f)]
    [InlineData(false, true, false, 2f)]
    [InlineData(false, false, true, 0.5f)]
    [InlineData(true, true, true, 1.2f)]
    public void The_move_figure_adds_chill_the_red_hare_and_the_river(bool chill, bool redHare, bool river, float factor)
    {
        var unit = Hero("关羽");
        if (chill)
        {
            unit.SetStartDeBuff_寒冷(5f);
        }

        unit.Have_赤兔马 = redHare;
        unit.Cur_On_Tile = river ? Tile_Type.Stream : Tile_Type.Null;
        // Modifiers are summed before they scale the speed: 1 - 0.3 + 1 - 0.5 = 1.2 with all
        // three, where multiplying the factors would give 0.7.
        Assert.Equal(Card(unit).MoveSpeed * factor, unit.Get_Move_Speed(), 4);
    }

    [Fact]
    public void A_stun_holds_for_its_time_and_never_reaches_a_dead_unit()
    {
        var unit = Enemy("黄巾_盾兵");
        unit.SetBuff_眩晕(2f);
        Frames(119);
        Assert.True(unit.Is_眩晕);
        Frames(1);
        Assert.False(unit.Is_眩晕);

        unit.ApplyDirectDamage(100000f);
        unit.SetBuff_眩晕(2f);
        unit.SetBuff_魅惑(3f);
        // Both setters must ignore a dead unit, so neither flag comes on.
        Assert.False(unit.Is_眩晕 || unit.Is_魅惑);
    }

    [Fact]
    public void A_charmed_enemy_fights_for_the_heroes_a_second_charm_only_restarts_it_and_it_returns_after_three_seconds()
    {
        var enemy = Enemy("黄巾_弓兵");
        // Marked ready beforehand, so the check below can see the charm take the readiness away.
        enemy.SkillController!.IsSkillOK = true;
        enemy.SetBuff_魅惑(3f);
        Assert.False(enemy.IsEnemy);
        Assert.False(enemy.MCharacterMove_Action!.is_enemy);
        Assert.Equal(Layers.NameToLayer("Hero"), enemy.GameObject.Layer);
        Assert.False(enemy.SkillController.IsSkillOK);

        Frames(120);
        // With 60 frames left, the second charm sets the timer back to 180 frames. It neither adds
        // to the remainder nor flips the side again.
        enemy.SetBuff_魅惑(3f);
        Assert.False(enemy.IsEnemy);
        Frames(179);
        Assert.True(enemy.Is_魅惑);
        Frames(1);
        Assert.False(enemy.Is_魅惑);
        Assert.True(enemy.IsEnemy);
        Assert.True(enemy.MCharacterMove_Action.is_enemy);
        Assert.Equal(Layers.NameToLayer("Enemy"), enemy.GameObject.Layer);
    }

    [Fact]
    public void A_unit_charmed_to_the_other_side_drops_a_target_of_its_new_side()
    {
        var hero = Hero("关羽");
        var enemy = Enemy("黄巾_弓兵");
        var other = Enemy("黄巾_盾兵", 6f, 6f);
        enemy.CurrentAttackObject = hero;
        hero.CurrentAttackObject = other;
        enemy.SetBuff_魅惑(3f);
        Frames(1);
        // The charmed unit now stands on the hero's side, so the hero is no longer a valid target
        // for it; the hero's own target is untouched.
        Assert.Null(enemy.CurrentAttackObject);
        Assert.Same(other, hero.CurrentAttackObject);
    }

    [Fact]
    public void Stealth_adds_the_base_attack_on_top_of_gains_and_takes_the_same_off_at_its_end()
    {
        var zhaoYun = Hero("赵云");
        float baseAttack = zhaoYun.InitialCardData!.Attack;
        Card(zhaoYun).Attack = baseAttack + 6f;
        zhaoYun.SetStartDeBuff_隐匿(5f);
        Assert.Equal(2f * baseAttack + 6f, Card(zhaoYun).Attack, 4);
        // Renewing stealth adds nothing: with base B the attack stays 2B + 6, and the point gained
        // next makes it 2B + 7.
        zhaoYun.SetStartDeBuff_隐匿(5f);
        Card(zhaoYun).Attack += 1f;
        Assert.Equal(2f * baseAttack + 7f, Card(zhaoYun).Attack, 4);

        zhaoYun.Clear_Buff();
        Assert.True(zhaoYun.Is_隐匿);
        Frames(60 * 5);
        Assert.False(zhaoYun.Is_隐匿);
        // The end subtracts B instead of restoring a saved value, so both gains survive as B + 7.
        // Clear_Buff did not cut the stealth short.
        Assert.Equal(baseAttack + 7f, Card(zhaoYun).Attack, 4);
    }

    [Fact]
    public void The_first_effect_to_end_in_a_frame_ends_that_frames_countdowns()
    {
        var unit = Enemy("黄巾_盾兵");
        unit.SetStartDeBuff_寒冷(1f);
        unit.SetBuff_眩晕(1f);
        Frames(60);
        Assert.False(unit.Is_寒冷);
        // Chill and stun both last 60 frames, but the frame that ends the chill skips the stun's
        // countdown, so the stun ends on frame 61.
        Assert.True(unit.Is_眩晕);
        Frames(1);
        Assert.False(unit.Is_眩晕);
    }

    [Fact]
    public void A_prop_shows_its_marker_once_and_the_cheval_de_frise_reflects_at_every_reset()
    {
        var hero = Hero("关羽");
        hero.SetBuffData_道具("拒马");
        hero.SetBuffData_道具("拒马");
        hero.SetBuffData_道具("板砖");
        Assert.True(hero.Have_拒马);
        Assert.True(hero.prop_拒马!.ActiveSelf);
        Assert.False(hero.prop_赤兔马!.ActiveSelf);
        Assert.True(hero.HasAnyProp);

        hero.Inite_Character_Data();
        // The reflection is set rather than accumulated: it is 0.3 after a reset, although the
        // prop was given twice.
        Assert.Equal(0.3f, hero.refand_Attack_precent, 4);

        var enemy = Enemy("黄巾_盾兵");
        enemy.SetBuffData_道具("赤兔马");
        Assert.True(enemy.Have_赤兔马);
        // An enemy gets the prop's effect flag but no visible marker.
        Assert.False(enemy.prop_赤兔马!.ActiveSelf);
    }
}
