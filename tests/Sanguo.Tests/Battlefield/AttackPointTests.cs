/*
 * Tests where the attack points of units and tiles lie, which side they are offered to, how they
 * are cleaned up, and how grid movers walk to them. PointsAt builds an owner, and a call to Frame
 * must follow before the manager's lists are checked. The list suffix names the side that attacks:
 * attackPoints_Hero holds points around enemies, and attackPoints holds those of both sides. The
 * mover lists are crossed in the same way, with enemy movers in characterMovements_Hero.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;

namespace Sanguo.Tests.Battlefield;

public sealed class AttackPointTests : TargetingFixture
{
    /// <summary>An object with its four points and a body collider, tagged as a unit or not.</summary>
    private static AttackPointController PointsAt(string tag, float x, float z, bool isEnemy = false, bool isTile = false)
    {
        var owner = new GameObject(tag + x + z) { Tag = tag };
        owner.Transform.Position = new Vector3(x, 0f, z);
        owner.AddComponent(new SphereCollider { Radius = 0.3f });
        // The points must exist before the controller is added, since it looks for an AttackPoint
        // child and logs an error without one. The flags set below are in place before the
        // caller's next Frame.
        AttackPointController.BuildPoints(owner.Transform, isEnemy);
        var controller = owner.AddComponent<AttackPointController>();
        controller.isEnemy = isEnemy;
        controller.isRandomResources = isTile;
        return controller;
    }

    private List<GameObject?> Points(List<AttackPointData> list) => list.Select(p => p.point).ToList();

    [Fact]
    public void The_four_points_lie_on_the_neighbouring_cells_front_first_facing_the_other_side()
    {
        var hero = PointsAt("Hero", 2f, 3f);
        var enemy = PointsAt("Enemy", 5f, 3f, isEnemy: true);
        Frame();

        // For the hero at (2, 3), front is x + 1, down is z - 1, up is z + 1 and back is x - 1.
        // The enemy is mirrored: from x = 5 its front lies at x = 4.
        Assert.Equal(
            new[] { new Vector3(3f, 0f, 3f), new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 4f), new Vector3(1f, 0f, 3f) },
            new[] { hero.AttackPoint_Front_1, hero.AttackPoint_Down_2, hero.AttackPoint_Up_3, hero.AttackPoint_Back_4 }
                .Select(p => p!.Transform.Position));
        Assert.Equal(new Vector3(4f, 0f, 3f), enemy.AttackPoint_Front_1!.Transform.Position);
        Assert.Same(enemy.Transform.Find("AttackPoint/Back_4")!.GameObject, enemy.AttackPoint_Back_4);
    }

    [Fact]
    public void An_enemy_offers_its_points_to_heroes_and_a_hero_or_a_tile_to_enemies_except_points_a_unit_stands_on()
    {
        var enemy = PointsAt("Enemy", 5f, 3f, isEnemy: true);
        var hero = PointsAt("Hero", 2f, 3f);
        // Standing on the hero's Up_3 point.
        PointsAt("Hero", 2f, 4f);
        // The tile carries the enemy flag too, yet isRandomResources sends its points to the
        // enemies' list, as though it were a hero.
        var tile = PointsAt("RandomResources_SL", 6f, 6f, isEnemy: true, isTile: true);
        Frame();

        Assert.Equal(
            new GameObject?[] { enemy.AttackPoint_Front_1, enemy.AttackPoint_Down_2, enemy.AttackPoint_Up_3, enemy.AttackPoint_Back_4 },
            Points(Manager.attackPoints_Hero));
        var forEnemies = Points(Manager.attackPoints_Enemy);
        Assert.Contains(hero.AttackPoint_Front_1, forEnemies);
        Assert.DoesNotContain(hero.AttackPoint_Up_3, forEnemies);
        Assert.Contains(tile.AttackPoint_Front_1, forEnemies);
        // The two side lists together make up the whole list, so each registered point counts for
        // exactly one side.
        Assert.Equal(Manager.attackPoints_Hero.Count + Manager.attackPoints_Enemy.Count, Manager.attackPoints.Count);
        Assert.All(Manager.attackPoints, p => Assert.False(p.isOccupied));
    }

    [Fact]
    public void A_pass_frees_every_point_and_drops_those_of_destroyed_owners()
    {
        var enemy = PointsAt("Enemy", 5f, 3f, isEnemy: true);
        var hero = PointsAt("Hero", 2f, 3f);
        Frame();
        // Marks every point as taken, so the final check proves that the pass itself freed them.
        Manager.attackPoints.ForEach(p => p.isOccupied = true);

        // A departing owner takes its points back; a point destroyed on its own is found gone by the pass.
        Component.Destroy(hero.GameObject);
        Component.Destroy(enemy.AttackPoint_Up_3);
        Manager.UnregisterAttackPoint(enemy.AttackPoint_Front_1!);
        Frame();
        // Unregistering the front point takes effect without a pass, leaving three of four. The
        // destroyed Up_3 still counts here and goes only with the pass below, which leaves two.
        Assert.Equal(3, Manager.attackPoints_Hero.Count);
        Manager.AssignAttackPointsToCharacters();

        Assert.Equal(new[] { enemy.AttackPoint_Down_2, enemy.AttackPoint_Back_4 }, Points(Manager.attackPoints_Hero));
        Assert.Equal(2, Manager.attackPoints.Count);
        Assert.Empty(Manager.attackPoints_Enemy);
        Assert.All(Manager.attackPoints, p => Assert.False(p.isOccupied));
    }

    [Fact]
    public void A_unit_without_the_attack_point_child_logs_the_error_and_offers_none()
    {
        var bare = new GameObject("bare") { Tag = "Hero" };
        // BuildPoints was not called for this object, so the controller finds no AttackPoint
        // child.
        bare.AddComponent<AttackPointController>();
        Frame();

        Assert.Contains("未找到 AttackPoint 子物体，请检查父物体命名！", Log.Texts(LogKind.Error));
        Assert.Empty(Manager.attackPoints);
    }

    [Fact]
    public void A_grid_step_mover_walks_one_axis_at_a_time_to_its_point_only_while_fighting()
    {
        var target = PointsAt("Enemy", 4f, 5f, isEnemy: true);
        var unit = new GameObject("mover") { Tag = "Hero" };
        unit.Transform.Position = new Vector3(1f, 0f, 1f);
        var mover = unit.AddComponent<CharacterMovement>();
        Frame();
        Assert.Contains(mover, Manager.characterMovements);
        Assert.Contains(mover, Manager.characterMovements_Enemy);

        mover.ActivateMovement();
        // The enemy stands at (4, 5), so its front point is (3, 5), and the mover has two cells to
        // go along X and four along Z.
        var point = Manager.attackPoints_Hero.First(p => p.point == target.AttackPoint_Front_1);
        mover.SetTargetAttackPoint(point);
        // Activated and given a target, the mover still has to stand still until the fight begins.
        Frame(30);
        Assert.Equal(new Vector3(1f, 0f, 1f), unit.Transform.Position);

        Fight();
        Frame(12);
        // X has almost grown by one cell while Z is untouched, so the X axis is walked first and
        // alone.
        Assert.Equal(1f, unit.Transform.Position.Z);
        Assert.True(unit.Transform.Position.X > 1.9f);

        Frame(120);
        Assert.True(mover.MovementCompleted);
        Assert.False(mover.isActivateMovement);
        // Axis steps stop within 0.1 of the point on each axis, which is where the walk counts as done.
        Assert.InRange(unit.Transform.Position.X, 2.9f, 3.1f);
        Assert.InRange(unit.Transform.Position.Z, 4.9f, 5.1f);
    }

    [Fact]
    public void A_mover_leaving_the_battle_is_unregistered_and_wakes_the_others_while_fighting()
    {
        var first = new GameObject("a") { Tag = "Enemy" }.AddComponent<CharacterMovement>();
        // The side is set before the Frame that precedes the list check, and it puts this mover in
        // the list named for heroes.
        first.isEnemy = true;
        var second = new GameObject("b") { Tag = "Hero" }.AddComponent<CharacterMovement>();
        Frame();
        Assert.Equal(new[] { first }, Manager.characterMovements_Hero);
        Fight();

        // Destroying a mover during a fight has two effects to check: it leaves the lists, and the
        // remaining mover is set moving again.
        Component.Destroy(first.GameObject);
        Frame();

        Assert.Equal(new[] { second }, Manager.characterMovements);
        Assert.Empty(Manager.characterMovements_Hero);
        Assert.True(second.isActivateMovement && second.isMoving);
        Assert.Equal(second.targetLockDuration, second.lockTimer);
    }

    [Fact]
    public void A_mover_feels_crowded_by_another_unit_but_not_by_itself()
    {
        var unit = new GameObject("self") { Tag = "Hero" };
        unit.AddComponent(new SphereCollider { Radius = 0.3f });
        var mover = unit.AddComponent<CharacterMovement>();
        // The mover's own collider lies at the tested spot, so the check has to leave it out.
        Assert.False(mover.CheckForCollision());

        var other = new GameObject("other") { Tag = "Enemy" };
        // The two radii add up to 0.6, so at 0.7 the colliders do not touch yet; the check reaches
        // a little beyond them.
        other.Transform.Position = new Vector3(0.7f, 0f, 0f);
        other.AddComponent(new SphereCollider { Radius = 0.3f });
        Assert.True(mover.CheckForCollision());
    }
}
