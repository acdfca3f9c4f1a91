using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A sphere around a local centre; the radius grows with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Radius in world units.</summary>
    public float WorldRadius => MathF.Abs(Radius) * MaxScale();

    /// <inheritdoc />
    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        float r = WorldRadius + radius;
        return Vector3.DistanceSquared(WorldCenter, center) <= r * r;
    }

    internal override bool OverlapsBox(in Obb box) => box.DistanceSquaredTo(WorldCenter) <= WorldRadius * WorldRadius;

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Intersection.RaySphere(ray, WorldCenter, WorldRadius, maxDistance, out distance, out normal);

    internal override bool Overlaps(Collider other) => other.OverlapsSphere(WorldCenter, WorldRadius);
}
