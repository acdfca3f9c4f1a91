/*
 * Tests the river object in a bare world: where it lies, when its collider can be hit, whom it
 * announces and how its ripples drift. The constructor clears the world and the event bus, builds
 * the river and steps once before a test begins. State changes are sent as messages on the static
 * bus: ready switches the collider off and redraws the course, fighting makes the band hittable.
 * Points on the curve are kept in the river's own space, and OnBoard turns them into world
 * positions.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.River;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class RiverTests : IDisposable
{
    private static readonly int RiverMask = Layers.GetMask("Rive");
    private readonly RiverController _river;

    public RiverTests()
    {
        World.Reset(7);
        VelEvent.Reset();
        _river = RiverObject.Build(null);
        World.Step();
    }

    /// <summary>
    /// The bus is static, so the river's listeners would otherwise still be there for later tests.
    /// </summary>
    public void Dispose() => VelEvent.Reset();

    // A point on the drawn curve, on the board.
    private Vector3 OnBoard(int sample) => _river.Transform.TransformPoint(_river._linePoints[sample]);

    private bool FoundByOverlap(Vector3 point, int mask) =>
        Physics.OverlapSphere(point, 0.1f, mask).Any(c => c.GameObject == _river.GameObject);

    private bool FoundByRay(Vector3 point) =>
        Physics.Raycast(new Ray(point + Vector3.UnitY * 3f, -Vector3.UnitY), out var hit, 10f, RiverMask)
        && hit.GameObject == _river.GameObject;

    [Fact]
    public void The_river_lies_on_the_board_with_its_depth_along_world_z()
    {
        var start = OnBoard(0);
        var end = OnBoard(RiverGeometry.SampleCount - 1);

        Assert.Equal(0f, start.Y, 4);
        Assert.Equal(7.5f, end.X, 4);
        Assert.Equal(_river._controlPoint5.Y, end.Z, 4);
        Assert.Equal("Rive", _river.GameObject.Tag);
        Assert.Equal("Rive", Layers.LayerToName(_river.GameObject.Layer));
    }

    [Fact]
    public void The_band_is_found_on_the_river_layer_only_while_fighting_and_moves_at_every_ready()
    {
        var probe = OnBoard(30);
        VelEGamePlay.ChangeToFightingState.SendEventMessage();
        Assert.True(FoundByOverlap(probe, RiverMask));
        Assert.True(FoundByRay(probe));
        Assert.False(FoundByOverlap(probe, Layers.GetMask("Tile", "Hero")));

        var before = (_river._controlPoint0, _river._controlPoint2, _river._controlPoint5);
        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        Assert.False(FoundByOverlap(probe, RiverMask));
        Assert.False(FoundByRay(probe));
        Assert.False(_river.meshCollider!.Enabled);
        Assert.NotEqual(before, (_river._controlPoint0, _river._controlPoint2, _river._controlPoint5));

        VelEGamePlay.ChangeToFightingState.SendEventMessage();
        // The course has moved, so the old probe is of no use and the point is taken from the new
        // curve.
        Assert.True(FoundByOverlap(OnBoard(30), RiverMask));
    }

    [Fact]
    public void The_collision_mesh_is_the_triangulated_outline_in_the_river_plane()
    {
        var mesh = _river.RiverMesh!;

        Assert.Equal(2 * RiverGeometry.SampleCount, mesh.Vertices.Length);
        Assert.All(mesh.Vertices, v => Assert.Equal(0f, v.Z));
        // A simple polygon of n corners splits into n - 2 triangles, and the outline has two
        // corners per sample.
        Assert.Equal(2 * RiverGeometry.SampleCount - 2, mesh.TriangleCount);
        Assert.Same(mesh, _river.meshCollider!.Mesh);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Hero", false)]
    public void Only_a_player_wading_in_is_announced(string tag, bool announced)
    {
        VelEGamePlay.ChangeToFightingState.SendEventMessage();
        var wader = new GameObject("Wader") { Tag = tag };
        // The wader waits far from the river for three frames, so the move onto the curve is a
        // fresh entry and falls inside the log capture.
        wader.Transform.Position = new Vector3(20f, 0f, 20f);
        wader.AddComponent(new SphereCollider { Radius = 0.1f });
        HeadlessHost.Run(3);
        using var log = new LogCapture();

        wader.Transform.Position = OnBoard(20);
        HeadlessHost.Run(3);

        Assert.Equal(announced, log.Texts(LogKind.Info).Contains("玩家进入了河流！"));
    }

    [Fact]
    public void Ripples_flow_downstream_and_stay_inside_the_band()
    {
        var ripple = _river.Transform.Find("Ripples/Ripple_0")!.GameObject.GetComponent<LineRenderer>()!;
        var arc = new RiverArc();
        arc.Rebuild(_river._linePoints);
        float Along(Vector3 p) => NearestAlong(arc, new Vector2(p.X, p.Y), out _);

        float before = Along(ripple.GetPosition(0));
        HeadlessHost.Run(30);
        float after = Along(ripple.GetPosition(0));

        Assert.True(after > before);
        for (int k = 0; k < ripple.PositionCount; k++)
        {
            // Ripple points are compared with the arc in the river's own space, without a
            // transform; 0.5 is half of a one-unit band.
            var p = ripple.GetPosition(k);
            NearestAlong(arc, new Vector2(p.X, p.Y), out float distance);
            Assert.True(distance < 0.5f, $"ripple point {k} is {distance} from the curve");
        }
    }

    private static float NearestAlong(RiverArc arc, Vector2 point, out float distance)
    {
        distance = float.MaxValue;
        float best = 0f;
        // Walks the arc in steps of 0.01, so the result is accurate to about half a step; on a tie
        // the earlier place wins, because only a strictly smaller distance replaces it.
        for (float s = 0f; s <= arc.Total; s += 0.01f)
        {
            float d = Vector2.Distance(arc.PointAt(s, 0f), point);
            if (d < distance)
            {
                distance = d;
                best = s;
            }
        }

        return best;
    }
}
