/*
 * Exercises the river scene's probe helpers and its wandering object in a world that the
 * constructor resets before each test. The probe tests place colliders, call the static detectors
 * directly and read the returned object or the captured log. The wander test instead advances the
 * headless host, because the movement only shows over frames.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Tests.Battlefield;

public sealed class SceneHelperTests
{
    private static readonly int TileMask = Layers.GetMask("Tile");

    public SceneHelperTests() => World.Reset(3);

    private static GameObject Box2D(string name, Vector2 at)
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer("Tile") };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    /// <summary>
    /// The box stands at x = 3, so a probe of length 5 meets it and one of length 1 falls short.
    /// The third row would hit too, but the target is passed as the ignored transform, which gives
    /// null plus a log line. The log is checked in the other rows as well, so a plain miss must
    /// stay silent.
    /// </summary>
    [Theory]
    [InlineData(5f, false, "Target")]
    [InlineData(1f, false, null)]
    [InlineData(5f, true, null)]
    public void A_line_probe_finds_what_it_meets_unless_it_is_the_ignored_object(float distance, bool ignoreTarget, string? found)
    {
        var target = Box2D("Target", new Vector2(3f, 0f));
        using var log = new LogCapture();

        var hit = RaycastDetectionSystem.LinearDetect(Vector2.Zero, Vector2.UnitX, distance, TileMask, Color.Red, ignoreTarget ? target.Transform : null);

        Assert.Equal(found, hit?.Name);
        Assert.Equal(ignoreTarget, log.Texts().Contains("Raycast 检测到自身，忽略该检测结果"));
    }

    [Fact]
    public void A_box_probe_answers_with_the_first_collider_on_its_layers()
    {
        var first = new GameObject("First") { Layer = Layers.NameToLayer("Tile") };
        first.AddComponent(new BoxCollider { Size = Vector3.One });
        var second = new GameObject("Second") { Layer = Layers.NameToLayer("Tile") };
        second.AddComponent(new BoxCollider { Size = Vector3.One });

        // Both boxes cover the origin on the same layer, so only their order of creation separates
        // them.
        Assert.Same(first, RaycastDetectionSystem.RangeDetect3D(Vector3.Zero, new Vector3(0.2f), TileMask, Color.Red));
        Assert.Null(RaycastDetectionSystem.RangeDetect3D(Vector3.Zero, new Vector3(0.2f), Layers.GetMask("Rive"), Color.Red));
        Assert.Null(RaycastDetectionSystem.RangeDetect3D(new Vector3(5f, 0f, 0f), new Vector3(0.2f), TileMask, Color.Red));
    }

    [Fact]
    public void A_wanderer_walks_level_to_its_point_then_trembles_around_it()
    {
        var go = new GameObject("Wisp");
        go.Transform.Position = new Vector3(0.5f, 2f, 3.5f);
        var wander = go.AddComponent<RandomWander>();

        // Sixty frames are one second, in which X goes from 0.5 to 1.0 while the height stays at
        // 2.
        HeadlessHost.Run(60);
        Assert.Equal(1f, go.Transform.Position.X, 2);
        Assert.Equal(2f, go.Transform.Position.Y);
        Assert.False(wander.reachedTarget);

        // At 0.5 a second the remaining 2.5 units to x = 3.5 take five seconds, so six leave a
        // margin. After arrival the height is 0, no longer 2.
        HeadlessHost.RunSeconds(6f);
        Assert.True(wander.reachedTarget);
        var offsets = new HashSet<Vector3>();
        for (int i = 0; i < 20; i++)
        {
            HeadlessHost.Run(1);
            var p = go.Transform.Position;
            Assert.InRange(p.X - 3.5f, -0.1f, 0.1f);
            Assert.InRange(p.Z - 3.5f, -0.1f, 0.1f);
            Assert.Equal(0f, p.Y);
            offsets.Add(p);
        }

        // Standing still within the range would pass the checks above, so the number of distinct
        // positions proves the trembling.
        Assert.True(offsets.Count > 10);
    }
}
