namespace Sanguo.Engine;

/// <summary>
/// The frame loop: every step of one frame, the behaviours' hooks and the engine systems between them, in the
/// order they run (the order documented on <see cref="Behaviour"/>):
/// <list type="number">
/// <item>input: <see cref="Input"/> latches what the host fed, <see cref="PointerDispatcher"/> sends pointer events,
/// then the game's own pass over them, <see cref="AfterPointerEvents"/>;</item>
/// <item><c>Start</c> of behaviours new since last frame;</item>
/// <item>fixed steps of 0.02 s of game time: <c>FixedUpdate</c>, then the trigger contacts of that step;</item>
/// <item><c>Update</c>;</item>
/// <item>waits: delayed calls, coroutines and awaited tasks (<see cref="GameScheduler"/>), then tweens;</item>
/// <item><c>LateUpdate</c>, then the controls' visual states (canvas groups may have changed them);</item>
/// <item>the host draws;</item>
/// <item>end of frame: due delayed destroys, deferred destroys, a requested scene switch, then the audio mix
/// of this frame.</item>
/// </list>
/// </summary>
public static partial class World
{
    /// <summary>
    /// The game's one step of its own in the frame: right after the pointer events, before any Start or Update
    /// (placement answers a release there, before the units' own release steps). Cleared by a reset; the game
    /// sets it when it boots.
    /// </summary>
    public static Action? AfterPointerEvents { get; set; }

    /// <summary>First half of a frame: input, Start, fixed steps, Update, waits and tweens, LateUpdate.</summary>
    public static void RunFrameUpdate()
    {
        _frame++;
        Time.BeginFrame(_frame);
        RunSystem(static () =>
        {
            Input.BeginFrame();
            PointerDispatcher.Dispatch();
        });
        GameScheduler.BeginFrame();
        if (AfterPointerEvents is { } pass)
        {
            RunSystem(pass);
        }

        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started && b.IsActiveAndEnabled && !b.Destroyed)
            {
                Guard(b, static x => x.CallStart());
            }
        }

        while (Time.TryTakeFixedStep())
        {
            Time.EnterFixed();
            RunStarted(static x => x.CallFixedUpdate());
            RunSystem(static () => TriggerContacts.Step());
            Time.LeaveFixed();
        }

        RunStarted(static x => x.CallUpdate());
        RunSystem(static () => GameScheduler.RunDue());
        RunSystem(static () => TweenRunner.StepAll());
        RunStarted(static x => x.CallLateUpdate());
        RunSystem(static () => UiSystem.RefreshControls());
    }

    /// <summary>Second half of a frame: due delayed destroys, deferred destroys, a requested scene switch, the audio mix.</summary>
    public static void EndFrame()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At <= Time.GameTime + 1e-5f)
            {
                var obj = _delayed[i].Obj;
                _delayed.RemoveAt(i);
                if (obj.IsAlive())
                {
                    Destroy(obj);
                }
            }
        }

        ProcessDestroys();
        if (SceneManager.PendingScene is not null)
        {
            SceneManager.PerformPendingLoad();
            ProcessDestroys();
        }

        RunSystem(static () => AudioMixer.EndFrame());
        if (_needsCompaction)
        {
            _behaviours.RemoveAll(static b => b.Destroyed);
            _objects.RemoveAll(static o => o.Destroyed);
            _needsCompaction = false;
        }
    }

    /// <summary>A whole frame without drawing.</summary>
    public static void Step()
    {
        RunFrameUpdate();
        EndFrame();
    }

    /// <summary>One hook of every started, active behaviour; those added meanwhile join in this pass.</summary>
    private static void RunStarted(Action<Behaviour> hook)
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.Destroyed)
            {
                Guard(b, hook);
            }
        }
    }

    // An engine system's step; a failure is reported like a hook's and the frame goes on.
    private static void RunSystem(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    /// <summary>Runs a hook; an exception is logged and raised through <see cref="HookFailed"/>, and the caller goes on.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Report(Exception e)
    {
        Log.Exception(e);
        HookFailed?.Invoke(e);
    }
}
