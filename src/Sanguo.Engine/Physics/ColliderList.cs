namespace Sanguo.Engine;

/// <summary>Registered colliders kept in creation order, so queries report them in a stable order.</summary>
internal sealed class ColliderList<T>
    where T : ColliderBase
{
    private readonly List<T> _items = new(256);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T collider)
    {
        // Binary search on the creation number; new colliders usually go at the end.
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid].Id < collider.Id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _items.Insert(lo, collider);
    }

    public void Remove(T collider)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int id = _items[mid].Id;
            if (id == collider.Id)
            {
                _items.RemoveAt(mid);
                return;
            }

            if (id < collider.Id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
    }

    public void Clear()
    {
        foreach (var c in _items)
        {
            c.ForgetRegistration();
        }

        _items.Clear();
    }
}
