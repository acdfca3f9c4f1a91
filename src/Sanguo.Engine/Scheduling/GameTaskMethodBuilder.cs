using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Sanguo.Engine;

/// <summary>Lets methods be declared <c>async GameTask</c>; used by the compiler only.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct GameTaskMethodBuilder
{
    private GameTask? _task;
    private Action? _moveNext;

    /// <summary>Compiler entry.</summary>
    public static GameTaskMethodBuilder Create() => default;

    /// <summary>The task of the method.</summary>
    public GameTask Task => _task ??= new GameTask();

    /// <summary>Runs the method up to its first wait.</summary>
    public void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>Compiler entry (unused: the runner below keeps the state machine).</summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    /// <summary>The method returned.</summary>
    public void SetResult() => Task.Complete();

    /// <summary>An exception escaped the method.</summary>
    public void SetException(Exception exception) => Task.Fail(exception);

    /// <summary>Suspends on an awaiter.</summary>
    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        Follow(awaiter);
        awaiter.OnCompleted(Continuation(ref stateMachine));
    }

    /// <summary>Suspends on an awaiter.</summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        Follow(awaiter);
        awaiter.UnsafeOnCompleted(Continuation(ref stateMachine));
    }

    /// <summary>A method waiting on a game task is dropped together with it.</summary>
    private void Follow<TAwaiter>(TAwaiter awaiter)
    {
        if (awaiter is GameTaskAwaiter gameAwaiter)
        {
            gameAwaiter.Task.AddDependent(Task);
        }
    }

    private Action Continuation<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (_moveNext is null)
        {
            // Set the task and the continuation on this builder before the state machine (which holds it)
            // is copied into the heap runner, so every later await and the caller share them.
            _ = Task;
            var runner = new Runner<TStateMachine>();
            _moveNext = runner.MoveNext;
            runner.StateMachine = stateMachine;
        }

        return _moveNext;
    }

    private sealed class Runner<TStateMachine>
        where TStateMachine : IAsyncStateMachine
    {
        public TStateMachine StateMachine = default!;

        public void MoveNext() => StateMachine.MoveNext();
    }
}
