using System.Collections;

namespace Sanguo.Engine;

/// <summary>
/// A running coroutine of a behaviour. It runs to its first yield inside StartCoroutine, then resumes after
/// Update of later frames: yield null waits one frame, <see cref="WaitForSeconds"/> game time,
/// <see cref="WaitForSecondsRealtime"/> real time, <see cref="WaitUntil"/>/<see cref="WaitWhile"/> a
/// condition; a yielded IEnumerator runs nested and a yielded Coroutine or GameTask is waited for. It stops
/// when its owner is destroyed or deactivated, or when an exception escapes it (logged).
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly List<IEnumerator> _stack = new(2);
    private object? _waitingOn;
    private float _due;
    private int _yieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Add(routine);
    }

    /// <summary>The behaviour that started it.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until it finishes or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waitingOn = null;
    }

    /// <summary>Resumes when its wait is over; false once it is finished.</summary>
    internal bool Tick()
    {
        if (!IsRunning)
        {
            return false;
        }

        if (!Owner.IsAlive() || !Owner.GameObject.ActiveInHierarchy)
        {
            Stop();
            return false;
        }

        if (GameScheduler.Frame > _yieldFrame && WaitOver())
        {
            Advance();
        }

        return IsRunning;
    }

    /// <summary>Runs until the next wait (or the end).</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            var top = _stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Stop();
                return;
            }

            if (!IsRunning)
            {
                return;
            }

            if (!more)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Add(nested);
                continue;
            }

            BeginWait(top.Current);
            return;
        }
    }

    private void BeginWait(object? instruction)
    {
        _waitingOn = instruction;
        _yieldFrame = GameScheduler.Frame;
        _due = instruction switch
        {
            WaitForSeconds w => Time.GameTime + w.Seconds,
            WaitForSecondsRealtime r => Time.UnscaledTime + r.Seconds,
            _ => 0f,
        };
    }

    private bool WaitOver() => _waitingOn switch
    {
        WaitForSeconds => Time.GameTime >= _due - Time.WaitTolerance,
        WaitForSecondsRealtime => Time.UnscaledTime >= _due - Time.WaitTolerance,
        WaitUntil u => u.Condition(),
        WaitWhile w => !w.Condition(),
        Coroutine c => !c.IsRunning,
        GameTask t => t.IsCompleted || t.IsCanceled || t.IsFaulted,
        _ => true,
    };
}
