using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A box around a local centre, turned with the object's world rotation and sized by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full edge lengths in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc />
    public override Bounds Bounds => WorldBox.Bounds;

    internal Obb WorldBox
    {
        get
        {
            var t = Transform;
            var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
            return new Obb(t.TransformPoint(Center), t.Rotation, half);
        }
    }

    internal override bool OverlapsSphere(Vector3 center, float radius) =>
        WorldBox.DistanceSquaredTo(center) <= radius * radius;

    internal override bool OverlapsBox(in Obb box) => Intersection.BoxBox(WorldBox, box);

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Intersection.RayBox(ray, WorldBox, maxDistance, out distance, out normal);

    internal override bool Overlaps(Collider other) => other.OverlapsBox(WorldBox);
}
