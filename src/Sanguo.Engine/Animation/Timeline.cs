namespace Sanguo.Engine.Animation;

/// <summary>Keys of one property of one bone or slot over an animation's time.</summary>
public abstract class Timeline
{
    /// <summary>Index of the bone or slot the timeline drives.</summary>
    public int Target { get; protected init; }

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Applies the value at <paramref name="time"/> to the skeleton's pose.</summary>
    public abstract void Apply(Skeleton skeleton, float time);
}

/// <summary>A timeline of typed keys; each key's curve shapes the way to the next key.</summary>
public abstract class KeyedTimeline<T> : Timeline where T : struct
{
    private readonly List<Key> _keys = new();

    /// <summary>One key.</summary>
    public readonly record struct Key(float Time, T Value, CurveType Curve);

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <inheritdoc />
    public override float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key (kept in time order; a key at an existing time replaces it).</summary>
    public KeyedTimeline<T> Add(float time, T value, CurveType curve = CurveType.Linear)
    {
        if (float.IsNaN(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "Key time must be zero or more.");
        }

        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > time)
        {
            i--;
        }

        if (i > 0 && _keys[i - 1].Time == time)
        {
            _keys[i - 1] = new Key(time, value, curve);
        }
        else
        {
            _keys.Insert(i, new Key(time, value, curve));
        }

        return this;
    }

    /// <summary>The keyed value at a time (held before the first and after the last key).</summary>
    public T Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0)
        {
            return default;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }

        // Binary search for the segment that holds the time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = _keys[lo];
        var b = _keys[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        return Interpolate(a.Value, b.Value, Curves.Apply(a.Curve, t));
    }

    /// <summary>Blends two key values.</summary>
    protected abstract T Interpolate(T a, T b, float t);

    /// <inheritdoc />
    public override void Apply(Skeleton skeleton, float time)
    {
        if (_keys.Count > 0)
        {
            Write(skeleton, Evaluate(time));
        }
    }

    /// <summary>Writes an evaluated value into the pose.</summary>
    protected abstract void Write(Skeleton skeleton, T value);
}
