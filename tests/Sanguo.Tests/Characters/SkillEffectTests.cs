/*
 * Casts hero and boss skills and checks what then appears on the board: pooled effects, arrows, an
 * aura marker and the log. Each test places its units by hand, sets a skill off by calling it, by
 * an attack event or by a death, and reads the live pool through Effects or Arrows. Time moves
 * only when Frames runs, at 60 frames to a second, so a count taken straight after a cast sees its
 * very first moment. Positions decide who is in reach, so moving a unit can change what a test
 * proves.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Characters.Projectiles;

namespace Sanguo.Tests.Characters;

public sealed class SkillEffectTests : SkillFixture
{
    // The live list may still hold copies of an earlier test's world; only this world's count.
    private static List<CharacterAttackDamageRangeController> Effects(string name) =>
        PooledCombatObject.Live.OfType<CharacterAttackDamageRangeController>().Where(e => e.IsAlive() && e.CurrentEffect == name).ToList();

    /// <summary>
    /// Picks arrows by type alone, whoever loosed them, so a test that cares about the shooter must
    /// check the owner itself.
    /// </summary>
    private static List<Bullet_Arrow1> Arrows() => PooledCombatObject.Live.OfType<Bullet_Arrow1>().Where(a => a.IsAlive()).ToList();

    [Fact]
    public void Every_heros_and_bosss_skill_casts_with_its_sound_and_effect_and_no_warning()
    {
        var names = new[]
        {
            "刘备", "关羽", "张飞", "赵云", "诸葛亮", "黄月英", "曹操", "典韦", "司马懿", "甄洛", "郭嘉", "孙权", "太史慈",
            "孙尚香", "周瑜", "孙策", "吕布", "袁绍", "貂蝉", "王昭君", "BOSS张角", "BOSS董卓",
        };
        // These two stand through all the casts, so they get health to spare.
        var enemy = Sturdy(Enemy("黄巾_盾兵", 3f, 3f));
        var ally = Sturdy(Hero("张飞", 1.5f, 3.5f));
        foreach (var name in names)
        {
            // Bosses join the enemy side and the others the heroes, told apart by the name's
            // prefix.
            var caster = name.StartsWith("BOSS", StringComparison.Ordinal) ? Sturdy(Enemy(name, 4f, 3f)) : Sturdy(Hero(name, 2f, 3f));
            var skill = Skill(caster);
            // Every caster goes through all of these entry points, also the ones named after other
            // heroes, so a call that doesn't concern the caster must pass without a warning too.
            skill.ActivationSkill();
            skill.SkillCasting_周围对象执行增益();
            skill.Skill_吕布();
            skill.Skil_赵云();
            // The target has to be an opponent: the hero for a boss, the shield bearer for a hero.
            skill.Skill_孙尚香(caster.IsEnemy ? ally : enemy);
            skill.Skil_郭嘉();
            Frames(30);
            // The caster leaves before the next one is placed, since heroes share one spot and
            // bosses another.
            World.Destroy(caster.GameObject);
            Frames(1);
        }

        // Checked once for all casters, so a failure here doesn't say by itself whose cast logged
        // the entry.
        Assert.DoesNotContain(Log.Entries, e => e.Kind != LogKind.Info);
    }

    [Theory]
    [InlineData("关羽", 2f)]
    [InlineData("张飞", 1f)]
    [InlineData("周瑜", 1f)]
    [InlineData("孙策", 1f)]
    public void A_melee_or_fire_strike_shows_the_heros_own_effect_at_him_for_its_seconds(string name, float seconds)
    {
        var hero = Hero(name, 2f, 3f);
        hero.MCharacterMove_Action!.move_direct = Vector3.UnitX;
        Sturdy(Enemy("黄巾_盾兵", 2.8f, 3f));

        Skill(hero).ActivationSkill();

        var effect = Assert.Single(Effects(name));
        Assert.Equal(At(hero), effect.Transform.Position);
        // Brackets the lifetime within two frames either way: for 2 seconds the effect must still
        // show after 118 frames and be gone after 122.
        Frames((int)(seconds * 60f) - 2);
        Assert.Single(Effects(name));
        Frames(4);
        Assert.Empty(Effects(name));
    }

    [Fact]
    public void The_wind_shows_over_the_middle_of_the_board_for_ten_seconds()
    {
        var zhuge = Hero("诸葛亮", 1f, 3f);
        Sturdy(Enemy("黄巾_盾兵", 5f, 3f));

        Skill(zhuge).ActivationSkill();

        // The spot belongs to the board and not to a unit: the caster stands at x 1 and the enemy
        // at x 5.
        Assert.Equal(new Vector3(3.5f, 0f, 3.5f), Assert.Single(Effects("诸葛亮")).Transform.Position);
        // 598 frames, two short of ten seconds, so this holds a lower bound on how long the wind
        // shows.
        Frames(60 * 10 - 2);
        Assert.Single(Effects("诸葛亮"));
    }

    [Fact]
    public void The_qin_shows_at_every_hero_it_heals_and_follows_it()
    {
        var wang = Hero("王昭君", 2f, 3f);
        var near = Hero("关羽", 3f, 3f);
        // This hero is 3.5 from the caster and gets no effect; the two expected are the caster's
        // own and that of the hero 1 away.
        Hero("张飞", 5.5f, 3f);

        Skill(wang).ActivationSkill();

        var shown = Effects("王昭君");
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, e => e.Transform.Position == At(wang));
        // The list was taken before this move, so the effect found afterwards is one that already
        // existed and has travelled with the hero.
        near.Transform.Position += new Vector3(0.5f, 0f, 0f);
        Frames(1);
        Assert.Contains(shown, e => Vector3.Distance(e.Transform.Position, At(near)) < 1e-3f);
    }

    [Fact]
    public void A_boss_shows_its_effect_on_every_hero_it_hurts_and_none_on_the_reserve_row()
    {
        // The two heroes on the board are about 5.8 and 4.5 away, so distance doesn't spare them;
        // the third is left out at x -1.5, on the reserve row.
        var boss = Enemy("BOSS张角", 6f, 4f);
        var first = Hero("关羽", 1f, 1f);
        var second = Hero("张飞", 2f, 6f);
        Hero("赵云", -1.5f, 3f);

        Skill(boss).ActivationSkill();

        var shown = Effects("BOSS张角");
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, e => e.Transform.Position == At(first));
        Assert.Contains(shown, e => e.Transform.Position == At(second));
    }

    [Fact]
    public void Guo_Jias_death_shows_his_frost_once_for_every_enemy_it_chills()
    {
        var guoJia = Hero("郭嘉", 1f, 1f);
        for (int i = 0; i < 3; i++)
        {
            Sturdy(Enemy("黄巾_盾兵", 5f, 1f + 2f * i));
        }

        // No skill is called here: the damage is far beyond his health, and dying is what sets the
        // frost off.
        LandHit(guoJia, 100000f);
        Frames(1);

        var shown = Effects("郭嘉");
        Assert.Equal(3, shown.Count);
        // All three effects lie on the spot where he fell, not on the enemies; their number alone
        // tells how many were chilled.
        Assert.All(shown, e => Assert.Equal(At(guoJia), e.Transform.Position));
    }

    [Fact]
    public void A_commanders_aura_marker_shows_for_the_window_only()
    {
        var liuBei = Hero("刘备", 2f, 3f);
        var enemy = Sturdy(Enemy("黄巾_盾兵", 2.8f, 3f));
        // The marker is a child of the hero that is switched on and off, so it is looked up by
        // path and not in the pool.
        var marker = liuBei.Transform.Find("Skill/Skill_刘备")!.GameObject;
        Fight();
        // By now the cool-down has run out, yet the marker stays hidden: a ready skill waits for
        // an attack event.
        Frames((int)(Card(liuBei).ActiveSkillCd * 60f) + 2);
        Assert.False(marker.ActiveSelf);

        AttackEvent(liuBei, enemy);
        Assert.True(marker.ActiveSelf);
        Frames((int)(Card(liuBei).ActiveSkillDuration * 60f) + 1);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Huang_Yueying_with_nobody_in_reach_shows_nothing()
    {
        var huang = Hero("黄月英", 1f, 3f);
        // The enemy is 3.5 away, which is out of her reach.
        Sturdy(Enemy("黄巾_盾兵", 4.5f, 3f));

        Skill(huang).ActivationSkill();

        Assert.Empty(Effects("黄月英"));
    }

    /// <summary>
    /// Arrows are dealt to the enemies in turn, and the earlier ones get what is left over: four
    /// over three enemies gives 2, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4 })]
    [InlineData(2, new[] { 2, 2 })]
    [InlineData(3, new[] { 2, 1, 1 })]
    public void Taishi_Cis_volley_looses_four_golden_arrows_a_tenth_apart_over_the_enemies_within_three(int enemies, int[] perEnemy)
    {
        var taishi = Hero("太史慈", 1f, 3f);
        var targets = new List<CharacterData>();
        for (int i = 0; i < enemies; i++)
        {
            // Seen from the hero at (1, 3), the three places are about 2.2, 2.3 and 2.8 away, all
            // within three; the one beyond is 3.5 away.
            targets.Add(Sturdy(Enemy("黄巾_盾兵", 3f + 0.3f * i, 2f + i)));
        }

        var beyond = Sturdy(Enemy("黄巾_盾兵", 4.5f, 3f));
        // Each arrow as it leaves: when, at whom, for how much, from whom (a copy is reused once it lands).
        var loosed = new List<(int Frame, GameObject? Target, float Damage, CharacterData? Owner, string Name)>();
        Skill(taishi).ActivationSkill();
        // Frame 0 is read before any time passes, to catch the first arrow. Running on to 24, one
        // interval after the last arrow at 18, would expose a fifth.
        for (int frame = 0; frame <= 24; frame++)
        {
            // An arrow that has not flown a frame yet has just been loosed.
            foreach (var arrow in Arrows().Where(a => a._curExistTime == 0f))
            {
                loosed.Add((frame, arrow.Target, arrow.damage, arrow.owner, arrow.GameObject.Name));
            }

            Frames(1);
        }

        Assert.Equal(new[] { 0, 6, 12, 18 }, loosed.Select(a => a.Frame));
        // Each arrow carries the full attack value; the volley doesn't split it.
        Assert.All(loosed, a => Assert.Equal(Card(taishi).Attack, a.Damage));
        Assert.All(loosed, a => Assert.Same(taishi, a.Owner));
        Assert.All(loosed, a => Assert.StartsWith("Arrow_Bullet_太史慈", a.Name, StringComparison.Ordinal));
        Assert.Equal(perEnemy, targets.Select(t => loosed.Count(a => a.Target == t.GameObject)));
        Assert.DoesNotContain(loosed, a => a.Target == beyond.GameObject);
    }

    [Fact]
    public void Taishi_Ci_with_one_enemy_in_reach_puts_all_four_arrows_into_it()
    {
        var taishi = Hero("太史慈", 1f, 3f);
        var target = Sturdy(Enemy("黄巾_盾兵", 3f, 3f));
        float health = Card(target).Health;

        Skill(taishi).ActivationSkill();
        // Two seconds cover the 18 frames of loosing and the flight of the last arrow.
        Frames(120);

        Assert.Equal(4f * Card(taishi).Attack, Lost(target, health), 2);
    }
}
