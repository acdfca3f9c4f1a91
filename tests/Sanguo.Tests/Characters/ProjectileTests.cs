/*
 * Tests the flight, hit and return to the pool of the two projectiles. The constructor sets up a
 * shooter and a very sturdy target four units apart; Arrow and Stone take a projectile from
 * CombatPool, which does nothing useful until Inite_Arrow or Inite_Bullet arms it with a target.
 * World.Step or Seconds then moves the battle on, and Lost tells how much damage arrived. A spent
 * projectile is switched off rather than destroyed, so ActiveSelf on its object shows whether it
 * is still in use.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Projectiles;

namespace Sanguo.Tests.Characters;

/// <summary>The homing arrow and the arcing stone, taken from their pools.</summary>
public sealed class ProjectileTests : FightFixture
{
    /// <summary>
    /// Large enough that the target outlives the volleys here, yet small enough for a float to hold
    /// whole numbers exactly, so Lost can be compared without a tolerance.
    /// </summary>
    private const float Tough = 90000f;
    private readonly CharacterData _shooter;
    private readonly CharacterData _target;

    public ProjectileTests()
    {
        _shooter = Hero("弓兵", 0f, 2f);
        _target = Enemy("黄巾_长枪兵", 4f, 2f);
        Card(_target).Health = Tough;
        World.Step();
    }

    /// <summary>
    /// Reads the target's live card on each call, so it holds the sum of the damage since the
    /// constructor set the health.
    /// </summary>
    private float Lost => Tough - Card(_target).Health;

    private Bullet_Arrow1 Arrow(Vector3 at) => CombatPool.Take<Bullet_Arrow1>(CombatPool.ArrowPath, at)!;

    private Bullet_Stone Stone(Vector3 at) => CombatPool.Take<Bullet_Stone>(CombatPool.StonePath, at)!;

    [Fact]
    public void An_arrow_homes_on_a_target_that_moves_and_strikes_it_within_a_tenth_of_a_unit()
    {
        var arrow = Arrow(_shooter.Transform.Position);
        arrow.Inite_Arrow(_target.GameObject, 9f, _shooter, null);
        float closest = float.MaxValue;
        // The cap of 120 frames, two seconds, ends the loop even if the arrow never strikes; the
        // checks below then fail instead of the test hanging.
        for (int frame = 0; frame < 120 && arrow.GameObject.ActiveSelf; frame++)
        {
            // The target runs sideways across the arrow's path.
            _target.Transform.Position += new Vector3(0f, 0f, 2.5f / 60f);
            // Measured after the target's move and before the arrow's, so the arrow's last step is
            // not seen. That is why the bound below is 0.25 and not the tenth of a unit at which
            // it strikes.
            closest = MathF.Min(closest, Vector3.Distance(arrow.Transform.Position, _target.Transform.Position));
            World.Step();
        }

        Assert.Equal(9f, Lost);
        Assert.True(closest < 0.25f);
        Assert.False(arrow.GameObject.ActiveSelf);
        // The shot starts along the x axis, where this product is 0. Only an arrow that turned
        // after the target's run along z gets above 0.3.
        Assert.True(Vector3.Dot(arrow.Transform.Right, Vector3.UnitZ) > 0.3f, "the arrow turned towards the runner");
    }

    [Fact]
    public void The_arrows_on_hit_action_sees_the_target_before_the_arrows_own_hit()
    {
        var order = new List<string>();
        var arrow = Arrow(_shooter.Transform.Position);
        // The action notes the damage already done when it is called: 0 means it ran before the
        // arrow's own 9 were taken off, and the single entry means it ran once.
        arrow.Inite_Arrow(_target.GameObject, 9f, _shooter, t => order.Add("action at " + (Tough - Card(t).Health)));

        Seconds(1.5f);

        Assert.Equal(new[] { "action at 0" }, order);
        Assert.Equal(9f, Lost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrow_whose_shooter_or_target_is_gone_stops_and_vanishes_when_its_time_is_up(bool shooterGone)
    {
        var arrow = Arrow(_shooter.Transform.Position);
        arrow.Inite_Arrow(_target.GameObject, 9f, _shooter, null);
        World.Step();
        World.Destroy(shooterGone ? _shooter.GameObject : _target.GameObject);
        World.Step();
        var stoppedAt = arrow.Transform.Position;

        // Two frames have already passed, so this wait ends about 0.17 seconds before the arrow's
        // time is up, and the next one about 0.13 seconds after it.
        Seconds(arrow.Exist_Time - 0.2f);
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(stoppedAt, arrow.Transform.Position);
        Seconds(0.3f);

        Assert.False(arrow.GameObject.ActiveSelf);
        // The loss is compared only when the shooter is the one removed, since in the other case
        // the target itself has been destroyed.
        Assert.Equal(0f, shooterGone ? Lost : 0f);
    }

    [Fact]
    public void An_arrow_armed_without_a_target_stays_inert_for_its_lifetime()
    {
        var at = new Vector3(1f, 0f, 1f);
        var arrow = Arrow(at);
        arrow.Inite_Arrow(null, 9f, _shooter, null);

        Seconds(1f);

        Assert.Equal(at, arrow.Transform.Position);
        Assert.True(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Spent_arrows_are_handed_out_again_so_a_long_volley_makes_no_new_copies()
    {
        var copies = new HashSet<Bullet_Arrow1>();
        for (int i = 0; i < 20; i++)
        {
            var arrow = Arrow(_shooter.Transform.Position);
            copies.Add(arrow);
            arrow.Inite_Arrow(_target.GameObject, 1f, _shooter, null);
            // The wait gives each arrow time to strike and go back before the next is taken, so 20
            // shots can share the pool's 8 copies. The count of damage below leaves room for two
            // arrows that have not struck.
            Seconds(0.8f);
        }

        Assert.InRange(Lost, 18f, 20f);
        var template = Resources.Load<Prefab>(CombatPool.ArrowPath)!;
        Assert.Equal(8, Sanguo.Game.Managers.ObjectPoolManager.dictionary[template].RuntimeSize);
        Assert.True(copies.Count <= 8);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(7f)]
    public void A_stone_lands_in_about_0_87_seconds_whatever_the_distance(float distance)
    {
        _target.Transform.Position = _shooter.Transform.Position + new Vector3(distance, 0f, 0f);
        var stone = Stone(_shooter.Transform.Position);
        stone.Inite_Bullet(_target.GameObject, 5f, 12f);
        int frames = 0;
        while (stone.IsFlying && frames < 120)
        {
            World.Step();
            frames++;
        }

        // The range admits 51 to 53 frames, and 52 are 0.867 seconds. The same range serves
        // distances of 1, 4 and 7, so a farther target means a faster stone, not a longer flight.
        Assert.InRange(frames / 60f, 0.85f, 0.89f);
        Assert.Equal(12f, Lost);
    }

    [Fact]
    public void A_stone_rises_above_its_target_on_the_way()
    {
        var stone = Stone(_shooter.Transform.Position);
        stone.Inite_Bullet(_target.GameObject, 5f, 12f);
        float top = 0f;
        // 40 frames end before the landing at about 52, so the highest point is taken from the
        // flight alone.
        for (int i = 0; i < 40; i++)
        {
            World.Step();
            top = MathF.Max(top, stone.Transform.Position.Y);
        }

        Assert.True(top > 1f, "top " + top);
    }

    [Fact]
    public void A_stone_whose_target_is_gone_lands_on_its_last_place_and_deals_nothing()
    {
        var stone = Stone(_shooter.Transform.Position);
        stone.Inite_Bullet(_target.GameObject, 5f, 12f);
        Seconds(0.3f);
        var last = _target.Transform.Position;
        World.Destroy(_target.GameObject);
        Vector3 landed = default;
        while (stone.IsFlying)
        {
            // Taken before each step, so it ends up as the stone's place one frame before it
            // landed; the tolerance of 0.1 below covers that last step.
            landed = stone.Transform.Position;
            World.Step();
        }

        Assert.True(Vector3.Distance(last, landed) < 0.1f, landed.ToString());
        Assert.False(stone.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_battle_scene_switches_every_arrow_stone_and_effect_off()
    {
        var arrow = Arrow(_shooter.Transform.Position);
        arrow.Inite_Arrow(_target.GameObject, 9f, _shooter, null);
        var stone = Stone(_shooter.Transform.Position);
        stone.Inite_Bullet(_target.GameObject, 5f, 12f);

        Sanguo.Game.Battlefield.Flow.GamePlayManager.Instance = null;
        Vel.Event.VelEGameManager.ChangeToMenuState.SendEventMessage();
        World.Step();

        Assert.Equal("Menu", World.ActiveScene.Name);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.False(stone.GameObject.ActiveSelf);
        // Live covers the pooled objects beyond the two held here, effects included, so nothing of
        // the fight may survive the change of scene.
        Assert.DoesNotContain(PooledCombatObject.Live, o => o.IsAlive());
    }
}
