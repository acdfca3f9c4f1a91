using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Where a ray met a collider; <see cref="Collider"/> is null for no hit.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>Transform of the collider hit, or null.</summary>
    public Transform? Transform => Collider?.Transform;

    /// <summary>Object of the collider hit, or null.</summary>
    public GameObject? GameObject => Collider?.GameObject;
}
