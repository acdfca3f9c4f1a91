using Sanguo.Engine;

namespace Sanguo.Game.Characters.Combat;

/// <summary>
/// Base of the objects a fight takes from the pools (arrows, stones, effects, thrown weapons). Every copy
/// that is switched on is listed, so a scene that ends can switch them all off: the pools outlive scenes.
/// </summary>
public abstract class PooledCombatObject : Behaviour
{
    private static readonly List<PooledCombatObject> _live = new(64);

    static PooledCombatObject() => ResetRegistry.Register(nameof(PooledCombatObject), static () => _live.Clear());

    /// <summary>Copies switched on now, in the order they were switched on.</summary>
    public static IReadOnlyList<PooledCombatObject> Live => _live;

    /// <summary>Goes back to its pool: the copy is switched off where a one-off object would be destroyed.</summary>
    public void Recycle()
    {
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Switches every live copy off (the scene that used them is ending).</summary>
    public static void RecycleAll()
    {
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (i >= _live.Count)
            {
                continue;
            }

            var copy = _live[i];
            if (copy.IsAlive())
            {
                copy.Recycle();
            }
            else
            {
                // Gone without a hook telling us.
                _live.RemoveAt(i);
            }
        }
    }

    protected override void OnEnable() => _live.Add(this);

    protected override void OnDisable() => _live.Remove(this);

    protected override void OnDestroy() => _live.Remove(this);
}
