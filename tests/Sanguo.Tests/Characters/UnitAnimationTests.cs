/*
 * Checks that a unit's skeletons follow its card: skin, scale, side machine, number of squad
 * figures and the clip they play together. Tests create units through the battle fixture and let a
 * frame run before reading the skeletons. They then change the card, level or clip and read the
 * skeletons again. The attack event test also covers the way from a playing clip to the start of a
 * skill.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Content.Units;

namespace Sanguo.Tests.Characters;

public sealed class UnitAnimationTests : BattleFixture
{
    [Fact]
    public void Every_unit_of_the_card_table_wears_its_catalogue_skin_heroes_and_bosses_at_the_hero_scale()
    {
        var table = Sanguo.Game.Managers.DataManager.Instance!.SOData_Card!.CardDataList;
        // Rows without a catalogue skin are left out, as there is nothing to compare them with.
        foreach (var row in table.Where(r => CardCatalogue.SkinOf(r.Name) is not null))
        {
            bool enemy = row.Camp == Sanguo.Game.Data.CardType_Camp.敌人;
            var unit = enemy ? Enemy(row.Name, 6f, 6f) : Hero(row.Name);
            Frames(1);
            var main = unit.Spine!.MainSkeleton!;
            Assert.Equal(CardCatalogue.SkinOf(row.Name), main.Skeleton!.Skin!.Name);
            // Heroes are told by their camp, being neither soldiers nor enemies. Bosses share the
            // enemy camp, so only the BOSS prefix of their name sets them apart.
            bool big = row.Camp is not Sanguo.Game.Data.CardType_Camp.兵 and not Sanguo.Game.Data.CardType_Camp.敌人 || row.Name.StartsWith("BOSS", StringComparison.Ordinal);
            Assert.Equal(big ? CharacterSpine.HeroScale : UnitTemplates.SoldierScale, main.Transform.LocalScale.X, 5);
            Assert.Equal(SpineAnimationSystem.MainOrder, main.Renderer.SortingOrder);
            World.Destroy(unit.GameObject);
        }
    }

    [Theory]
    [InlineData("投石兵", "投石车")]
    [InlineData("后勤兵", "粮草车")]
    [InlineData("西凉_投石兵", "投石车")]
    [InlineData("长枪兵", null)]
    public void Siege_and_supply_units_bring_their_side_machine(string card, string? sideSkin)
    {
        // Enemy cards carry their faction before an underscore, as in 西凉_投石兵, so the underscore
        // picks the template.
        var unit = card.Contains('_') ? Enemy(card) : Hero(card);
        Frames(1);
        var side = unit.Spine!.SkeletonAnimationCe!;
        // The side skeleton is present on units without a machine too; it is merely inactive
        // there, so the test looks at ActiveSelf and not for null.
        Assert.Equal(sideSkin is not null, side.GameObject.ActiveSelf);
        if (sideSkin is not null)
        {
            Assert.Equal(sideSkin, side.Skeleton!.Skin!.Name);
            Assert.Equal(CharacterSpine.SideOrder, side.Renderer.SortingOrder);
        }
    }

    [Fact]
    public void A_unit_that_takes_another_card_is_dressed_for_it()
    {
        // Starts from a catapult on purpose: the change to a boss must also switch its side
        // machine off, and the later change to an archer must bring the scale back down.
        var unit = Enemy("黄巾_投石兵");
        Frames(1);
        unit.SetData("BOSS董卓");
        // SetData comes first and InitializeCardData then dresses the unit at once; no frame runs
        // before the checks.
        unit.InitializeCardData();
        var main = unit.Spine!.MainSkeleton!;
        Assert.Equal("大剑类_董卓", main.Skeleton!.Skin!.Name);
        Assert.Equal(CharacterSpine.HeroScale, main.Transform.LocalScale.X, 5);
        Assert.False(unit.Spine.SkeletonAnimationCe!.GameObject.ActiveSelf);

        unit.SetData("黄巾_弓兵");
        unit.InitializeCardData();
        Assert.Equal(UnitTemplates.SoldierScale, main.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_squad_shows_one_more_figure_than_its_level_in_their_draw_orders_and_never_fewer()
    {
        var squad = Hero("弓兵");
        Frames(1);
        var figures = squad.Spine!.SpineSkeletonDataList;
        // The list order is not the draw order: the second figure draws at 4 and the third at 2.
        Assert.Equal(new[] { 1, 4, 2, 5 }, figures.Select(f => f.Renderer.SortingOrder));
        Assert.Equal(2, figures.Count(f => f.GameObject.ActiveSelf));
        Assert.All(figures, f => Assert.Equal("弓类_弓兵", f.Skeleton!.Skin!.Name));

        Card(squad).CurrentLevel = 2;
        squad.UpdateLevel();
        Assert.Equal(3, figures.Count(f => f.GameObject.ActiveSelf));
        Assert.Equal("2", squad.transformCanvas!.Transform.Find("Level/Sart/Text")!.GameObject.GetComponent<Label>()!.Text);
        // Going back to level 1 would call for two figures, but the three already shown stay.
        Card(squad).CurrentLevel = 1;
        squad.UpdateLevel();
        Assert.Equal(3, figures.Count(f => f.GameObject.ActiveSelf));

        var hero = Hero("关羽");
        Frames(1);
        // A hero shows no extra figures at any level; level 4 would fill a squad's list.
        Card(hero).CurrentLevel = 4;
        hero.UpdateLevel();
        Assert.DoesNotContain(hero.Spine!.SpineSkeletonDataList, f => f.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_animation_plays_on_the_leader_and_every_figure_together()
    {
        var squad = Hero("盾兵");
        Frames(1);
        squad.Spine!.PlayAnimation("行走_盾兵", 1.5f, true);
        var all = squad.Spine.SpineSkeletonDataList.Append(squad.Spine.MainSkeleton!).ToList();
        Assert.All(all, s => Assert.Equal(("行走_盾兵", 1.5f), (s.AnimationName, s.TimeScale)));
        Assert.False(squad.Spine.SpineAnimationIsComplete());
        // The looping walk above never counts as complete, so a clip that plays once is needed to
        // see completion turn true.
        squad.Spine.PlayAnimation("死亡", 1f, false);
        Frames(120);
        Assert.True(squad.Spine.SpineAnimationIsComplete());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_attack_event_starts_a_ready_skill_only_for_a_living_unit_with_a_living_target(bool targetDead, bool selfDead, bool casts)
    {
        var hero = Hero("曹操", 1f, 1f);
        var enemy = Enemy("黄巾_盾兵", 2f, 1f);
        Frames(1);
        hero.CurrentAttackObject = enemy;
        // Marks the skill as ready by hand, so that only the life of the unit and its target
        // decides whether it casts.
        hero.SkillController!.IsSkillOK = true;
        if (targetDead)
        {
            enemy.ApplyDirectDamage(100000f);
        }

        if (selfDead)
        {
            hero.ApplyDirectDamage(100000f);
        }

        // The unit's states choose its clip every frame; held still here, the clip set by hand plays on.
        hero.GameObject.GetComponent<CharacterController>()!.Enabled = false;
        hero.Spine!.PlayAnimation("攻击_单剑类", 1f, true);
        // Long enough for the looping attack clip to reach its attack event, which is what starts
        // the skill.
        Frames(90);
        Assert.Equal(casts, hero.SkillController.SkillState == CharacterSkill.StateType_Skill.Casting);
    }

    [Fact]
    public void A_unit_that_never_got_card_data_is_not_set_up_and_reports_its_missing_skeleton_once()
    {
        var go = Resources.Load<Prefab>(UnitTemplates.HeroPath)!.Instantiate();
        Frames(2);
        var spine = go.GetComponent<CharacterSpine>()!;
        // Drops what the creation logged, so that the count below covers the five PlayAnimation
        // calls alone.
        Log.Clear();
        for (int i = 0; i < 5; i++)
        {
            spine.PlayAnimation("待机", 1f, true);
            Frames(1);
        }

        Assert.False(spine.IsSetUp);
        // Five calls leave a single entry, an empty Info text, so the report is made once per unit
        // and not once per call.
        Assert.Single(Log.Entries, e => e.Kind == LogKind.Info && e.Text.Length == 0);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);

        var data = go.GetComponent<CharacterData>()!;
        // Card data that arrives late still completes the set-up, so the failed calls before it
        // leave no lasting mark.
        data.SetData("关羽");
        data.InitializeCardData();
        Assert.True(spine.IsSetUp);
        Assert.Equal("长戟类_关羽", spine.MainSkeleton!.Skeleton!.Skin!.Name);
    }
}
