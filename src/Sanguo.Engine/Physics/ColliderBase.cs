namespace Sanguo.Engine;

/// <summary>
/// What 3D and 2D colliders share: an enabled flag, the trigger flag, and membership of their query
/// registry while enabled and active in the hierarchy. The layer is the owning object's.
/// </summary>
public abstract class ColliderBase : Component
{
    private static int _nextId;
    private bool _enabled = true;

    /// <summary>Creates a collider with a creation number that orders query results.</summary>
    protected ColliderBase() => Id = ++_nextId;

    /// <summary>Whether queries and contacts see this collider.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshActive();
        }
    }

    /// <summary>A trigger reports contacts instead of blocking; queries still find it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Layer of the owning object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Enabled, alive and its object active in the hierarchy: seen by queries.</summary>
    public bool IsRegistered { get; private set; }

    /// <summary>Creation number; registries keep colliders in this order so results never depend on toggling history.</summary>
    internal int Id { get; }

    internal bool InMask(int layerMask) => Layers.InMask(GameObject.Layer, layerMask);

    internal override void RefreshActive()
    {
        bool want = _enabled && !Destroyed && !GameObject.Destroyed && GameObject.ActiveInHierarchy;
        if (want == IsRegistered)
        {
            return;
        }

        IsRegistered = want;
        if (want)
        {
            AddToRegistry();
        }
        else
        {
            RemoveFromRegistry();
        }
    }

    internal override void OnDetached()
    {
        if (IsRegistered)
        {
            IsRegistered = false;
            RemoveFromRegistry();
        }
    }

    /// <summary>Forgets registration without touching the registry (the registry was cleared).</summary>
    internal void ForgetRegistration() => IsRegistered = false;

    private protected abstract void AddToRegistry();

    private protected abstract void RemoveFromRegistry();
}
