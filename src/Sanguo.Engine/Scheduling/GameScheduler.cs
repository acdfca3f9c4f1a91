/*
 * Keeps three lists of pending work, filled by Start, AddCall and AddWait and worked off by
 * RunDue. BeginFrame must run once per frame before RunDue: coroutines and task waits carry the
 * frame in which they began to wait and resume only when Frame has passed it. Stopping or
 * canceling only marks an entry, and the pass that owns the list sweeps marked entries after its
 * loop, so callbacks may start or cancel work while a list is being walked.
 */
using System.Collections;

namespace Sanguo.Engine;

/// <summary>
/// Resumes waits after Update: delayed calls, then coroutines, then awaited tasks, each in the order they
/// began. Work that begins during this pass waits at least until the next frame. Cleared by a world reset
/// (awaited tasks are then canceled).
/// </summary>
internal static class GameScheduler
{
    /// <summary>
    /// Timed waits end this much early, so float rounding does not push them into another frame;
    /// coroutines use the same tolerance.
    /// </summary>
    private const float Epsilon = Time.WaitTolerance;
    private static readonly List<DelayedCall> Calls = new(32);
    private static readonly List<Coroutine> Coroutines = new(32);
    private static readonly List<TaskWait> Waits = new(32);

    static GameScheduler() => ResetRegistry.Register("Waits", Reset);

    /// <summary>Counts frames from the first the scheduler saw; 0 before it.</summary>
    internal static int Frame { get; private set; }

    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine not started: '{owner.Name}' is inactive or destroyed.");
            co.Stop();
            return co;
        }

        // Listed before its first step, so that StopAll called from inside that step finds it. A
        // routine that ends without yielding stays listed until the next RunCoroutines.
        Coroutines.Add(co);
        co.Advance();
        return co;
    }

    public static void Stop(Coroutine? co) => co?.Stop();

    public static void StopAll(Behaviour owner)
    {
        foreach (var co in Coroutines)
        {
            if (co.Owner == owner)
            {
                co.Stop();
            }
        }
    }

    /// <summary>
    /// Negative delays count as zero. No frame is recorded, so a zero-delay call added during
    /// Update runs in that same frame's pass.
    /// </summary>
    public static void AddCall(Behaviour owner, Action action, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(action);
        Calls.Add(new DelayedCall(owner, action, Time.GameTime + MathF.Max(0f, delay), interval));
    }

    public static void CancelCalls(Behaviour owner, Action? action)
    {
        foreach (var call in Calls)
        {
            // A null action matches all calls of the owner. Equals compares target and method, so
            // a fresh delegate of the same method matches too.
            if (call.Owner == owner && (action is null || call.Action.Equals(action)))
            {
                call.Dead = true;
            }
        }
    }

    public static bool HasCalls(Behaviour owner, Action? action)
    {
        foreach (var call in Calls)
        {
            // Canceled and finished calls stay listed until the next sweep, so they must be
            // skipped here.
            if (!call.Dead && call.Owner == owner && (action is null || call.Action.Equals(action)))
            {
                return true;
            }
        }

        return false;
    }

    public static GameTask AddWait(GameTask task, WaitKind kind, float seconds, Func<bool>? condition, Component? owner)
    {
        float due = kind switch
        {
            WaitKind.GameTime => Time.GameTime + MathF.Max(0f, seconds),
            WaitKind.RealTime => Time.UnscaledTime + MathF.Max(0f, seconds),
            _ => 0f,
        };
        // The frame stamp holds back even a zero-second wait: begun in frame 5, it completes in
        // frame 6 at the earliest.
        Waits.Add(new TaskWait(task, kind, due, Frame, condition, owner));
        return task;
    }

    /// <summary>Counts the frame (waits begun in it resume at the earliest in the next).</summary>
    public static void BeginFrame() => Frame++;

    /// <summary>After Update: due delayed calls, then coroutines, then awaited tasks.</summary>
    public static void RunDue()
    {
        RunCalls();
        RunCoroutines();
        RunWaits();
    }

    private static void Reset()
    {
        // Stopped, not just dropped, so that code still holding a coroutine sees IsRunning turn
        // false.
        foreach (var co in Coroutines)
        {
            co.Stop();
        }

        foreach (var wait in Waits)
        {
            wait.Task.Cancel();
        }

        Calls.Clear();
        Coroutines.Clear();
        Waits.Clear();
        Frame = 0;
    }

    /// <summary>
    /// Only destruction drops an owner's calls here; unlike coroutines, they still run while its
    /// object is inactive.
    /// </summary>
    private static void RunCalls()
    {
        // Calls added by the actions below land past this count and are left for a later pass.
        int count = Calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = Calls[i];
            if (call.Dead)
            {
                continue;
            }

            if (!call.Owner.IsAlive())
            {
                call.Dead = true;
                continue;
            }

            if (Time.GameTime < call.Due - Epsilon)
            {
                continue;
            }

            if (call.Interval > 0f)
            {
                // Counted from the due time, not from now, so lateness does not add up: due 1.0,
                // interval 0.5, run at 1.2 gives 1.5. After a long frame, missed repeats catch up
                // one per pass.
                call.Due += call.Interval;
            }
            else
            {
                // Marked before the action runs, so a throwing action is not retried and
                // IsInvoking is already false inside it.
                call.Dead = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        Calls.RemoveAll(static c => c.Dead);
    }

    private static void RunCoroutines()
    {
        int count = Coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = Coroutines[i];
            try
            {
                co.Tick();
            }
            catch (Exception e)
            {
                // A failing wait condition ends its coroutine.
                Log.Exception(e);
                co.Stop();
            }
        }

        Coroutines.RemoveAll(static c => !c.IsRunning);
    }

    private static void RunWaits()
    {
        int count = Waits.Count;
        for (int i = 0; i < count; i++)
        {
            var wait = Waits[i];
            if (wait.Dead)
            {
                continue;
            }

            // A wait without an owner is not tied to any component's lifetime.
            if (wait.Owner is not null && !wait.Owner.IsAlive())
            {
                wait.Dead = true;
                wait.Task.Cancel();
                continue;
            }

            bool over;
            try
            {
                // The frame test comes first, so a condition is not evaluated in the frame its
                // wait began. Kinds without a case need only that new frame.
                over = Frame > wait.Frame && wait.Kind switch
                {
                    WaitKind.GameTime => Time.GameTime >= wait.Due - Epsilon,
                    WaitKind.RealTime => Time.UnscaledTime >= wait.Due - Epsilon,
                    WaitKind.Condition => wait.Condition!(),
                    _ => true,
                };
            }
            catch (Exception e)
            {
                Log.Exception(e);
                wait.Dead = true;
                wait.Task.Cancel();
                continue;
            }

            if (!over)
            {
                continue;
            }

            wait.Dead = true;
            try
            {
                wait.Task.Complete();
            }
            catch (Exception e)
            {
                // Only awaiters outside async GameTask methods can throw here.
                Log.Exception(e);
            }
        }

        Waits.RemoveAll(static w => w.Dead);
    }
}
