using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Rays against <see cref="Plane"/> (System.Numerics: dot(Normal, p) + D = 0). The numerics plane is used
/// directly so callers importing System.Numerics never meet two plane types.
/// </summary>
public static class PlaneUtil
{
    /// <summary>The plane through a point with a normal.</summary>
    public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>
    /// Cuts a ray with the plane. True when it meets the plane in front of its origin; <paramref name="enter"/> is
    /// the distance along the ray (negative when the plane lies behind, 0 when the ray is parallel).
    /// </summary>
    public static bool Raycast(this Plane plane, Ray ray, out float enter)
    {
        float denom = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-9f)
        {
            enter = 0f;
            return false;
        }

        enter = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / denom;
        return enter > 0f;
    }
}
