namespace Sanguo.Engine;

/// <summary>
/// Turns wall-clock time into whole engine frames of 1/60 s for a window host: as many as have come due,
/// at most <see cref="MaxCatchUp"/> per draw (a longer stall is dropped rather than replayed).
/// </summary>
public sealed class FrameClock
{
    /// <summary>Most engine frames run for one draw at speed 1.</summary>
    public const int CatchUpFrames = 4;

    private const double Frame = 1.0 / 60.0;
    private double _accumulated;

    /// <summary>Creates a clock; <paramref name="speed"/> scales the wall clock.</summary>
    public FrameClock(double speed)
    {
        Speed = speed;
        // A faster clock owes more frames per draw; a fixed limit would cap every speed at the limit's.
        MaxCatchUp = CatchUpFrames * (int)Math.Ceiling(Math.Max(1.0, speed));
    }

    /// <summary>Wall clock multiplier.</summary>
    public double Speed { get; }

    /// <summary>Most engine frames run for one draw: <see cref="CatchUpFrames"/> times the speed, rounded up.</summary>
    public int MaxCatchUp { get; }

    /// <summary>Adds elapsed wall seconds and returns how many engine frames to run now.</summary>
    public int Advance(double wallSeconds)
    {
        if (!(wallSeconds > 0))
        {
            wallSeconds = 0;
        }

        _accumulated += Math.Min(wallSeconds, 0.5) * Speed;
        int due = (int)((_accumulated + 1e-9) / Frame);
        if (due > MaxCatchUp)
        {
            _accumulated = 0;
            return MaxCatchUp;
        }

        _accumulated -= due * Frame;
        return due;
    }

    /// <summary>Hands back frames that were due but not run; the next draws run them (within the catch-up limit).</summary>
    public void Defer(int frames)
    {
        if (frames > 0)
        {
            _accumulated += frames * Frame;
        }
    }
}
