using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Where a 2D ray met a 2D collider; default (no collider) when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>Whether something was hit.</summary>
    public bool Hit => Collider is not null;

    /// <summary>Transform of the collider hit, or null.</summary>
    public Transform? Transform => Collider?.Transform;

    /// <summary>Whether something was hit (lets callers write <c>if (hit)</c>).</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
