namespace Sanguo.Engine.Animation;

/// <summary>One animation playing on a track: where it is, whether it loops, how fast.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    /// <summary>The animation played.</summary>
    public SkeletonClip Animation { get; }

    /// <summary>Whether playback wraps at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed factor of this entry (multiplied with the player's).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played since the entry started (not wrapped).</summary>
    public double TrackTime { get; internal set; }

    /// <summary>Whether events at the very start have been raised.</summary>
    internal bool EventsStarted { get; set; }

    /// <summary>Time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            return (float)(Loop ? TrackTime % d : Math.Min(TrackTime, d));
        }
    }

    /// <summary>True once the animation has played through once (looping or not).</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <inheritdoc />
    public override string ToString() => Animation.Name;
}
