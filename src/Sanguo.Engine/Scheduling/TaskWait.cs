namespace Sanguo.Engine;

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
