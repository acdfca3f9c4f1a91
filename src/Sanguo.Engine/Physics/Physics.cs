using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Queries against the registered 3D colliders (enabled, active in the hierarchy). Results come in collider
/// creation order (ray casts: nearest first); triggers are found like any other collider. The NonAlloc
/// variants fill a caller's array and allocate nothing.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast" (2): the default of ray casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static readonly List<Collider> _found = new(64);
    private static RaycastHit[] _hitScratch = new RaycastHit[64];

    /// <summary>Colliders touching a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        ToArray(new SphereQuery(center, radius), layerMask);

    /// <summary>Fills <paramref name="results"/> with colliders touching a sphere; returns how many (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers) =>
        Fill(new SphereQuery(center, radius), results, layerMask);

    /// <summary>Colliders touching an axis-aligned box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers) =>
        OverlapBox(center, halfExtents, Quaternion.Identity, layerMask);

    /// <summary>Colliders touching a turned box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers) =>
        ToArray(new BoxQuery(new Obb(center, rotation, halfExtents)), layerMask);

    /// <summary>Fills <paramref name="results"/> with colliders touching a turned box; returns how many.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = AllLayers) =>
        Fill(new BoxQuery(new Obb(center, rotation, halfExtents)), results, layerMask);

    /// <summary>The nearest collider a ray enters within a distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        float best = maxDistance;
        var colliders = PhysicsSystem.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.InMask(layerMask) && c.Raycast(ray, best, out float d, out var n) && (hit.Collider is null || d < best))
            {
                best = d;
                hit = new RaycastHit(c, ray.GetPoint(d), n, d);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Whether a ray enters any collider within a distance.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Every collider a ray enters within a distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        int needed = PhysicsSystem.Colliders.Count;
        if (_hitScratch.Length < needed)
        {
            _hitScratch = new RaycastHit[needed];
        }

        int count = RaycastNonAlloc(ray, _hitScratch, maxDistance, layerMask);
        var result = new RaycastHit[count];
        Array.Copy(_hitScratch, result, count);
        // The scratch must not keep colliders (and their objects) alive after a scene load.
        Array.Clear(_hitScratch, 0, count);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with the hits of a ray, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (results.Length == 0)
        {
            return 0;
        }

        int count = 0;
        var colliders = PhysicsSystem.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.InMask(layerMask) || !c.Raycast(ray, maxDistance, out float d, out var n))
            {
                continue;
            }

            var hit = new RaycastHit(c, ray.GetPoint(d), n, d);
            if (count < results.Length)
            {
                results[count++] = hit;
            }
            else if (d < results[count - 1].Distance)
            {
                results[count - 1] = hit; // full: keep the nearest
            }
            else
            {
                continue;
            }

            // Insertion step keeps the array sorted by distance.
            for (int k = count - 1; k > 0 && results[k].Distance < results[k - 1].Distance; k--)
            {
                (results[k], results[k - 1]) = (results[k - 1], results[k]);
            }
        }

        return count;
    }

    private static Collider[] ToArray<TQuery>(TQuery query, int layerMask)
        where TQuery : struct, IOverlapQuery
    {
        _found.Clear();
        var colliders = PhysicsSystem.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (Touches(colliders[i], query, layerMask))
            {
                _found.Add(colliders[i]);
            }
        }

        var result = _found.ToArray();
        _found.Clear();
        return result;
    }

    private static int Fill<TQuery>(TQuery query, Collider[] results, int layerMask)
        where TQuery : struct, IOverlapQuery
    {
        int count = 0;
        var colliders = PhysicsSystem.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            if (Touches(colliders[i], query, layerMask))
            {
                results[count++] = colliders[i];
            }
        }

        return count;
    }

    private static bool Touches<TQuery>(Collider c, in TQuery query, int layerMask)
        where TQuery : struct, IOverlapQuery =>
        c.InMask(layerMask) && c.Bounds.Intersects(query.Bounds) && query.Touches(c);

    private interface IOverlapQuery
    {
        Bounds Bounds { get; }

        bool Touches(Collider c);
    }

    private readonly struct SphereQuery : IOverlapQuery
    {
        private readonly Vector3 _center;
        private readonly float _radius;

        public SphereQuery(Vector3 center, float radius)
        {
            _center = center;
            _radius = MathF.Abs(radius);
            Bounds = new Bounds(center, new Vector3(_radius * 2f));
        }

        public Bounds Bounds { get; }

        public bool Touches(Collider c) => c.OverlapsSphere(_center, _radius);
    }

    private readonly struct BoxQuery : IOverlapQuery
    {
        private readonly Obb _box;

        public BoxQuery(Obb box)
        {
            _box = box;
            Bounds = box.Bounds;
        }

        public Bounds Bounds { get; }

        public bool Touches(Collider c) => c.OverlapsBox(_box);
    }
}
