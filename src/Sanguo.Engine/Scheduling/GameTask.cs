using System.Runtime.CompilerServices;

namespace Sanguo.Engine;

/// <summary>
/// An awaitable of the frame loop. <c>await GameTask.Delay(s)</c> resumes after s seconds of game time,
/// <c>await GameTask.NextFrame()</c> in the next frame, both on the main thread after Update (no thread
/// pool). A wait given an owner never resumes once the owner is destroyed: the rest of the method is dropped.
/// Methods declared <c>async GameTask</c> can be awaited in turn; an exception escaping one is logged
/// and the methods awaiting it are dropped too (no unobserved failures, no crash).
/// </summary>
[AsyncMethodBuilder(typeof(GameTaskMethodBuilder))]
public sealed class GameTask
{
    private Action? _continuation;
    private List<Action>? _more;
    private GameTask? _dependent;
    private List<GameTask>? _moreDependents;

    /// <summary>A task that has already finished.</summary>
    public static GameTask CompletedTask { get; } = CreateCompleted();

    /// <summary>Finished successfully.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Dropped because the owner of its wait died, the engine was reset, or an awaited method failed or was
    /// dropped; it never resumes.
    /// </summary>
    public bool IsCanceled { get; private set; }

    /// <summary>An exception escaped the async method (it was logged).</summary>
    public bool IsFaulted => Exception is not null;

    /// <summary>The exception that escaped, if any.</summary>
    public Exception? Exception { get; private set; }

    /// <summary>Waits seconds of game time (frozen while the time scale is 0).</summary>
    public static GameTask Delay(float seconds, Component? owner = null) =>
        GameScheduler.AddWait(new GameTask(), WaitKind.GameTime, seconds, null, owner);

    /// <summary>Waits seconds of real time.</summary>
    public static GameTask DelayRealtime(float seconds, Component? owner = null) =>
        GameScheduler.AddWait(new GameTask(), WaitKind.RealTime, seconds, null, owner);

    /// <summary>Resumes in the next frame.</summary>
    public static GameTask NextFrame(Component? owner = null) =>
        GameScheduler.AddWait(new GameTask(), WaitKind.Frame, 0f, null, owner);

    /// <summary>Resumes in the first later frame in which the condition holds.</summary>
    public static GameTask WaitUntil(Func<bool> condition, Component? owner = null) =>
        GameScheduler.AddWait(new GameTask(), WaitKind.Condition, 0f, condition ?? throw new ArgumentNullException(nameof(condition)), owner);

    /// <summary>For <c>await</c>.</summary>
    public GameTaskAwaiter GetAwaiter() => new(this);

    internal void OnCompleted(Action continuation)
    {
        if (IsCanceled || IsFaulted)
        {
            return;
        }

        if (IsCompleted)
        {
            continuation();
            return;
        }

        if (_continuation is null)
        {
            _continuation = continuation;
        }
        else
        {
            (_more ??= new List<Action>()).Add(continuation);
        }
    }

    /// <summary>Records an async method awaiting this task, to be dropped with it.</summary>
    internal void AddDependent(GameTask awaiting)
    {
        if (_dependent is null)
        {
            _dependent = awaiting;
        }
        else
        {
            (_moreDependents ??= new List<GameTask>()).Add(awaiting);
        }
    }

    internal void Complete()
    {
        if (IsCompleted || IsCanceled || IsFaulted)
        {
            return;
        }

        IsCompleted = true;
        _dependent = null;
        _moreDependents = null;
        var first = _continuation;
        var more = _more;
        _continuation = null;
        _more = null;
        first?.Invoke();
        if (more is not null)
        {
            foreach (var c in more)
            {
                c();
            }
        }
    }

    internal void Cancel()
    {
        if (IsCompleted || IsFaulted)
        {
            return;
        }

        IsCanceled = true;
        Drop();
    }

    internal void Fail(Exception e)
    {
        if (IsCompleted || IsCanceled || IsFaulted)
        {
            return;
        }

        Exception = e;
        Log.Exception(e);
        Drop();
    }

    private void Drop()
    {
        _continuation = null;
        _more = null;
        var first = _dependent;
        var more = _moreDependents;
        _dependent = null;
        _moreDependents = null;
        first?.Cancel();
        if (more is not null)
        {
            foreach (var d in more)
            {
                d.Cancel();
            }
        }
    }

    private static GameTask CreateCompleted()
    {
        var t = new GameTask();
        t.IsCompleted = true;
        return t;
    }
}

/// <summary>Awaiter of <see cref="GameTask"/>; a canceled or failed task never resumes its awaiter.</summary>
public readonly struct GameTaskAwaiter : ICriticalNotifyCompletion
{
    private readonly GameTask _task;

    internal GameTaskAwaiter(GameTask task) => _task = task;

    internal GameTask Task => _task;

    /// <summary>Whether the await can go on without waiting.</summary>
    public bool IsCompleted => _task.IsCompleted;

    /// <summary>Nothing to return; resuming means the wait is over.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => _task.OnCompleted(continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation) => _task.OnCompleted(continuation);
}
