using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Ray casts in the x/y plane against the registered 2D colliders.</summary>
public static class Physics2D
{
    /// <summary>
    /// The nearest 2D collider on a ray within a distance; default (no collider) when none. A ray that starts
    /// inside a collider hits it at distance 0.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return default;
        }

        var dir = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        float bestDistance = MathF.Max(0f, distance);
        var colliders = PhysicsSystem.Colliders2D;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.InMask(layerMask) && c.Raycast(origin, dir, bestDistance, out float d, out var n) && (best.Collider is null || d < bestDistance))
            {
                bestDistance = d;
                best = new RaycastHit2D(c, origin + dir * d, n, d);
            }
        }

        return best;
    }
}
