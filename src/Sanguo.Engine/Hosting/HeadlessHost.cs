namespace Sanguo.Engine;

/// <summary>Runs the frame loop without drawing, frame after frame at a fixed 1/60 s.</summary>
public static class HeadlessHost
{
    /// <summary>Runs up to <paramref name="frames"/> frames, stopping early when the application quits. Returns frames run.</summary>
    public static int Run(int frames, Action? afterFrame = null)
    {
        int run = 0;
        while (run < frames && !Application.QuitRequested)
        {
            World.Step();
            afterFrame?.Invoke();
            run++;
        }

        return run;
    }

    /// <summary>Runs frames until a condition holds or a limit is reached; true when the condition held.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step();
        }

        return condition();
    }

    /// <summary>Runs frames for a span of real (unscaled) seconds.</summary>
    public static void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Time.FrameSeconds));
}
