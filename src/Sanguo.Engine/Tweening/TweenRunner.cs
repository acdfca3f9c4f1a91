namespace Sanguo.Engine;

/// <summary>Steps every running tween once per frame, after Update, in the order they were made.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new(64);

    static TweenRunner() => ResetRegistry.Register("Tweens", static () => Running.Clear());

    /// <summary>Number of tweens still running.</summary>
    internal static int Count => Running.Count;

    public static Tween Add(Tween tween)
    {
        tween.CaptureNow();
        Running.Add(tween);
        return tween;
    }

    public static int KillTarget(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>After the waits, so a tween started by one of them shows its first value at once.</summary>
    public static void StepAll()
    {
        // Tweens made during this pass start next frame; they already show their from-value.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                tween.Step();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                tween.Kill();
            }
        }

        Running.RemoveAll(static t => !t.IsActive);
    }
}
