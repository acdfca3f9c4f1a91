using System.Collections;

namespace Sanguo.Engine;

/// <summary>Coroutines and delayed calls of a behaviour.</summary>
public abstract partial class Behaviour
{
    /// <summary>
    /// Runs a coroutine: to its first yield now, then resumed after Update of later frames (see
    /// <see cref="Coroutine"/>). Not started (a warning) while the object is inactive.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return GameScheduler.Start(this, routine);
    }

    /// <summary>Stops one coroutine of this behaviour (null is ignored).</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this)
        {
            GameScheduler.Stop(coroutine);
        }
    }

    /// <summary>Stops every coroutine this behaviour started.</summary>
    public void StopAllCoroutines() => GameScheduler.StopAll(this);

    /// <summary>Calls an action after seconds of game time (in the scheduler pass after Update), unless canceled or destroyed first.</summary>
    public void Invoke(Action action, float delaySeconds) => GameScheduler.AddCall(this, action, delaySeconds, 0f);

    /// <summary>Calls an action after a delay and then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "A repeating call needs a positive interval.");
        }

        GameScheduler.AddCall(this, action, delaySeconds, repeatSeconds);
    }

    /// <summary>Calls a parameterless method of this behaviour by name after seconds of game time (warns when absent).</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        var action = MethodByName(methodName);
        if (action is not null)
        {
            Invoke(action, delaySeconds);
        }
    }

    /// <summary>Cancels the pending calls of a method given by name.</summary>
    public void CancelInvoke(string methodName)
    {
        var action = MethodByName(methodName);
        if (action is not null)
        {
            CancelInvoke(action);
        }
    }

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => GameScheduler.CancelCalls(this, null);

    /// <summary>Cancels the pending calls of one action (a method group compares equal to itself).</summary>
    public void CancelInvoke(Action action) => GameScheduler.CancelCalls(this, action);

    /// <summary>Whether any delayed call is pending.</summary>
    public bool IsInvoking() => GameScheduler.HasCalls(this, null);

    /// <summary>Whether a delayed call of this action is pending.</summary>
    public bool IsInvoking(Action action) => GameScheduler.HasCalls(this, action);

    private Action? MethodByName(string methodName)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        for (var type = GetType(); type is not null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName, flags, null, Type.EmptyTypes, null);
            if (method is not null && method.ReturnType == typeof(void))
            {
                // Delegates of one method and target compare equal, so canceling by name finds them.
                return (Action)Delegate.CreateDelegate(typeof(Action), this, method);
            }
        }

        Log.Warning($"Invoke: '{GetType().Name}' has no parameterless method '{methodName}'.");
        return null;
    }
}
