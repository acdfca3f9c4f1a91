namespace Sanguo.Engine.Animation;

/// <summary>
/// Plays one animation at a time (the main track), advances it and raises its events once per pass,
/// in time order, also when a frame spans a loop boundary or several passes.
/// </summary>
public sealed class AnimationState
{
    // A frame never spans more passes than this; a huge step cannot stall the frame.
    private const int MaxPassesPerUpdate = 64;

    private readonly List<SkeletonEvent> _pending = new(8);

    /// <summary>The entry on the main track, or null.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Raised for each event passed (entry, event).</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    private TrackEntry? _entry;

    /// <summary>Starts an animation from its beginning, replacing the current one (on the track's one entry).</summary>
    public TrackEntry SetAnimation(SkeletonClip animation, bool loop)
    {
        if (_entry is null)
        {
            _entry = new TrackEntry(animation, loop);
        }
        else
        {
            _entry.Restart(animation, loop);
        }

        Current = _entry;
        return Current;
    }

    /// <summary>Stops the main track.</summary>
    public void ClearTrack() => Current = null;

    /// <summary>Advances the main track by <paramref name="deltaSeconds"/> (already scaled) and raises events.</summary>
    public void Update(float deltaSeconds)
    {
        var entry = Current;
        if (entry is null)
        {
            return;
        }

        double step = (double)deltaSeconds * entry.TimeScale;
        if (!(step > 0d))
        {
            return;
        }

        double from = entry.TrackTime;
        double to = from + step;
        bool includeStart = !entry.EventsStarted;
        entry.EventsStarted = true;
        entry.TrackTime = to;
        CollectEvents(entry, from, to, includeStart);
        Dispatch(entry);
    }

    /// <summary>Poses the skeleton: setup pose, then the current animation at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.Color = slot.SetupColor;
            slot.Visible = slot.Data.Visible;
        }

        Current?.Animation.Apply(skeleton, Current.AnimationTime);
    }

    private void CollectEvents(TrackEntry entry, double from, double to, bool includeStart)
    {
        _pending.Clear();
        var events = entry.Animation.Events;
        if (events.Count == 0)
        {
            return;
        }

        double duration = entry.Animation.Duration;
        long firstPass = entry.Loop ? (long)Math.Floor(from / duration) : 0;
        long lastPass = entry.Loop ? (long)Math.Floor(to / duration) : 0;
        lastPass = Math.Min(lastPass, firstPass + MaxPassesPerUpdate);
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double passStart = pass * duration;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double at = passStart + e.Time;
                bool after = at > from || (includeStart && at >= from);
                if (after && at <= to)
                {
                    _pending.Add(e);
                }
            }
        }
    }

    private void Dispatch(TrackEntry entry)
    {
        var handler = Event;
        if (handler is null)
        {
            return;
        }

        int start = entry.Start;
        for (int i = 0; i < _pending.Count; i++)
        {
            // A handler may switch animation (a new start on the same entry, or the track stopped); the old
            // pass's remaining events are dropped then.
            if (!ReferenceEquals(Current, entry) || entry.Start != start)
            {
                break;
            }

            handler(entry, _pending[i]);
        }
    }
}
