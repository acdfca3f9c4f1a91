namespace Sanguo.Engine;

/// <summary>The frame loop: the phases of one frame and the guard around every hook.</summary>
public static partial class World
{
    /// <summary>First half of a frame: input, Start, fixed steps, Update, waits and tweens, LateUpdate.</summary>
    public static void RunFrameUpdate()
    {
        _frame++;
        Time.BeginFrame(_frame);
        RunSystems(FramePhase.Input);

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
            RunSystems(FramePhase.AfterFixedStep);
            Time.LeaveFixed();
        }

        RunStarted(static x => x.CallUpdate());
        RunSystems(FramePhase.Scheduler);
        RunStarted(static x => x.CallLateUpdate());
        RunSystems(FramePhase.AfterLateUpdate);
    }

    /// <summary>Second half of a frame: due delayed destroys, deferred destroys, then a requested scene switch.</summary>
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

        RunSystems(FramePhase.EndOfFrame);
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

    private static void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            try
            {
                system.Run(phase);
            }
            catch (Exception e)
            {
                Report(e);
            }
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
