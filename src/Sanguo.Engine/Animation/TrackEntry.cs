namespace Sanguo.Engine.Animation;

/// <summary>
/// One animation playing on a track: where it is, whether it loops, how fast. A track keeps one entry and
/// starts every new animation on it (a fight changes clips all the time, and that must not allocate), so an
/// entry held on to is the same object after a new start: <see cref="Start"/> tells the starts apart.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, bool loop) => Restart(animation, loop);

    /// <summary>The animation played.</summary>
    public SkeletonClip Animation { get; private set; } = null!;

    /// <summary>Counts the animations started on this entry: a different value means a new start.</summary>
    public int Start { get; private set; }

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

    /// <summary>Starts an animation from its beginning on this entry, at speed 1.</summary>
    internal void Restart(SkeletonClip animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
        TimeScale = 1f;
        TrackTime = 0d;
        EventsStarted = false;
        Start++;
    }

    /// <summary>True once the animation has played through once (looping or not).</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <inheritdoc />
    public override string ToString() => Animation.Name;
}
