using Sanguo.Engine;

namespace Vel.Event;

/// <summary>Runs a stored clean-up action when its object is destroyed (ends registrations tied to it).</summary>
public sealed class MonoEventUnRegister : Behaviour
{
    /// <summary>The clean-up action, if any.</summary>
    public Action? UnRegisterEvent { get; set; }

    /// <summary>Stores the clean-up action.</summary>
    public void OnInit(Action action) => UnRegisterEvent = action;

    /// <inheritdoc />
    protected override void OnDestroy() => UnRegisterEvent?.Invoke();
}
