/*
 * Answers sphere, box and ray tests against a cached world-space copy of a mesh's triangles. Those
 * tests, the bounds and the triangle count all go through Refresh first, which calls Rebuild only
 * when the cache is stale. Rebuild transforms the vertices, keeps the usable index triples, then
 * derives a box per triangle and one around them all; each step reads the result of the one
 * before. Overlap tests stop at the first touching triangle, while a ray cast walks them all to
 * find the nearest.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Collision against the triangles of a runtime-built <see cref="Mesh"/> (two-sided, not convex). The world
/// triangles are rebuilt when the mesh is set or edited and when the object moves. Each triangle keeps its
/// bounding box, so an overlap test skips the many triangles far from the query before the exact test (the
/// river's mesh spans the board, and every unit is tested against it at every fixed step).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private bool _dirty = true;
    private int _builtVersion;
    private Matrix4x4 _builtMatrix;
    private Vector3[] _world = Array.Empty<Vector3>();
    /// <summary>
    /// Holds the kept index triples packed from the front. This array and _triangleBounds only
    /// grow, so entries past _triangleCount may be left over from a larger mesh; loop to the count,
    /// not to the length.
    /// </summary>
    private int[] _triangles = Array.Empty<int>();
    private int _triangleCount;
    private Bounds _bounds;
    private Bounds[] _triangleBounds = Array.Empty<Bounds>();

    /// <summary>The collision mesh; setting it rebuilds the collider before the next query.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            // Needed besides the version check, because a different mesh may carry the same
            // version number as the old one.
            _dirty = true;
        }
    }

    /// <summary>Number of usable triangles after the last rebuild.</summary>
    public int TriangleCount
    {
        get
        {
            Refresh();
            return _triangleCount;
        }
    }

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        Refresh();
        if (!_bounds.Intersects(new Bounds(center, new Vector3(radius * 2f))))
        {
            return false;
        }

        float r2 = radius * radius;
        var query = new Bounds(center, new Vector3(radius * 2f));
        for (int i = 0; i < _triangleCount; i++)
        {
            if (!_triangleBounds[i].Intersects(query))
            {
                continue;
            }

            var (a, b, c) = Triangle(i);
            // Compares squared lengths to avoid a square root; a triangle exactly at the radius
            // counts as touching.
            if (Vector3.DistanceSquared(Intersection.ClosestPointOnTriangle(center, a, b, c), center) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    internal override bool OverlapsBox(in Obb box)
    {
        Refresh();
        var query = box.Bounds;
        if (!_bounds.Intersects(query))
        {
            return false;
        }

        for (int i = 0; i < _triangleCount; i++)
        {
            if (!_triangleBounds[i].Intersects(query))
            {
                continue;
            }

            var (a, b, c) = Triangle(i);
            if (Intersection.TriangleBox(a, b, c, box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Without a hit, distance stays at maxDistance and normal at zero, so callers must check the
    /// result first.
    /// </summary>
    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        Refresh();
        distance = maxDistance;
        normal = default;
        bool hit = false;
        for (int i = 0; i < _triangleCount; i++)
        {
            var (a, b, c) = Triangle(i);
            // Each hit lowers the limit for the triangles after it: with hits at 8, 5 and 6,
            // distance goes to 8, then 5, and 6 is refused.
            if (Intersection.RayTriangle(ray, a, b, c, out float t) && t <= distance)
            {
                distance = t;
                var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // Two-sided: report the face the ray came from.
                normal = Vector3.Dot(n, ray.Direction) > 0f ? -n : n;
                hit = true;
            }
        }

        return hit;
    }

    /// <summary>
    /// The other shape runs the test against this mesh. Two mesh colliders never overlap, and
    /// refusing that pair also stops them from handing the call back and forth without end.
    /// </summary>
    internal override bool Overlaps(Collider other) => other is not MeshCollider && other.Overlaps(this);

    private (Vector3 A, Vector3 B, Vector3 C) Triangle(int i) =>
        (_world[_triangles[i * 3]], _world[_triangles[i * 3 + 1]], _world[_triangles[i * 3 + 2]]);

    private void Refresh()
    {
        // The matrix comparison is exact, so any change of position, rotation or scale triggers a
        // rebuild.
        if (_dirty || (_mesh is not null && (_builtVersion != _mesh.Version || Transform.LocalToWorld != _builtMatrix)))
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        _dirty = false;
        _triangleCount = 0;
        // Without a usable triangle the bounds remain this zero-size box at the object's position.
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
        if (_mesh is null)
        {
            return;
        }

        _builtVersion = _mesh.Version;
        _builtMatrix = Transform.LocalToWorld;
        var vertices = _mesh.Vertices;
        if (_world.Length != vertices.Length)
        {
            _world = new Vector3[vertices.Length];
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            _world[i] = Vector3.Transform(vertices[i], _builtMatrix);
        }

        CopyValidTriangles(_mesh.Triangles, vertices.Length);
        if (_triangleBounds.Length < _triangleCount)
        {
            _triangleBounds = new Bounds[_triangleCount];
        }

        for (int i = 0; i < _triangleCount; i++)
        {
            var (a, b, c) = Triangle(i);
            _triangleBounds[i] = Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }

        if (_triangleCount > 0)
        {
            // Starts from a used vertex so that the world origin is not drawn into the box;
            // vertices that no kept triangle uses do not widen it.
            var b = new Bounds(_world[_triangles[0]], Vector3.Zero);
            for (int i = 0; i < _triangleCount * 3; i++)
            {
                b.Encapsulate(_world[_triangles[i]]);
            }

            _bounds = b;
        }
    }

    /// <summary>
    /// Appends at _triangleCount, which the caller must have set to zero. Dropping bad triples here
    /// lets Triangle index _world without checks.
    /// </summary>
    private void CopyValidTriangles(int[] source, int vertexCount)
    {
        if (_triangles.Length < source.Length)
        {
            _triangles = new int[source.Length];
        }

        int bad = 0;
        // The bound leaves out an incomplete last triple: 7 indices give triangles at 0 and 3, and
        // one stray index for the warning.
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            int a = source[i], b = source[i + 1], c = source[i + 2];
            // The unsigned cast turns a negative index into a huge one, so a single comparison
            // covers both ends of the range.
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount)
            {
                bad++;
                continue;
            }

            _triangles[_triangleCount * 3] = a;
            _triangles[_triangleCount * 3 + 1] = b;
            _triangles[_triangleCount * 3 + 2] = c;
            _triangleCount++;
        }

        if (bad > 0 || source.Length % 3 != 0)
        {
            Log.Warning($"Mesh collider on '{Name}': skipped {bad} triangles with bad vertex indices and {source.Length % 3} stray indices.");
        }
    }
}
