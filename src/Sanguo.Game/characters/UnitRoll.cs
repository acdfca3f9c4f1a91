using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>
/// Every unit model of the world in creation order, pooled copies included. The battle-state hash and the
/// end-of-life count read it: creation order is the same on every run of a seed, and walking it allocates
/// nothing (a tag search would build an array).
/// </summary>
public static class UnitRoll
{
    private static readonly List<CharacterData> _units = new(64);

    static UnitRoll() => ResetRegistry.Register(nameof(UnitRoll), static () => _units.Clear());

    /// <summary>The units, oldest first; entries of a retired world are dropped as they are met.</summary>
    public static IReadOnlyList<CharacterData> All
    {
        get
        {
            Prune();
            return _units;
        }
    }

    internal static void Add(CharacterData unit)
    {
        if (!_units.Contains(unit))
        {
            _units.Add(unit);
        }
    }

    internal static void Remove(CharacterData unit) => _units.Remove(unit);

    /// <summary>Whether another living, active unit of a tag stands in the world, optionally only at x above a limit.</summary>
    public static bool AnyOther(CharacterData unit, string tag, float minX = float.NegativeInfinity)
    {
        Prune();
        for (int i = 0; i < _units.Count; i++)
        {
            var other = _units[i];
            var go = other.GameObject;
            if (other != unit && go.ActiveInHierarchy && go.CompareTag(tag) && go.Transform.Position.X > minX)
            {
                return true;
            }
        }

        return false;
    }

    // A world reset clears the roll; this still drops a model whose object went without its OnDestroy.
    private static void Prune()
    {
        for (int i = _units.Count - 1; i >= 0; i--)
        {
            if (!_units[i].IsAlive())
            {
                _units.RemoveAt(i);
            }
        }
    }
}
