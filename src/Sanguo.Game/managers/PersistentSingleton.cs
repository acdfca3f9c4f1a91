using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>
/// Single-instance component base that survives scene loads: the first instance keeps <see cref="Instance"/>
/// and a later one removes its own object.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour
    where T : PersistentSingleton<T>
{
    /// <summary>The live instance (the first one created).</summary>
    public static T? Instance { get; set; }

    /// <summary>Claims <see cref="Instance"/> or, when another live instance holds it, removes this object.</summary>
    protected override void Awake()
    {
        // A destroyed holder no longer counts, so a fresh instance can take over.
        if (!Instance.IsAlive())
        {
            Instance = (T)this;
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
        }

        GameObject.DontDestroyOnLoad();
    }
}
