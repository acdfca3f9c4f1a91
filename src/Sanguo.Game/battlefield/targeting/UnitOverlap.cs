using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>Sphere tests for a hero or enemy standing at a point, without allocating.</summary>
public static class UnitOverlap
{
    // Shared scratch; emptied after each query so it keeps no collider alive.
    private static readonly Collider[] Hits = new Collider[32];

    /// <summary>Whether a collider tagged "Hero" or "Enemy" overlaps the sphere, other than those of <paramref name="except"/> and its children.</summary>
    public static bool AnyUnit(Vector3 center, float radius, GameObject? except = null)
    {
        int count = Physics.OverlapSphereNonAlloc(center, radius, Hits);
        bool found = false;
        for (int i = 0; i < count && !found; i++)
        {
            var other = Hits[i].GameObject;
            found = (other.CompareTag("Hero") || other.CompareTag("Enemy")) && !IsWithin(other.Transform, except);
        }

        Array.Clear(Hits, 0, count);
        return found;
    }

    private static bool IsWithin(Transform? node, GameObject? root)
    {
        if (root is null)
        {
            return false;
        }

        for (; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node.GameObject, root))
            {
                return true;
            }
        }

        return false;
    }
}
