namespace Sanguo.Engine.Animation;

/// <summary>A named animation: timelines of bone and slot properties and named events.</summary>
public sealed class SkeletonClip
{
    private readonly List<Timeline> _timelines = new();
    private readonly List<SkeletonEvent> _events = new();

    /// <summary>Creates an empty animation of a given length.</summary>
    public SkeletonClip(string name, float duration)
    {
        if (!(duration > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), "An animation must last longer than zero seconds.");
        }

        Name = name;
        Duration = duration;
    }

    /// <summary>Animation name ("待机", "攻击_长戟类", …).</summary>
    public string Name { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Duration { get; }

    /// <summary>The timelines, applied in order.</summary>
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => _events;

    /// <summary>Adds a timeline and returns it (builder style).</summary>
    public T Add<T>(T timeline) where T : Timeline
    {
        _timelines.Add(timeline);
        return timeline;
    }

    /// <summary>Adds an event at a time within the animation.</summary>
    public SkeletonEvent AddEvent(string name, float time)
    {
        if (!(time >= 0f) || time > Duration)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "Event time must lie within the animation: " + name);
        }

        var e = new SkeletonEvent(name, time);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time)
        {
            i--;
        }

        _events.Insert(i, e);
        return e;
    }

    /// <summary>The first event of a name, or null.</summary>
    public SkeletonEvent? FindEvent(string name)
    {
        foreach (var e in _events)
        {
            if (e.Name == name)
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>Poses the skeleton at a time of this animation (on top of whatever pose it holds).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < _timelines.Count; i++)
        {
            _timelines[i].Apply(skeleton, time);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
