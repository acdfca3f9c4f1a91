using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A rectangle in the x/y plane, turned with the object's rotation about z and sized by its scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full size in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var t = Transform;
        var right = t.Right;
        var axisX = new Vector2(right.X, right.Y);
        axisX = axisX.LengthSquared() > 1e-12f ? Vector2.Normalize(axisX) : Vector2.UnitX;
        var scale = t.LossyScale;
        var half = Vector2.Abs(Size * new Vector2(scale.X, scale.Y)) * 0.5f;
        return Intersection.RayRect(origin, direction, WorldCenter, axisX, half, maxDistance, out distance, out normal);
    }
}
