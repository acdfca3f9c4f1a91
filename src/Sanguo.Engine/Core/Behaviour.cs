namespace Sanguo.Engine;

/// <summary>
/// A component with lifecycle hooks. Order within one frame:
/// input and pointer events → <see cref="Start"/> of behaviours new since last frame → fixed steps
/// (<see cref="FixedUpdate"/>, 0.02 s of game time each) → <see cref="Update"/> → due waits and tweens →
/// <see cref="LateUpdate"/> → draw → end of frame: deferred destroys (<see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>), then a requested scene switch and its scene-loaded notification.
/// <see cref="Awake"/> and <see cref="OnEnable"/> run inside <see cref="GameObject.AddComponent{T}"/> when the
/// object is active in the hierarchy (otherwise on its first activation). Behaviours are updated in the order
/// they were added. The loop itself, with the engine systems between the hooks, is <see cref="World.RunFrameUpdate"/>.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    private bool _isActiveAndEnabled;

    internal bool Awoken;
    internal bool Started;
    internal bool Registered;

    /// <summary>Whether this behaviour takes part in updates; switching raises OnEnable/OnDisable.</summary>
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

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isActiveAndEnabled;

    /// <summary>Once, when first active.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Whenever it becomes active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Before its first update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Every fixed step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Every frame after all updates.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Whenever it stops being active and enabled.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>When destroyed (if it was ever awake).</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void CallStart()
    {
        Started = true;
        Start();
    }

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    // Each hook is guarded on its own: a failing one is logged and the others still run, whoever caused
    // the change (AddComponent, Enabled, SetActive, a destroy).
    internal override void RefreshActive()
    {
        // Enabled may be set in an object initialiser before the behaviour is attached.
        if (Destroyed || !IsAttached)
        {
            return;
        }

        if (GameObject.ActiveInHierarchy && !Awoken)
        {
            Awoken = true;
            World.Register(this);
            World.Guard(this, static b => b.Awake());
            if (Destroyed)
            {
                return;
            }
        }

        bool active = _enabled && GameObject.ActiveInHierarchy;
        if (active == _isActiveAndEnabled)
        {
            return;
        }

        _isActiveAndEnabled = active;
        if (active)
        {
            World.Guard(this, static b => b.OnEnable());
        }
        else
        {
            if (!GameObject.ActiveInHierarchy)
            {
                GameScheduler.StopAll(this);
            }

            World.Guard(this, static b => b.OnDisable());
        }
    }

    internal override void OnDetached()
    {
        if (_isActiveAndEnabled)
        {
            _isActiveAndEnabled = false;
            World.Guard(this, static b => b.OnDisable());
        }

        GameScheduler.StopAll(this);
        GameScheduler.CancelCalls(this, null);
        if (Awoken)
        {
            World.Guard(this, static b => b.OnDestroy());
        }
    }
}
