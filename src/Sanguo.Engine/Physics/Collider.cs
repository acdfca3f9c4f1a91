using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A 3D collision shape on an object, placed by the object's transform. Seen by <see cref="Physics"/>
/// queries and trigger contacts while enabled and active in the hierarchy.
/// </summary>
public abstract class Collider : ColliderBase
{
    /// <summary>Axis-aligned world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the shape touches a world sphere.</summary>
    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    /// <summary>Whether the shape touches a world oriented box.</summary>
    internal abstract bool OverlapsBox(in Obb box);

    /// <summary>Nearest entry of a ray (direction unit length) within a distance; origins inside a solid shape do not hit.</summary>
    internal abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Whether two colliders touch (mesh against mesh is not tested and never touches).</summary>
    internal abstract bool Overlaps(Collider other);

    private protected override void Activated() => PhysicsSystem.Colliders.Add(this);

    private protected override void Deactivated() => PhysicsSystem.Colliders.Remove(this);

    /// <summary>Largest absolute component of the world scale (spheres grow with the widest axis).</summary>
    private protected float MaxScale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }
}
