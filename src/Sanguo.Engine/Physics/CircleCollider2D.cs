using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A circle in the x/y plane; the radius grows with the larger of the x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var s = Transform.LossyScale;
        float radius = MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Intersection.RayCircle(origin, direction, WorldCenter, radius, maxDistance, out distance, out normal);
    }
}
