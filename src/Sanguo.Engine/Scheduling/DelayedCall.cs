namespace Sanguo.Engine;

/// <summary>A call of <see cref="Behaviour.Invoke"/> or <see cref="Behaviour.InvokeRepeating"/> waiting for its time.</summary>
internal sealed class DelayedCall(Behaviour owner, Action action, float due, float interval)
{
    public Behaviour Owner { get; } = owner;

    public Action Action { get; } = action;

    /// <summary>Game time of the next call.</summary>
    public float Due { get; set; } = due;

    /// <summary>Seconds between repeats; 0 for a single call.</summary>
    public float Interval { get; } = interval;

    public bool Dead { get; set; }
}
