namespace Sanguo.Engine;

/// <summary>
/// A data component with an enabled flag that is "live" while enabled, alive and active in the hierarchy
/// (colliders, renderers). Subclasses join and leave their registry when that changes.
/// </summary>
public abstract class ToggleableComponent : Component
{
    // Process-wide on purpose: only the order of creation numbers matters, never their values, so a world
    // reset need not restart them.
    private static int _nextId;
    private bool _enabled = true;
    private bool _attached;

    /// <summary>Gives the component its creation number.</summary>
    protected ToggleableComponent() => Id = ++_nextId;

    /// <summary>Switches the component on or off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshActive();
            }
        }
    }

    /// <summary>Enabled, alive and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Creation number; registries keep members in this order so results never depend on toggling history.</summary>
    internal int Id { get; }

    internal override void OnAttached() => _attached = true;

    internal override void RefreshActive()
    {
        // Settings made before the component is added take effect when it is added.
        if (!_attached)
        {
            return;
        }

        bool want = _enabled && !Destroyed && !GameObject.Destroyed && GameObject.ActiveInHierarchy;
        if (want == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = want;
        if (want)
        {
            Activated();
        }
        else
        {
            Deactivated();
        }
    }

    internal override void OnDetached()
    {
        if (IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            Deactivated();
        }
    }

    /// <summary>Forgets being live without telling the registry (the registry itself was cleared).</summary>
    internal void ForgetActive() => IsActiveAndEnabled = false;

    private protected abstract void Activated();

    private protected abstract void Deactivated();
}
