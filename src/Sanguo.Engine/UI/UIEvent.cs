namespace Sanguo.Engine;

/// <summary>
/// Shared listener list of <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>. Listeners run in the order
/// they were added; adding or removing during an invoke takes effect from the next invoke. A listener that
/// throws is logged and the others still run.
/// </summary>
public abstract class UIEventBase<TListener>
    where TListener : Delegate
{
    private TListener[] _listeners = Array.Empty<TListener>();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TListener[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last added copy of a listener; absent listeners are ignored.</summary>
    public void RemoveListener(TListener listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var next = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<TListener>();

    /// <summary>The listeners as of now; the array is never changed later, so iterating it is safe.</summary>
    protected TListener[] Snapshot => _listeners;

    /// <summary>Logs a failing listener.</summary>
    protected static void Report(Exception e) => Log.Exception(e);
}

/// <summary>A UI notification without arguments (button clicks).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    /// <summary>Runs every listener.</summary>
    public void Invoke()
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}

/// <summary>A UI notification with a value (slider moved, toggle switched).</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    /// <summary>Runs every listener with the value.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}
