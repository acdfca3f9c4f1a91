/*
 * Checks when overlapping colliders report trigger enter and exit to the behaviours on both
 * objects. The constructor puts a box trigger at the origin and a small solid sphere well away
 * from it, each with a Probe that writes to one shared log. The tests move the sphere or switch
 * something off, let HeadlessHost run some frames, and compare the log, whose order matters: the
 * river's entry comes before the unit's.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class TriggerContactTests
{
    private readonly List<string> _log = new();
    private readonly GameObject _river;
    private readonly GameObject _unit;
    private readonly BoxCollider _riverCollider;
    private readonly SphereCollider _unitCollider;

    public TriggerContactTests()
    {
        World.Reset();
        _river = new GameObject("river");
        _riverCollider = _river.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2), IsTrigger = true });
        _river.AddComponent(new Probe(_log));
        _unit = new GameObject("unit");
        _unit.Transform.Position = new Vector3(5, 0, 0);
        _unitCollider = _unit.AddComponent(new SphereCollider { Radius = 0.2f });
        _unit.AddComponent(new Probe(_log));
    }

    private sealed class Probe : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
    {
        private readonly List<string> _log;

        public Probe(List<string> log) => _log = log;

        public void OnTriggerEnter(Collider other) => _log.Add($"{Name} enter {other.Name}");

        public void OnTriggerExit(Collider other) => _log.Add($"{Name} exit {other.Name}");
    }

    [Fact]
    public void Contact_enters_once_on_both_objects_and_exits_when_apart_or_disabled()
    {
        HeadlessHost.Run(3);
        Assert.Empty(_log);

        // The box reaches x = 1. At 0.9 the sphere of radius 0.2 spans 0.7 to 1.1 and overlaps it;
        // at 1.3 its near side is at 1.1 and the two are apart.
        _unit.Transform.Position = new Vector3(0.9f, 0, 0);
        HeadlessHost.Run(3);
        Assert.Equal(new[] { "river enter unit", "unit enter river" }, _log);

        // Thirty more frames in contact must add nothing, since enter is reported once and not per
        // step.
        HeadlessHost.Run(30);
        Assert.Equal(2, _log.Count);

        _unit.Transform.Position = new Vector3(1.3f, 0, 0);
        HeadlessHost.Run(3);
        Assert.Equal(new[] { "river exit unit", "unit exit river" }, _log.Skip(2));

        _log.Clear();
        _unit.Transform.Position = Vector3.Zero;
        HeadlessHost.Run(3);
        // Nothing moves here: disabling a collider during an overlap must itself produce the exit
        // on both sides.
        _riverCollider.Enabled = false;
        HeadlessHost.Run(3);
        Assert.Equal(new[] { "river enter unit", "unit enter river", "river exit unit", "unit exit river" }, _log);
    }

    [Theory]
    [InlineData("both solid")]
    [InlineData("unit collider disabled")]
    [InlineData("time frozen")]
    public void No_contact_is_reported_without_a_trigger_an_enabled_collider_or_a_fixed_step(string how)
    {
        switch (how)
        {
            case "both solid": _riverCollider.IsTrigger = false; break;
            case "unit collider disabled": _unitCollider.Enabled = false; break;
            case "time frozen": Time.TimeScale = 0f; break;
        }

        // The sphere now sits in the middle of the box, so only the switched condition can keep
        // the log empty.
        _unit.Transform.Position = Vector3.Zero;
        HeadlessHost.Run(5);
        Assert.Empty(_log);
    }

    [Fact]
    public void Disabled_behaviours_hear_nothing_while_the_other_side_still_does()
    {
        // Only the Probe is disabled, not the collider, so the contact is still found and the
        // river still hears of it.
        _unit.GetComponent<Probe>()!.Enabled = false;
        _unit.Transform.Position = Vector3.Zero;
        HeadlessHost.Run(3);
        Assert.Equal(new[] { "river enter unit" }, _log);
    }
}
