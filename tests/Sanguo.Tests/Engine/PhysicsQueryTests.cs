/*
 * Checks overlap queries, raycasts and plane intersections against distances worked out by hand.
 * Make builds a collider of a named shape, a query is run on it, and the result is compared with
 * the expected hit, order, distance or normal. Many positions lie just inside or just outside the
 * limit, so a test by bounding boxes alone would fail some of them. The world is reset before each
 * test because queries search all colliders in it. Later tests cover layer masks, result order,
 * short result arrays, moved or changed meshes and the 2D raycast.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class PhysicsQueryTests
{
    public PhysicsQueryTests() => World.Reset();

    /// <summary>A unit quad in local x/y turned onto the ground: it covers x and z in [0, 1] at y = 0.</summary>
    private static MeshCollider GroundQuad()
    {
        var go = new GameObject("quad");
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return go.AddComponent(new MeshCollider { Mesh = mesh });
    }

    /// <summary>
    /// Builds a collider by name. The mesh kind ignores position, yaw and scale and is always the
    /// ground quad at the origin, which is why its rows pass default values. Yaw is in degrees
    /// about y.
    /// </summary>
    private static Collider Make(string kind, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        if (kind == "mesh")
        {
            return GroundQuad();
        }

        var go = new GameObject(kind);
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        go.Transform.LocalScale = new Vector3(scale);
        return kind switch
        {
            "sphere" => go.AddComponent(new SphereCollider { Radius = 0.5f }),
            "box" => go.AddComponent(new BoxCollider()),
            "longbox" => go.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 4f) }),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// The nearest point of the collider decides. A sphere of radius 0.5 at 1.4 comes within 0.9 of
    /// the centre and is found, at 1.6 only within 1.1. Scale 3 makes its radius 1.5, which reaches
    /// from 2 to 0.5. The long box at x = 2 ends at 1.9 unturned, but a yaw of 90° lays its half
    /// length of 2 along x, back to the origin.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, Vector3, float, bool> SphereCases => new()
    {
        // kind, collider position, yaw, scale, query centre, query radius, expected
        { "sphere", new(1.4f, 0, 0), 0, 1, Vector3.Zero, 1, true },
        { "sphere", new(1.6f, 0, 0), 0, 1, Vector3.Zero, 1, false },
        { "sphere", new(2f, 0, 0), 0, 3, Vector3.Zero, 1, true },
        { "box", new(1.4f, 0, 0), 0, 1, Vector3.Zero, 1, true },
        // Bounds overlap but the corner is 1.13 away.
        { "box", new(1.3f, 1.3f, 0), 0, 1, Vector3.Zero, 1, false },
        { "longbox", new(2f, 0, 0), 0, 1, Vector3.Zero, 1, false },
        { "longbox", new(2f, 0, 0), 90, 1, Vector3.Zero, 1, true },
        { "mesh", default, 0, 1, new(0.5f, 0.05f, 0.5f), 0.1f, true },
        { "mesh", default, 0, 1, new(0.5f, 0.3f, 0.5f), 0.1f, false },
        { "mesh", default, 0, 1, new(1.05f, 0f, 0.5f), 0.1f, true },
        { "mesh", default, 0, 1, new(1.2f, 0f, 0.5f), 0.1f, false },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void Sphere_overlap_is_exact_for_every_collider_shape(string kind, Vector3 at, float yaw, float scale, Vector3 center, float radius, bool expected)
    {
        var collider = Make(kind, at, yaw, scale);
        var found = Physics.OverlapSphere(center, radius);
        // Only membership is compared.
        Assert.Equal(expected, found.Contains(collider));
    }

    /// <summary>
    /// Half extents of one make a query box from -1 to 1. The sphere at (1.3, 1.3) is 0.42 from the
    /// box corner and touches with its radius of 0.5; at (1.4, 1.4) the gap is 0.57. Over the mesh,
    /// a box centred at height 0.1 with half height 0.2 crosses y = 0, while one centred at 0.3
    /// stops at 0.1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, bool> BoxCases => new()
    {
        // kind, collider position, query centre, query half extents, query yaw, expected
        { "sphere", new(1.3f, 1.3f, 0), Vector3.Zero, Vector3.One, 0, true },
        { "sphere", new(1.4f, 1.4f, 0), Vector3.Zero, Vector3.One, 0, false },
        { "box", new(1.4f, 0, 0), Vector3.Zero, Vector3.One, 0, true },
        { "box", new(1.6f, 0, 0), Vector3.Zero, Vector3.One, 0, false },
        // A long thin box turned 45° about y reaches along (1, 0, −1), not (1, 0, 1).
        { "box", new(1.5f, 0, -1.5f), Vector3.Zero, new(3f, 0.1f, 0.1f), 45, true },
        { "box", new(1.5f, 0, 1.5f), Vector3.Zero, new(3f, 0.1f, 0.1f), 45, false },
        { "mesh", default, new(0.5f, 0.1f, 0.5f), new(0.2f, 0.2f, 0.2f), 0, true },
        { "mesh", default, new(0.5f, 0.3f, 0.5f), new(0.2f, 0.2f, 0.2f), 0, false },
        { "mesh", default, new(1.5f, 0f, 0.5f), new(1f, 0.1f, 0.1f), 0, true },
        { "mesh", default, new(1.5f, 0f, 1.5f), new(0.6f, 0.1f, 0.1f), 45, false },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void Box_overlap_respects_the_query_rotation_and_the_collider_shape(string kind, Vector3 at, Vector3 center, Vector3 half, float yaw, bool expected)
    {
        var collider = Make(kind, at);
        var found = Physics.OverlapBox(center, half, MathUtil.Euler(0f, yaw, 0f));
        Assert.Equal(expected, found.Contains(collider));
    }

    /// <summary>
    /// Each name is one way to take a collider out of reach; the switch below applies it, except
    /// for the last, which is set while the component is built. Both an overlap and a raycast must
    /// then come back empty.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    [InlineData("other layer")]
    [InlineData("destroyed")]
    [InlineData("disabled before adding")]
    public void Colliders_out_of_play_or_outside_the_mask_are_not_found(string how)
    {
        var parent = new GameObject("parent");
        var go = GameObject.Create("c", parent.Transform);
        go.Layer = Layers.NameToLayer("Hero");
        var c = go.AddComponent(new SphereCollider { Enabled = how != "disabled before adding" });
        int mask = Layers.GetMask("Hero");
        switch (how)
        {
            case "disabled": c.Enabled = false; break;
            case "inactive": go.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "other layer": go.Layer = Layers.NameToLayer("Enemy"); break;
            // Destruction takes effect at the end of the frame, so EndFrame is needed before the
            // queries.
            case "destroyed": World.Destroy(go); World.EndFrame(); break;
        }

        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1f, mask));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out _, 100f, mask));
    }

    [Fact]
    public void Results_keep_creation_order_after_toggling_and_non_alloc_stops_at_the_array_length()
    {
        var a = Make("sphere", Vector3.Zero);
        var b = Make("sphere", new Vector3(0.1f, 0, 0));
        var c = Make("sphere", new Vector3(0.2f, 0, 0));
        // Switching a collider or its object off and on must not move it to the end of the
        // results.
        a.Enabled = false;
        a.Enabled = true;
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        Assert.Equal(new Collider[] { a, b, c }, Physics.OverlapSphere(Vector3.Zero, 1f));

        var two = new Collider[2];
        // Three colliders overlap but the array holds two, so the first two in creation order are
        // kept and the return value is the number written.
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, two));
        Assert.Equal(new Collider[] { a, b }, two);
        // The query spans x from 0.65 to 0.75. The spheres end at 0.5, 0.6 and 0.7, so only c is
        // touched.
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(new Vector3(0.7f, 0, 0), new Vector3(0.05f), two, Quaternion.Identity));
        Assert.Same(c, two[0]);
    }

    [Fact]
    public void Raycast_gives_the_nearest_hit_with_point_and_normal_and_honours_masks()
    {
        var near = Make("box", new Vector3(3, 0, 0));
        var mid = Make("sphere", new Vector3(5, 0, 0));
        var far = Make("box", new Vector3(7, 0, 0));
        near.GameObject.Layer = Layers.NameToLayer("Hero");
        // The direction has length 2 on purpose: distances come out in world units, 2.5 to the
        // face of the near box, and not in multiples of the direction.
        var ray = new Ray(Vector3.Zero, new Vector3(2, 0, 0));

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(2.5f, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // The inverted mask leaves out the near box, so the sphere is next, at 5 - 0.5 = 4.5.
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~Layers.GetMask("Hero")));
        Assert.Same(mid, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // The nearest face is at 2.5, beyond the limit of 2.
        Assert.False(Physics.Raycast(ray, out _, 2f));
        Assert.Equal(new Collider[] { near, mid, far }, Physics.RaycastAll(ray).Select(h => h.Collider!).ToArray());

        // A raycast without a mask skips this layer.
        mid.GameObject.Layer = Layers.NameToLayer("Ignore Raycast");
        Assert.Equal(new Collider[] { near, far }, Physics.RaycastAll(ray).Select(h => h.Collider!).ToArray());
    }

    [Fact]
    public void Raycast_into_a_short_array_keeps_the_nearest_hits_and_an_empty_array_gets_none()
    {
        // The farthest box is created first, so filling the array in creation order would keep it
        // and lose a nearer hit.
        Make("box", new Vector3(7, 0, 0));
        var near = Make("box", new Vector3(3, 0, 0));
        var mid = Make("sphere", new Vector3(5, 0, 0));
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        var two = new RaycastHit[2];

        Assert.Equal(2, Physics.RaycastNonAlloc(ray, two));
        Assert.Equal(new Collider[] { near, mid }, two.Select(h => h.Collider!).ToArray());
        Assert.Equal(0, Physics.RaycastNonAlloc(ray, Array.Empty<RaycastHit>()));
    }

    [Theory]
    [InlineData(-30f)]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(135f)]
    public void Raycast_meets_turned_boxes_along_their_length_and_flat_meshes_from_above(float yaw)
    {
        var quad = GroundQuad();
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.25f, 3f, 0.75f), -Vector3.UnitY), out var hit));
        Assert.Same(quad, hit.Collider);
        Assert.Equal(3f, hit.Distance, 4);
        // Compared with a tolerance because the quad is turned by 90° and its normal carries
        // rounding.
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-5f);

        // Far enough from the quad that neither downward ray below can hit it.
        var center = new Vector3(5f, 0f, 0.5f);
        var box = Make("longbox", center, yaw);
        // The direction of the box's long side after the yaw; the second vector is level and at
        // right angles to it.
        var along = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, yaw, 0f));
        var across = Vector3.Cross(Vector3.UnitY, along);
        Assert.True(Physics.Raycast(new Ray(center + along * 1.5f + Vector3.UnitY * 3f, -Vector3.UnitY), out hit));
        Assert.Same(box, hit.Collider);
        // The point 1.5 along lies within the half length of 2, and the top is at 0.1, so a ray
        // from height 3 travels 2.9. The same offset across is far beyond the half width of 0.1
        // and misses.
        Assert.Equal(2.9f, hit.Distance, 4);
        Assert.False(Physics.Raycast(new Ray(center + across * 1.5f + Vector3.UnitY * 3f, -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_mesh_collider_rebuilds_when_its_object_moves_or_its_mesh_changes()
    {
        var quad = GroundQuad();
        Assert.NotEmpty(Physics.OverlapSphere(new Vector3(0.5f, 0f, 0.5f), 0.1f));
        // The collider must follow its transform: the old place is empty and the quad now covers x
        // from 10 to 11.
        quad.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Empty(Physics.OverlapSphere(new Vector3(0.5f, 0f, 0.5f), 0.1f));
        Assert.NotEmpty(Physics.OverlapSphere(new Vector3(10.5f, 0f, 0.5f), 0.1f));

        using var log = new LogCapture();
        // Index 9 points past the four vertices, so that triangle is dropped with one warning and
        // the other is kept.
        quad.Mesh!.Triangles = new[] { 0, 1, 9, 0, 2, 3 };
        Assert.Equal(1, quad.TriangleCount);
        Assert.Single(log.Texts(LogKind.Warning));
    }

    /// <summary>
    /// The first ray drops 1/√2 per unit of length, so falling 5 takes 5√2. A parallel ray gives
    /// false and 0. A ray pointing away gives false but still hands out -5, so the return value
    /// must be checked before the distance is used.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, bool, float> PlaneCases => new()
    {
        // ray origin, ray direction, plane point (normal up), hit, enter
        { new(0, 5, 0), new(0, -1, 1), Vector3.Zero, true, 5f * MathF.Sqrt(2f) },
        { new(0, 5, 0), new(0, -1, 0), new(0, 2, 0), true, 3f },
        { new(0, 5, 0), new(1, 0, 0), Vector3.Zero, false, 0f },
        { new(0, 5, 0), new(0, 1, 0), Vector3.Zero, false, -5f },
    };

    [Theory]
    [MemberData(nameof(PlaneCases))]
    public void Plane_raycast_gives_the_distance_along_the_ray(Vector3 origin, Vector3 direction, Vector3 point, bool expected, float enter)
    {
        var plane = PlaneUtil.FromNormalAndPoint(Vector3.UnitY, point);
        var ray = new Ray(origin, direction);
        Assert.Equal(expected, plane.Raycast(ray, out float distance));
        Assert.Equal(enter, distance, 4);
    }

    [Fact]
    public void Raycast2D_finds_the_nearest_2D_collider_and_starts_inside_at_zero()
    {
        var circleObj = new GameObject("circle");
        circleObj.Transform.Position = new Vector3(6, 0, 0);
        var circle = circleObj.AddComponent(new CircleCollider2D { Radius = 1f });
        var boxObj = new GameObject("box");
        boxObj.Transform.Position = new Vector3(3, 0, 0);
        boxObj.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var box = boxObj.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Same(box, hit.Collider);
        // Turned by 45°, the unit box points a corner at the ray, half a diagonal (about 0.707)
        // before its centre at 3.
        Assert.Equal(3f - MathF.Sqrt(0.5f), hit.Distance, 4);

        boxObj.Layer = Layers.NameToLayer("Hero");
        hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, ~Layers.GetMask("Hero"));
        Assert.Same(circle, hit.Collider);
        Assert.Equal(new Vector2(5, 0), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);

        // The circle starts at 6 - 1 = 5, just beyond the range of 4.9. The hit converts to false
        // when nothing was met.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4.9f, ~Layers.GetMask("Hero")));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10f));

        // The origin is 0.5 from the circle's centre and so inside it, which counts as a hit at
        // distance 0.
        var inside = Physics2D.Raycast(new Vector2(6, 0.5f), Vector2.UnitX, 1f);
        Assert.Same(circle, inside.Collider);
        Assert.Equal(0f, inside.Distance);
    }
}
