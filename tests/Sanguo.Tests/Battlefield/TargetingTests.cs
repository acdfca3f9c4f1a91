/*
 * Checks how walkers choose opponents and how the targeting manager keeps its two side lists.
 * Tests spawn units, run a frame so that they register, set flags such as death or stealth, and
 * then call the manager's pass by hand. The fixture leaves the battle in Ready, where frames do
 * not run the pass, so a test controls exactly when targets are assigned. Only the test of the
 * pass itself switches to Fighting and lets frames drive it. Results are read from the owner's
 * current attack object, the walker's target point and the manager's lists.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Battlefield;

public sealed class TargetingTests : TargetingFixture
{
    /// <summary>
    /// The null-forgiving marks only quiet the compiler: a walker without a target still yields
    /// null here, so tests for a dropped target read the owner directly.
    /// </summary>
    private static CharacterData Target(Character_Move_action walker) => walker.Owner!.CurrentAttackObject!;

    /// <summary>
    /// From the hero at (1, 1) the dead unit is 1 away, near is about 3.16 and far is 5. The
    /// closest one must therefore be skipped for being dead before distance decides between the
    /// other two.
    /// </summary>
    [Fact]
    public void A_walker_takes_the_nearest_living_opponent_and_heads_for_it()
    {
        var hero = Unit("hero", false, 1f, 1f);
        var dead = Unit("dead", true, 2f, 1f);
        var far = Unit("far", true, 6f, 1f);
        var near = Unit("near", true, 4f, 2f);
        // Walkers register at their start, so without this frame the manager's lists would be
        // empty and the pass would find nobody.
        Frame();
        dead.Owner!.IsDie = true;
        hero.Start_Move();

        Manager.AssignAttackPointsToCharacters();

        Assert.Same(near.Owner, Target(hero));
        Assert.Equal(At(near), hero.Target_point);
        Assert.True(At(hero).X > 1f, "the walker stepped towards its target");
        Assert.NotSame(far.Owner, Target(hero));
    }

    /// <summary>
    /// The opponents stand at (2, 4) and (4, 2), both exactly 2 from the hero. Swapping their
    /// places between the rows shows that registration order breaks the tie, not position.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Among_equally_near_opponents_the_one_registered_first_is_taken(bool upperFirst)
    {
        var hero = Unit("hero", false, 2f, 2f);
        var first = Unit("first", true, upperFirst ? 2f : 4f, upperFirst ? 4f : 2f);
        var second = Unit("second", true, upperFirst ? 4f : 2f, upperFirst ? 2f : 4f);
        Frame();
        hero.Start_Move();

        Manager.AssignAttackPointsToCharacters();

        Assert.Same(first.Owner, Target(hero));
        Assert.NotSame(second.Owner, Target(hero));
    }

    /// <summary>
    /// Seen from x = 6, fallen is 0.5 away, hidden 1 and visible 5. With one visible hero left the
    /// enemy takes it despite the distance. When both living heroes are stealthy, stealth stops
    /// mattering and the nearest, hidden, is taken. The dead one is passed over in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, "visible")]
    [InlineData(true, "hidden")]
    public void Enemies_pass_over_stealthy_heroes_while_a_visible_one_is_left(bool visibleHidesToo, string expected)
    {
        var enemy = Unit("enemy", true, 6f, 3f);
        var hidden = Unit("hidden", false, 5f, 3f);
        var visible = Unit("visible", false, 1f, 3f);
        var fallen = Unit("fallen", false, 5.5f, 3f);
        Frame();
        hidden.Owner!.Is_隐匿 = true;
        visible.Owner!.Is_隐匿 = visibleHidesToo;
        fallen.Owner!.IsDie = true;
        enemy.Start_Move();

        Manager.AssignAttackPointsToCharacters();

        Assert.Equal(expected, Target(enemy).CharacterName);
    }

    [Fact]
    public void Heroes_see_stealthy_enemies()
    {
        var hero = Unit("hero", false, 1f, 3f);
        var enemy = Unit("enemy", true, 6f, 3f);
        Frame();
        enemy.Owner!.Is_隐匿 = true;
        hero.Start_Move();

        Manager.AssignAttackPointsToCharacters();

        Assert.Same(enemy.Owner, Target(hero));
    }

    [Fact]
    public void With_no_living_opponent_the_target_is_dropped_and_the_walker_stops_where_it_stands()
    {
        var hero = Unit("hero", false, 1f, 3f);
        var enemy = Unit("enemy", true, 6f, 3f);
        Frame();
        // A target is set beforehand so that the null check below proves the pass cleared it,
        // rather than that none was ever assigned.
        hero.Owner!.CurrentAttackObject = enemy.Owner;
        enemy.Owner!.IsDie = true;
        hero.Start_Move();

        Manager.AssignAttackPointsToCharacters();

        Assert.Null(hero.Owner.CurrentAttackObject);
        Assert.Equal(new Vector3(1f, 0f, 3f), At(hero));
        Assert.Equal(At(hero), hero.Target_point);
        Assert.False(hero.is_move);
    }

    /// <summary>
    /// Find_Far_Enemy only chooses: it neither steps the walker nor touches its target point.
    /// Unlike the walking pass, it leaves the last target in place when no living opponent remains,
    /// even though that target is dead.
    /// </summary>
    [Fact]
    public void A_stand_off_unit_picks_the_nearest_living_opponent_without_moving_and_keeps_it_when_none_is_left()
    {
        var thrower = Unit("thrower", false, 0f, 0f);
        var near = Unit("near", true, 4f, 0f);
        var far = Unit("far", true, 7f, 0f);
        Frame();
        near.Owner!.Is_隐匿 = true;
        // An arbitrary point that no search would produce, so any write to the target point shows
        // up at the end.
        thrower.Target_point = new Vector3(9f, 9f, 9f);

        thrower.Find_Far_Enemy();
        Assert.Same(near.Owner, Target(thrower));

        near.Owner.IsDie = true;
        thrower.Find_Far_Enemy();
        Assert.Same(far.Owner, Target(thrower));

        far.Owner!.IsDie = true;
        thrower.Find_Far_Enemy();
        Assert.Same(far.Owner, Target(thrower));
        Assert.Equal(new Vector3(9f, 9f, 9f), thrower.Target_point);
        Assert.Equal(Vector3.Zero, At(thrower));
        Assert.False(thrower.is_move);
    }

    [Fact]
    public void The_pass_runs_only_while_fighting_once_a_frame_enemies_before_heroes_whoever_spawned_first()
    {
        // The hero spawns first: a per-unit update would step it first.
        var hero = Unit("hero", false, 1f, 3f);
        var enemy = Unit("enemy", true, 6f, 3f);
        Frame();
        hero.Start_Move();
        enemy.Start_Move();

        // Both walkers have been told to move, yet three frames in Ready leave them in place: the
        // phase gates the pass, not the walker's own flag.
        Frame(3);
        Assert.Equal(new Vector3(1f, 0f, 3f), At(hero));
        Assert.Equal(new Vector3(6f, 0f, 3f), At(enemy));

        Fight();
        var heroBefore = At(hero);
        Frame();

        // The enemy aimed at where the hero stood; the hero, stepped after it, aimed at where the enemy now is.
        Assert.Equal(heroBefore, enemy.Target_point);
        Assert.Equal(At(enemy), hero.Target_point);
        // Both stand at z = 3, so the whole step lies on X, and at the card's speed of 1 its
        // length is the frame time.
        Assert.Equal(Time.DeltaTime, At(hero).X - heroBefore.X, 4);
    }

    [Fact]
    public void A_unit_that_changes_side_is_targeted_with_its_new_side_from_the_next_pass()
    {
        var hero = Unit("hero", false, 1f, 3f);
        var charmed = Unit("charmed", false, 2f, 3f);
        var enemy = Unit("enemy", true, 7f, 3f);
        Frame();
        hero.Start_Move();

        // The side flag is changed first, then the removal and the insertion are queued; passing
        // false sends the unit to the enemy list. Both requests take effect before targets are
        // chosen, so the same pass already has the hero aim at charmed, 1 away, instead of enemy,
        // 6 away. The newcomer is listed behind the enemy already there.
        charmed.is_enemy = true;
        Manager.UnregisterCharacterMove_action(charmed);
        Manager.Insert_CharacterMove_action(charmed, false);
        Manager.AssignAttackPointsToCharacters();

        Assert.DoesNotContain(charmed, Manager.characterMovemaction_Hero);
        Assert.Equal(new[] { enemy, charmed }, Manager.characterMovemaction_Enemy);
        Assert.Same(charmed.Owner, Target(hero));
    }

    /// <summary>
    /// A second registration of the same walker and a null one leave the list unchanged.
    /// Unregistering only queues the walker: it stays listed until the next pass, which takes it
    /// out and empties the queue.
    /// </summary>
    [Fact]
    public void Registration_is_once_per_walker_and_removal_waits_for_the_pass()
    {
        var hero = Unit("hero", false, 1f, 3f);
        Frame();

        Manager.RegisterCharacterMove_action(hero, true);
        Manager.RegisterCharacterMove_action(null, true);
        Assert.Equal(new[] { hero }, Manager.characterMovemaction_Hero);

        Manager.UnregisterCharacterMove_action(hero);
        Assert.Equal(new[] { hero }, Manager.characterMovemaction_Hero);
        Manager.AssignAttackPointsToCharacters();
        Assert.Empty(Manager.characterMovemaction_Hero);
        Assert.Empty(Manager.characterMovemaction_Remove);
    }

    [Fact]
    public void Clearing_for_a_new_level_keeps_the_living_heroes_and_forgets_the_enemies_and_every_queue()
    {
        var hero = Unit("hero", false, 1f, 3f);
        var sold = Unit("sold", false, 2f, 3f);
        var enemy = Unit("enemy", true, 6f, 3f);
        Frame();
        // The hero has a removal pending when the lists are cleared, and still it must survive.
        // Clearing therefore discards the queues instead of applying them. The frame below runs in
        // Ready, so no pass consumes the queued entries first.
        Manager.UnregisterCharacterMove_action(hero);
        Manager.Insert_CharacterMove_action(enemy, true);
        Manager.Insert_CharacterMove_action(hero, false);
        Component.Destroy(sold.GameObject);
        Frame();

        Manager.Clear_Move_list();

        Assert.Equal(new[] { hero }, Manager.characterMovemaction_Hero);
        Assert.Empty(Manager.characterMovemaction_Enemy);
        Assert.Empty(Manager.characterMovemaction_Remove);
        Assert.Empty(Manager.characterMovemaction_hero_ADD);
        Assert.Empty(Manager.characterMovemaction_enemy_ADD);
        Assert.Contains("clear_move", Log.Texts());
    }

    /// <summary>
    /// The call with true clears the target of enemy, which aims at the hero. It leaves other,
    /// aiming at a different unit, and ally, which is on the hero's own side. The later call with
    /// false is the one that reaches ally.
    /// </summary>
    [Fact]
    public void A_unit_turning_stealthy_is_dropped_by_the_opponents_that_target_it_only()
    {
        var hero = Unit("hero", false, 1f, 3f);
        var ally = Unit("ally", false, 1f, 5f);
        var enemy = Unit("enemy", true, 6f, 3f);
        var other = Unit("other", true, 6f, 5f);
        Frame();
        enemy.Owner!.CurrentAttackObject = hero.Owner;
        other.Owner!.CurrentAttackObject = ally.Owner;
        ally.Owner!.CurrentAttackObject = hero.Owner;

        Manager.Rest_Target_Object(hero.Owner!, true);

        Assert.Null(enemy.Owner.CurrentAttackObject);
        Assert.Same(ally.Owner, other.Owner.CurrentAttackObject);
        Assert.Same(hero.Owner, ally.Owner.CurrentAttackObject);

        hero.Clear_Target_object(hero.Owner!, false);
        Assert.Null(ally.Owner.CurrentAttackObject);
    }

    [Fact]
    public void The_verbose_lines_are_written_only_while_the_verbose_log_is_on()
    {
        var hero = Unit("hero", false, 1f, 3f);
        Unit("enemy", true, 1.5f, 3f);
        Frame();

        hero.Start_Move();
        Manager.AssignAttackPointsToCharacters();
        Assert.DoesNotContain("find_targert", Log.Texts());
        Assert.DoesNotContain("stop_move", Log.Texts());

        BattleLog.Enabled = true;
        // The enemy stands 0.5 away, inside the attack range, so the first pass already stopped
        // the hero. It has to be started again for the second pass to search and stop once more.
        hero.Start_Move();
        Manager.AssignAttackPointsToCharacters();
        // Comparing the whole log also fixes the order: the search, the name of the unit found,
        // then the stop.
        Assert.Equal(new[] { "find_targert", "enemy", "stop_move" }, Log.Texts());
    }
}
