namespace Sanguo.Engine;

/// <summary>
/// Game time. The engine advances in frames of a fixed <see cref="FrameSeconds"/> of real time; game time is
/// that times <see cref="TimeScale"/>. Physics-style fixed steps of <see cref="FixedDeltaTime"/> are taken from
/// the accumulated scaled time.
/// </summary>
public static class Time
{
    /// <summary>Real seconds per engine frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// How far a clock may fall short of a due time and still count as having reached it. Game time is a
    /// single-precision sum of frames, which after a few seconds falls behind by more than a rounding error
    /// per second, so a wait of whole seconds would end a frame late; this is far below a frame.
    /// </summary>
    public const float WaitTolerance = 1e-3f;

    /// <summary>Scaled game time since start, seconds; stands still while the time scale is 0.</summary>
    public static float GameTime { get; private set; }

    /// <summary>Scaled seconds of the current frame (0 while frozen). Inside a fixed step: the fixed step.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds since start, ignoring the time scale.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The fixed step, seconds of game time.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplier from real to game time; 0 freezes game time and every wait on it.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Number of the current frame, starting at 0 for the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while fixed steps are running.</summary>
    public static bool InFixedStep { get; private set; }

    private static float _fixedAccumulator;
    private static float _frameDelta;

    static Time() => ResetRegistry.Register(nameof(Time), Reset);

    internal static void Reset()
    {
        GameTime = 0f;
        DeltaTime = 0f;
        UnscaledTime = 0f;
        UnscaledDeltaTime = 0f;
        FixedDeltaTime = 0.02f;
        TimeScale = 1f;
        FrameCount = 0;
        _fixedAccumulator = 0f;
        _frameDelta = 0f;
        InFixedStep = false;
    }

    internal static void BeginFrame(int frameNumber)
    {
        FrameCount = frameNumber;
        UnscaledDeltaTime = FrameSeconds;
        UnscaledTime += FrameSeconds;
        _frameDelta = FrameSeconds * Math.Max(0f, TimeScale);
        DeltaTime = _frameDelta;
        GameTime += _frameDelta;
        _fixedAccumulator += _frameDelta;
    }

    /// <summary>Takes one fixed step off the accumulator when one is due.</summary>
    internal static bool TryTakeFixedStep()
    {
        // A small tolerance keeps 0.02 s steps from drifting by float error.
        if (_fixedAccumulator + 1e-6f < FixedDeltaTime)
        {
            return false;
        }

        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }

    internal static void EnterFixed()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal static void LeaveFixed()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}
