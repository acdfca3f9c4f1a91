/*
 * Drives a unit's state machine frame by frame and checks which state it is in after phase
 * changes, new targets, casts, stuns and deaths. The constructor sets up a hero and an enemy one
 * apart, and each test then starts the fight, sets targets or flags directly and steps the world.
 * A change made by hand shows in the state only once the machine has run, so steps stand between
 * cause and check. Clips, the figure's tilt and the diagnostic log are read in the same way.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.States;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>The unit's machine: phases, the fight's transitions, casting, dying, the tilt.</summary>
public sealed class StateMachineTests : FightFixture
{
    private readonly CharacterData _hero;
    private readonly CharacterData _enemy;

    public StateMachineTests()
    {
        _hero = Hero("关羽", 2f, 3f);
        _enemy = Enemy("黄巾_长枪兵", 3f, 3f);
        // Enough health to outlast the blows of every test, so that the enemy dies only where a
        // test says so.
        Card(_enemy).Health = 90000f;
        World.Step();
    }

    [Fact]
    public void A_unit_starts_in_ready_and_the_fight_sends_the_board_to_idle_but_leaves_the_bench_waiting()
    {
        // A negative x puts this hero on the bench, off the board.
        var bench = Hero("刘备", -2f, 1f);
        World.Step();
        Assert.True(InState(_hero, CharacterStateType.Ready));

        Fight();

        Assert.True(InState(_hero, CharacterStateType.Idle));
        Assert.True(InState(bench, CharacterStateType.Ready));
        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        Assert.True(InState(_hero, CharacterStateType.Ready));
    }

    [Fact]
    public void An_idle_unit_with_a_living_target_attacks_and_walks_after_it_when_it_goes_beyond_reach()
    {
        Fight();
        _hero.CurrentAttackObject = _enemy;
        World.Step();
        Assert.True(InState(_hero, CharacterStateType.Attack));

        // The pair starts 1 apart, which is within reach; 1.2 is already too far for this hero.
        _enemy.Transform.Position = _hero.Transform.Position + new Vector3(1.2f, 0f, 0f);
        World.Step();

        Assert.True(InState(_hero, CharacterStateType.Move));
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void A_marksman_keeps_shooting_up_to_its_walkers_range(float distance, bool staysInAttack)
    {
        var archer = Hero("孙尚香", 0f, 3f);
        // The range is set by hand, so 2.9 and 3.1 fall just either side of it.
        archer.MCharacterMove_Action!.Attack_Range = 3f;
        World.Step();
        Fight();
        archer.CurrentAttackObject = _enemy;
        _enemy.Transform.Position = archer.Transform.Position + new Vector3(distance, 0f, 0f);
        // Two steps leave room to go from idle into a fight and then to judge the distance.
        World.Step();
        World.Step();

        Assert.Equal(staysInAttack, InState(archer, CharacterStateType.Attack));
    }

    [Fact]
    public void A_unit_whose_target_dies_goes_back_to_idle()
    {
        Fight();
        _hero.CurrentAttackObject = _enemy;
        World.Step();

        // Only the flag is set; the enemy's object is still there, so the hero must go by the
        // flag.
        _enemy.IsDie = true;
        World.Step();

        Assert.True(InState(_hero, CharacterStateType.Idle));
    }

    [Fact]
    public void A_hero_casting_in_its_attack_clip_stays_in_skill_for_a_whole_pass_of_it()
    {
        Fight();
        _hero.CurrentAttackObject = _enemy;
        var skeleton = Skeleton(_hero);
        skeleton.SetAnimation("攻击_长戟类", true);
        World.Step();
        // Moves well into the looping clip before the cast, so that a whole pass counted from the
        // cast differs from merely playing the clip to its end.
        Seconds(2.3f);
        _hero.SkillController!.IsSkillOK = true;
        World.Step();
        Assert.True(InState(_hero, CharacterStateType.Skill));

        int frames = 0;
        // The cap ends the loop if the unit never leaves the state.
        while (InState(_hero, CharacterStateType.Skill) && frames < 300)
        {
            World.Step();
            frames++;
        }

        float clip = skeleton.AnimationState!.Current!.Animation.Duration;
        Assert.InRange(frames, (int)(clip * 60f) - 2, (int)(clip * 60f) + 2);
    }

    [Fact]
    public void A_hero_leaves_skill_after_half_a_second_once_its_skill_is_spent()
    {
        Fight();
        _hero.CurrentAttackObject = _enemy;
        _hero.SkillController!.IsSkillOK = true;
        World.Step();
        World.Step();
        Assert.True(InState(_hero, CharacterStateType.Skill));

        _hero.SkillController.IsSkillOK = false;
        // 0.4 seconds is inside the half second, and the next 0.15 takes the total to 0.55, just
        // past it.
        Seconds(0.4f);
        Assert.True(InState(_hero, CharacterStateType.Skill));
        Seconds(0.15f);

        Assert.False(InState(_hero, CharacterStateType.Skill));
    }

    [Fact]
    public void A_charmed_unit_or_a_soldier_never_casts()
    {
        var soldier = Hero("长枪兵", 3f, 4f);
        var comrade = Hero("刘备", 2f, 4f);
        World.Step();
        Fight();
        _hero.SetBuff_魅惑(10f);
        // A charmed hero is given one of its own side as target.
        _hero.CurrentAttackObject = comrade;
        soldier.CurrentAttackObject = _enemy;
        foreach (var unit in new[] { _hero, soldier })
        {
            // Readiness is forced on both, so a missing charge can't be what keeps them from
            // casting.
            unit.SkillController!.IsSkillOK = true;
        }

        Frames(3);

        Assert.True(InState(_hero, CharacterStateType.Attack));
        Assert.True(InState(soldier, CharacterStateType.Attack));
    }

    [Fact]
    public void A_dead_unit_is_removed_as_soon_as_its_death_has_played_through()
    {
        _enemy.IsDie = true;
        Machine(_enemy).ChangeState(CharacterStateType.Die);
        // The clip plays once without looping. The unit must still exist at 0.9 seconds and be
        // gone by 1.1, so removal is tied to the clip's end.
        Skeleton(_enemy).SetAnimation(UnitAnimations.Death, false);
        Seconds(0.9f);
        Assert.True(_enemy.IsAlive());

        Seconds(0.2f);

        Assert.False(_enemy.IsAlive());
    }

    [Fact]
    public void Dian_wei_entering_die_turns_idle_at_once_and_stays_passive()
    {
        var dianWei = Hero("典韦", 1f, 3f);
        World.Step();
        Fight();
        dianWei.IsDie = true;
        Machine(dianWei).ChangeState(CharacterStateType.Die);
        // One step is enough to pass from die to idle, unlike other units, which stay dying until
        // removed.
        World.Step();
        Assert.True(InState(dianWei, CharacterStateType.Idle));

        // A living target would send a normal idle unit into attack.
        dianWei.CurrentAttackObject = _enemy;
        Frames(5);

        Assert.True(InState(dianWei, CharacterStateType.Idle));
    }

    [Fact]
    public void A_stunned_units_machine_stands_still()
    {
        Fight();
        _hero.SetBuff_眩晕(5f);
        _hero.CurrentAttackObject = _enemy;
        Frames(3);
        Assert.True(InState(_hero, CharacterStateType.Idle));

        // The target given during the stun is kept, so a single step after it ends leads to
        // attack.
        _hero.RestDeBuff_眩晕();
        World.Step();

        Assert.True(InState(_hero, CharacterStateType.Attack));
    }

    /// <summary>
    /// The first two rows share one angle, so the lean is level near the front edge; at z 3 it
    /// equals the camera's pitch.
    /// </summary>
    [Theory]
    [InlineData(0f, UnitTilt.NearEdgeAngle)]
    [InlineData(0.5f, UnitTilt.NearEdgeAngle)]
    [InlineData(3f, Sanguo.Game.Content.Scenes.BattleCamera.PitchDegrees)]
    public void The_figures_lean_towards_the_camera_and_the_front_row_further(float z, float angle)
    {
        _hero.Transform.Position = new Vector3(2f, 0f, z);
        World.Step();

        Assert.Equal(angle, _hero.Transform.Find("Modle/SkeletonAnimation")!.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void The_diagnostic_lines_of_the_states_stay_out_of_a_normal_log()
    {
        Fight();
        _hero.CurrentAttackObject = _enemy;
        Frames(3);

        Assert.DoesNotContain(Log.Texts(), t => t is "idlestate" or "attack_state");
        // The switch is static and would stay on for later tests, hence the finally.
        BattleLog.Enabled = true;
        try
        {
            // Going back to ready and fighting again makes the unit enter both states anew, now
            // with logging on.
            VelEGamePlay.ChangeToReadyState.SendEventMessage();
            Fight();
            _hero.CurrentAttackObject = _enemy;
            World.Step();
            Assert.Contains("idlestate", Log.Texts());
            Assert.Contains("attack_state", Log.Texts());
        }
        finally
        {
            BattleLog.Enabled = false;
        }
    }

    [Fact]
    public void A_stand_off_unit_never_walks_it_throws_at_the_nearest_opponent_wherever_that_is()
    {
        var catapult = Hero("投石兵", 0f, 6f);
        var far = Enemy("黄巾_盾兵", 7f, 7f);
        Card(far).Health = 90000f;
        World.Step();
        Fight();
        Frames(3);

        Assert.True(InState(catapult, CharacterStateType.Attack));
        // No target was set by the test. From (0, 6) this enemy is about 4.2 away and the other
        // about 7.1, so the unit chose the nearer by itself.
        Assert.Same(_enemy, catapult.CurrentAttackObject);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 6f), catapult.Transform.Position);
        // The catapult is a skeleton of its own: it plays the throw while the unit's figure keeps
        // standing.
        var side = catapult.Spine!.SkeletonAnimationCe!;
        Assert.Equal(UnitAnimations.CatapultStone, side.AnimationName);
        Assert.Equal(1f, side.TimeScale);
        Assert.Equal(UnitAnimations.Stand, Skeleton(catapult).AnimationName);

        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        World.Step();
        // In ready the throw is frozen by its time scale.
        Assert.Equal(0f, side.TimeScale);
    }

    [Theory]
    [InlineData("孙尚香", "行走_有腿", "攻击_弓类_孙尚香")]
    [InlineData("诸葛亮", "行走_长衣和女性", "攻击_扇子类")]
    [InlineData("盾兵", "行走_盾兵", "攻击_单剑类_盾类")]
    public void A_unit_walks_and_strikes_in_the_clips_of_its_kind(string name, string walk, string attack)
    {
        var unit = Hero(name, 0f, 6f);
        World.Step();
        Fight();
        unit.CurrentAttackObject = _enemy;
        // Six away, so that the unit has to walk first; the 8 seconds below give it time to
        // arrive.
        _enemy.Transform.Position = new System.Numerics.Vector3(6f, 0f, 6f);
        Frames(4);
        Assert.True(InState(unit, CharacterStateType.Move));
        Assert.Equal(walk, Skeleton(unit).AnimationName);

        Seconds(8f);

        // A hero's skill may have come up by then, so casting counts as well; the clip is the same
        // in both states.
        Assert.True(InState(unit, CharacterStateType.Attack) || InState(unit, CharacterStateType.Skill), Machine(unit).state_name);
        Assert.Equal(attack, Skeleton(unit).AnimationName);
    }
}
