using System.Globalization;
using Sanguo.Engine;

namespace Vel.FSM;

/// <summary>
/// A component owning a table of states keyed by an enumeration. On creation it runs
/// <see cref="RegistrationState"/> then <see cref="AssignObjectToState"/>; afterwards it forwards the frame,
/// fixed-step and late-frame notifications to the current state.
/// </summary>
public class FSMStateMachine<T> : Behaviour
    where T : struct, Enum
{
    /// <summary>Enumeration name of the state most recently switched to; null before the first switch.</summary>
    public string? state_name;

    // Enum names are made once: a unit changes state many times in a fight, and ToString allocates each time.
    private static readonly Dictionary<T, string> _names = new();

    private BaseFSMState<T>? _currentState;
    private bool _exiting;
    private T? _changeAfterExit;

    /// <summary>The registered states, one object per key.</summary>
    protected Dictionary<T, BaseFSMState<T>> StateMachineTable { get; } = new();

    /// <summary>Registers the states, then wires them and enters the first one.</summary>
    protected override void Awake()
    {
        RegistrationState();
        AssignObjectToState();
    }

    /// <inheritdoc />
    protected override void Update() => _currentState?.StateUpdate();

    /// <inheritdoc />
    protected override void FixedUpdate() => _currentState?.StateFixedUpdate();

    /// <inheritdoc />
    protected override void LateUpdate() => _currentState?.StateLateUpdate();

    /// <summary>Concrete machines create their states here and register each with <see cref="AddState"/>.</summary>
    protected virtual void RegistrationState()
    {
    }

    /// <summary>Concrete machines wire their states here and enter the first one.</summary>
    protected virtual void AssignObjectToState()
    {
    }

    /// <summary>Registers a state under a key; a key already taken keeps its first state.</summary>
    public void AddState(T stateType, BaseFSMState<T> state)
    {
        if (StateMachineTable.ContainsKey(stateType))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "状态 {0} 已存在", stateType));
            return;
        }

        state.StateID = Convert.ToInt32(stateType, CultureInfo.InvariantCulture);
        StateMachineTable[stateType] = state;
        state.StateMachine = this;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "状态 {0} 添加成功", stateType));
    }

    /// <summary>
    /// Switches to the state of a key. The new state is current before its Enter runs, so an Enter may switch
    /// again; that nested switch completes before this call returns. A switch asked for inside an Exit waits
    /// until this switch has entered its state (the last such request wins), since running it at once would
    /// exit the same state again and again.
    /// </summary>
    public void ChangeState(T stateType)
    {
        if (_exiting)
        {
            _changeAfterExit = stateType;
            return;
        }

        if (!StateMachineTable.TryGetValue(stateType, out var state))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "状态 {0} 不存在", stateType));
            return;
        }

        if (ReferenceEquals(state, _currentState))
        {
            return;
        }

        state_name = NameOf(stateType);
        T? afterExit = null;
        if (_currentState is { } leaving)
        {
            _exiting = true;
            try
            {
                leaving.Exit();
            }
            finally
            {
                _exiting = false;
                afterExit = _changeAfterExit;
                _changeAfterExit = null;
            }
        }

        _currentState = state;
        state.Enter();
        if (afterExit is T next)
        {
            ChangeState(next);
        }
    }

    /// <summary>Whether the state of a key is the current one; warns about unregistered keys.</summary>
    public bool IsCurrentState(T stateType)
    {
        bool known = StateMachineTable.TryGetValue(stateType, out var state);
        if (!known)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "状态类型 '{0}' 不存在于 '{1}' 状态机中。", stateType, GetType().Name));
        }

        return known && _currentState is not null && ReferenceEquals(state, _currentState);
    }

    /// <summary>The registered state of a key as <typeparamref name="TState"/>; a wrong type is a programming error.</summary>
    public TState? GetStateData<TState>(T stateType)
        where TState : class
    {
        if (StateMachineTable.TryGetValue(stateType, out var state))
        {
            return (TState)(object)state;
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture, "状态类型 '{0}' 不存在于状态机中。", stateType));
        return null;
    }

    private static string NameOf(T stateType)
    {
        if (!_names.TryGetValue(stateType, out var name))
        {
            name = stateType.ToString();
            _names[stateType] = name;
        }

        return name;
    }

    /// <summary>The machine itself, for states that need a typed call.</summary>
    public FSMStateMachine<T> GetCurrentStateMachine() => this;
}
