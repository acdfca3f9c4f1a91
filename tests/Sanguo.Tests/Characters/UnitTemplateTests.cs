/*
 * Checks the hero and enemy templates that units are cloned from: tag, layer, collider, component
 * order, named children and draw layers. Most tests load a template by path, instantiate it and
 * inspect the clone without a battle. The last two cover the clones' life outside a battle and the
 * registration of the pooled templates at start-up.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Units;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Tests.Game;

namespace Sanguo.Tests.Characters;

public sealed class UnitTemplateTests : GameFixture
{
    /// <summary>
    /// The order matters as well as the content: the template test compares this array with the
    /// components in the order the unit holds them.
    /// </summary>
    private static readonly Type[] NineComponents =
    {
        typeof(CharacterData), typeof(CharacterSpine), typeof(CharacterController), typeof(CharacterAttack),
        typeof(CharacterSkill), typeof(CharacterRaycastDetection), typeof(Character_Move_action),
        typeof(AttackPointController), typeof(CharacterMovement),
    };

    public static IEnumerable<object[]> ChildPaths()
    {
        string[] paths =
        {
            "Modle/SkeletonAnimation", "Modle/SkeletonAnimation_Ce", "Modle/SkeletonAnimation_1", "Modle/SkeletonAnimation_2",
            "Modle/SkeletonAnimation_3", "Modle/SkeletonAnimation_4", "Canvas", "Canvas/HealthImage", "Canvas/Level/Sart/Text",
            "Skill/Skill_刘备", "Skill/Skill_曹操", "Skill/Skill_孙权", "Skill/Skill_袁绍",
            "AttackPoint/Front_1", "AttackPoint/Down_2", "AttackPoint/Up_3", "AttackPoint/Back_4",
        };
        // The prop children come from CharacterData.PropNames, so a name added there is demanded
        // of both templates without a change here.
        foreach (var path in paths.Concat(CharacterData.PropNames.Select(p => "Prop/" + p)))
        {
            yield return new object[] { path };
        }
    }

    [Theory]
    [InlineData(UnitTemplates.HeroPath, "Hero", "Hero(Clone)", 6, false)]
    [InlineData(UnitTemplates.EnemyPath, "Enemy", "Enemy(Clone)", 7, true)]
    public void A_unit_template_has_its_tag_layer_one_box_and_the_nine_components_in_order(string path, string tag, string name, int layer, bool enemy)
    {
        var unit = Resources.Load<Prefab>(path)!.Instantiate();
        Assert.Equal((name, tag, layer), (unit.Name, unit.Tag, unit.Layer));
        // Ties the literal number to the layer named like the tag, so a renumbered layer table
        // fails here.
        Assert.Equal(layer, Layers.NameToLayer(tag));
        Assert.Single(unit.Components.OfType<BoxCollider>());
        // The search includes the unit itself, so its own box is filtered out; any collider on a
        // child fails.
        Assert.DoesNotContain(unit.GetComponentsInChildren<Collider>(), c => c.GameObject != unit);
        // Other components, such as the box, are filtered out, so they may stand anywhere between
        // the nine.
        var order = unit.Components.Select(c => c.GetType()).Where(NineComponents.Contains).ToArray();
        Assert.Equal(NineComponents, order);

        var data = unit.GetComponent<CharacterData>()!;
        Assert.Equal(enemy, data.IsEnemy);
        Assert.Same(unit.Transform.Find("Modle")!.GameObject, data.Modle);
        Assert.Same(unit.Transform.Find("Canvas/HealthImage")!.GameObject.GetComponent<Image>(), data.MyImageHeath);
        Assert.Equal(Layers.GetMask("Tile", "Rive"), data.Tile_layer);
        Assert.Same(unit.Transform.Find("Prop/拒马")!.GameObject, data.prop_拒马);
        var walker = unit.GetComponent<Character_Move_action>()!;
        Assert.Equal((enemy, data), (walker.is_enemy, walker.Owner));
        var points = unit.GetComponent<AttackPointController>()!;
        Assert.Same(unit.Transform.Find("AttackPoint/Back_4")!.GameObject, points.AttackPoint_Back_4);
        // The targeting's layout: a cell away, the front towards the other side.
        float front = enemy ? -1f : 1f;
        // Positions are taken relative to the unit, in the order front, down, up, back. For an
        // enemy the front is -1 on x and the back +1, while down and up stay at -1 and +1 on z for
        // both sides.
        Assert.Equal(
            new[] { new Vector3(front, 0f, 0f), new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, 1f), new Vector3(-front, 0f, 0f) },
            new[] { points.AttackPoint_Front_1, points.AttackPoint_Down_2, points.AttackPoint_Up_3, points.AttackPoint_Back_4 }
                .Select(p => p!.Transform.Position - unit.Transform.Position));
        Assert.Equal(enemy, unit.GetComponent<CharacterMovement>()!.isEnemy);
    }

    [Theory]
    [MemberData(nameof(ChildPaths))]
    public void Both_templates_carry_every_named_child(string child)
    {
        foreach (var path in new[] { UnitTemplates.HeroPath, UnitTemplates.EnemyPath })
        {
            var unit = Resources.Load<Prefab>(path)!.Instantiate();
            // Assert.True is used for its message, which names the template and the missing child.
            Assert.True(unit.Transform.Find(child) is not null, path + " lacks " + child);
        }
    }

    [Fact]
    public void Figures_draw_on_the_unit_layer_in_their_orders_and_only_the_main_one_shows_at_first()
    {
        var unit = Resources.Load<Prefab>(UnitTemplates.HeroPath)!.Instantiate();
        // Five of the six skeletons start inactive, so the search would miss them without
        // includeInactive. The six are the main one, the side one and four squad figures.
        var skeletons = unit.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true);
        Assert.Equal(6, skeletons.Count);
        Assert.All(skeletons, s => Assert.Equal("Unit", s.Renderer.SortingLayerName));
        Assert.Equal(new[] { "SkeletonAnimation" }, skeletons.Where(s => s.GameObject.ActiveSelf).Select(s => s.GameObject.Name));
        Assert.Equal("Unit", unit.GetComponent<SortingGroup>()!.SortingLayerName);
    }

    [Fact]
    public void Units_made_outside_a_battle_wake_and_run_without_a_word()
    {
        Frame();
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Log.Clear();
        var hero = Resources.Load<Prefab>(UnitTemplates.HeroPath)!.Instantiate();
        var enemy = Resources.Load<Prefab>(UnitTemplates.EnemyPath)!.Instantiate();
        // Only the enemy gets a card, so the run covers a unit with card data and one without.
        enemy.GetComponent<CharacterData>()!.SetData("黄巾_弓兵");
        HeadlessHost.Run(5);
        World.Destroy(hero);
        World.Destroy(enemy);
        // Runs one more frame after the destruction, so that a complaint raised while the units go
        // away is caught too.
        HeadlessHost.Run(1);
        // Info entries are allowed, since a unit without card data may report its missing skeleton
        // that way.
        Assert.DoesNotContain(Log.Entries, e => e.Kind != LogKind.Info);
    }

    [Fact]
    public void The_start_up_finds_every_pooled_template()
    {
        Assert.DoesNotContain(Log.Texts(), t => t.StartsWith("对象池模板不存在", StringComparison.Ordinal));
        var pooled = DataManager.Instance!.SOData_ObjectPoolElement!.ObjectPoolelEmentList.Select(r => r.prefab.Prefab).ToList();
        Assert.Equal(5, pooled.Count);
        // The pool dictionary is keyed by the template object, so each prefab reference in the
        // table must have resolved and been registered.
        Assert.All(pooled, template => Assert.True(template is not null && ObjectPoolManager.dictionary.ContainsKey(template)));
        Assert.Contains(pooled, t => t!.Name == "Enemy");
    }
}
