/*
 * Tests the skill's cycle of cooling down, waiting for an attack and casting. In CD the time of
 * fighting is counted; when it is full the skill goes to Detection and IsSkillOK turns true; an
 * attack event then starts Casting, a window that ends back in CD. The tests run the phases with
 * Fight, Ready and Frames and trigger casts with AttackEvent. The cool-down's length is read from
 * the live card, so bonds can change it while the count is under way.
 */
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

public sealed class SkillCycleTests : SkillFixture
{
    [Theory]
    [InlineData("张飞", 0)]
    [InlineData("张飞", 600)]
    [InlineData("关羽", 45)]
    [InlineData("黄月英", 300)]
    [InlineData("BOSS张角", 120)]
    public void The_skill_is_ready_after_its_cool_down_of_fighting_whatever_the_ready_frames_between(string name, int readyFrames)
    {
        var unit = name.StartsWith("BOSS", StringComparison.Ordinal) ? Enemy(name) : Hero(name);
        var skill = Skill(unit);
        var card = Card(unit);
        int cooldownFrames = (int)MathF.Round(card.ActiveSkillCd * 60f);
        Fight();
        Frames(cooldownFrames / 2);
        Ready();
        Frames(readyFrames);
        Assert.Equal(CharacterSkill.StateType_Skill.CD, skill.SkillState);

        Fight();
        // Subtracting the first half, rather than halving again, keeps odd lengths right: for 301
        // frames, 150 and then 150 make 300, one short of ready. The Ready frames in between count
        // for nothing.
        Frames(cooldownFrames - cooldownFrames / 2 - 1);
        Assert.False(skill.IsSkillOK);
        Frames(2);
        Assert.True(skill.IsSkillOK);
        Assert.Equal(CharacterSkill.StateType_Skill.Detection, skill.SkillState);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.9f)]
    public void Every_attack_event_in_the_window_casts_again_and_the_window_closes_on_time(float secondCastAt)
    {
        var zhangFei = Hero("张飞", 1f, 1f);
        var enemy = Sturdy(Enemy("黄巾_盾兵", 1.5f, 1f));
        var skill = Skill(zhangFei);
        var card = Card(zhangFei);
        Fight();
        Frames((int)(card.ActiveSkillCd * 60f) + 1);

        AttackEvent(zhangFei, enemy);
        Assert.Equal(CharacterSkill.StateType_Skill.Casting, skill.SkillState);
        Assert.Equal(2f, enemy.Time_眩晕, 3);
        Frames((int)(secondCastAt * 60f));
        AttackEvent(zhangFei, enemy);
        // The second cast sets the stun back to 2 seconds and does not add to it: after half a
        // second 1.5 are left, and the result is 2, not 3.5.
        Assert.Equal(2f, enemy.Time_眩晕, 3);

        // The time already spent is taken off, so the window is measured from the first cast;
        // casting again does not prolong it.
        Frames((int)((card.ActiveSkillDuration - secondCastAt) * 60f) - 1);
        Assert.True(skill.IsSkillOK);
        Frames(1);
        Assert.False(skill.IsSkillOK);
        Assert.Equal(CharacterSkill.StateType_Skill.CD, skill.SkillState);
        float stun = enemy.Time_眩晕;
        AttackEvent(zhangFei, enemy);
        // Once the window is closed the same attack event leaves the stun as it was, and a whole
        // new cool-down has to pass.
        Assert.Equal(stun, enemy.Time_眩晕);

        Frames((int)(card.ActiveSkillCd * 60f) + 1);
        Assert.True(skill.IsSkillOK);
    }

    [Theory]
    [InlineData("张飞", "咆哮")]
    [InlineData("诸葛亮", "借东风")]
    [InlineData("BOSS董卓", "暴虐")]
    public void A_cast_names_its_skill_over_the_casters_head_for_a_moment(string name, string skillName)
    {
        // A boss stands on the enemy side, so caster and target swap sides to keep them opponents.
        var caster = name.StartsWith("BOSS", StringComparison.Ordinal) ? Enemy(name, 6f, 3f) : Hero(name, 2f, 3f);
        var target = Sturdy(name.StartsWith("BOSS", StringComparison.Ordinal) ? Hero("关羽", 6.5f, 3f) : Enemy("黄巾_盾兵", 2.5f, 3f));
        Fight();
        Frames((int)(Card(caster).ActiveSkillCd * 60f) + 2);
        // Being ready does not show the name; only the cast does.
        Assert.False(Skill(caster).CalloutShown);

        AttackEvent(caster, target);

        Assert.True(Skill(caster).CalloutShown);
        var label = caster.transformCanvas!.Transform.Find("SkillName")!.GameObject.GetComponent<Label>()!;
        Assert.Equal(skillName, label.Text);
        Frames((int)(CharacterSkill.CalloutSeconds * 60f) + 1);
        Assert.False(Skill(caster).CalloutShown);
    }

    [Fact]
    public void A_hero_without_a_cycle_skill_is_never_ready()
    {
        var caoCao = Hero("曹操");
        Fight();
        Frames(60 * 30);

        Assert.False(Skill(caoCao).IsSkillOK);
    }

    [Fact]
    public void A_charmed_unit_neither_arms_nor_casts_and_arms_again_once_free()
    {
        var boss = Enemy("BOSS张角", 5f, 5f);
        var hero = Sturdy(Hero("关羽", 4f, 5f));
        Fight();
        boss.SetBuff_魅惑(30f);
        // The charm of 30 seconds outlasts these 8. The state still reaches Detection, so the
        // cool-down runs on under the charm and only the readiness is held back, which is why one
        // frame is enough after it is lifted.
        Frames(60 * 8);
        Assert.False(Skill(boss).IsSkillOK);
        float health = Card(hero).Health;
        // Calls the animation's event directly, so the cast itself has to refuse while the unit is
        // charmed.
        Skill(boss).SpineEvent_ActivationSkill();
        Assert.Equal(health, Card(hero).Health);
        Assert.Equal(CharacterSkill.StateType_Skill.Detection, Skill(boss).SkillState);

        boss.RestDeBuff_魅惑();
        Frames(1);
        Assert.True(Skill(boss).IsSkillOK);
    }

    [Theory]
    [InlineData("刘备", "孙权,曹操", 0.8f)]
    [InlineData("孙权", "刘备,曹操", 0.8f)]
    [InlineData("诸葛亮", "司马懿", 0.7f)]
    public void A_bond_formed_after_the_hero_was_placed_shortens_its_cool_down_from_the_next_fight_on(string name, string later, float factor)
    {
        var hero = Hero(name);
        var skill = Skill(hero);
        float full = hero.InitialCardData!.ActiveSkillCd;
        Fight();
        Frames(60 * 2);
        Ready();
        Frames(10);

        float x = 2f;
        foreach (var member in later.Split(','))
        {
            Hero(member, x++, 2f);
        }

        Assert.Equal(full * factor, Card(hero).ActiveSkillCd, 4);
        Fight();
        // The 120 frames fought before the bond still count. A cool-down of 10 seconds at 0.8 is
        // 480 frames, so 360 remain, and one more lets the state change.
        Frames((int)MathF.Round(full * factor * 60f) - 60 * 2 + 1);
        Assert.True(skill.IsSkillOK);
        Assert.Equal(full * factor, skill.SkillCooldown, 4);
    }

    [Fact]
    public void A_cool_down_given_back_by_the_fated_duel_is_counted_at_its_full_length_again()
    {
        var zhuge = Hero("诸葛亮");
        float full = zhuge.InitialCardData!.ActiveSkillCd;
        Card(zhuge).ActiveSkillCd = full * 0.7f;
        Fight();
        Frames((int)(full * 0.7f * 60f) - 30);
        // The length is restored 30 frames before the short cool-down would end. With a full 10
        // seconds, the count goes from 390 to 450, past the short end at 420 and still unready,
        // then to 630, past the full 600. The time already counted is kept.
        Card(zhuge).ActiveSkillCd = full;
        Frames(60);
        Assert.False(Skill(zhuge).IsSkillOK);

        Frames((int)(full * 0.3f * 60f));
        Assert.True(Skill(zhuge).IsSkillOK);
    }
}
