using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A collision shape in the x/y plane, seen only by <see cref="Physics2D"/> ray casts.</summary>
public abstract class Collider2D : ColliderBase
{
    /// <summary>Offset of the shape's centre in the object's local x/y.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>World centre (x, y) of the shape.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Ray against the shape; an origin inside hits at distance 0.</summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    private protected override void Activated() => PhysicsSystem.Colliders2D.Add(this);

    private protected override void Deactivated() => PhysicsSystem.Colliders2D.Remove(this);
}
