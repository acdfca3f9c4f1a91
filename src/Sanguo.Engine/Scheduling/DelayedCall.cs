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

/// <summary>An awaited task waiting for its time, frame or condition.</summary>
internal sealed class TaskWait(GameTask task, WaitKind kind, float due, int frame, Func<bool>? condition, Component? owner)
{
    public GameTask Task { get; } = task;

    public WaitKind Kind { get; } = kind;

    public float Due { get; } = due;

    /// <summary>The scheduler frame in which the wait began (it ends in a later one).</summary>
    public int Frame { get; } = frame;

    public Func<bool>? Condition { get; } = condition;

    public Component? Owner { get; } = owner;

    public bool Dead { get; set; }
}
