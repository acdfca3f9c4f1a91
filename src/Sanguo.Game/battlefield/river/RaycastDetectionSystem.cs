using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>One-line physics probes that answer with the object found.</summary>
public static class RaycastDetectionSystem
{
    private static readonly Collider[] _firstHit = new Collider[1];

    /// <summary>The object a 2D ray meets first, ignoring a hit on <paramref name="ignoreTransform"/>.</summary>
    public static GameObject? LinearDetect(Vector2 origin, Vector2 direction, float distance, int layer, Color debugColor, Transform? ignoreTransform)
    {
        var hit = Physics2D.Raycast(origin, direction, distance, layer);
        if (!hit)
        {
            return null;
        }

        if (ignoreTransform is not null && hit.Transform == ignoreTransform)
        {
            Log.Info("Raycast 检测到自身，忽略该检测结果");
            return null;
        }

        return hit.Collider!.GameObject;
    }

    /// <summary>The object of the first collider in an unrotated box, or null.</summary>
    public static GameObject? RangeDetect3D(Vector3 origin, Vector3 halfExtents, int layer, Color debugColor)
    {
        int found = Physics.OverlapBoxNonAlloc(origin, halfExtents, _firstHit, Quaternion.Identity, layer);
        var obj = found > 0 ? _firstHit[0].GameObject : null;
        _firstHit[0] = null!;
        return obj;
    }
}
