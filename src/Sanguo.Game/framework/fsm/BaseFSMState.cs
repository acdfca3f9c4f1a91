using Sanguo.Engine;

namespace Vel.FSM;

/// <summary>
/// A state of a <see cref="FSMStateMachine{T}"/>: a plain object with a back reference to its machine, so that
/// it can leave itself (<see cref="IfChangeState"/>) or reach a sibling state.
/// </summary>
public class BaseFSMState<T> : IFSMState
    where T : struct, Enum
{
    /// <summary>Game time of the last entry (scaled clock: frozen while the time scale is 0).</summary>
    protected float _stateStartTime;

    /// <summary>Free for subclasses.</summary>
    protected int StateAnimationHash;

    /// <summary>Integer value of the key the state was registered under.</summary>
    public int StateID { get; set; }

    /// <summary>The machine that owns the state; unset until registered.</summary>
    public FSMStateMachine<T>? StateMachine { get; set; }

    /// <summary>Seconds of game time since the last entry.</summary>
    public float StateDuration => Time.GameTime - _stateStartTime;

    /// <inheritdoc />
    public virtual void InitializeState()
    {
    }

    /// <summary>Records the entry time; overrides call it first when they rely on <see cref="StateDuration"/>.</summary>
    public virtual void Enter() => _stateStartTime = Time.GameTime;

    /// <inheritdoc />
    public virtual void StateUpdate()
    {
    }

    /// <inheritdoc />
    public virtual void StateFixedUpdate()
    {
    }

    /// <inheritdoc />
    public virtual void StateLateUpdate()
    {
    }

    /// <inheritdoc />
    public virtual void Exit()
    {
    }

    /// <summary>Asks the machine for another state when <paramref name="condition"/> holds.</summary>
    public void IfChangeState(bool condition, T stateType)
    {
        if (condition)
        {
            StateMachine?.ChangeState(stateType);
        }
    }

    /// <summary>A sibling state of the same machine, typed; none when the key is not registered.</summary>
    public TState? GetOrSetOhterStateData<TState>(T stateType)
        where TState : class =>
        StateMachine?.GetStateData<TState>(stateType);
}
