namespace Vel.FSM;

/// <summary>The six operations a machine calls on its states, in slot order.</summary>
public interface IFSMState
{
    /// <summary>One-time set-up, where the concrete machine asks for it.</summary>
    void InitializeState();

    /// <summary>The state becomes current.</summary>
    void Enter();

    /// <summary>Every frame while current.</summary>
    void StateUpdate();

    /// <summary>Every fixed step while current.</summary>
    void StateFixedUpdate();

    /// <summary>Every frame after all updates while current.</summary>
    void StateLateUpdate();

    /// <summary>The state stops being current.</summary>
    void Exit();
}
