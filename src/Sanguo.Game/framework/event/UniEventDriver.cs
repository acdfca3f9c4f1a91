using Sanguo.Engine;

namespace Vel.Event;

/// <summary>Pumps the bus's deferred messages once per frame.</summary>
public sealed class UniEventDriver : Behaviour
{
    /// <inheritdoc />
    protected override void Update() => VelEvent.Update();
}
