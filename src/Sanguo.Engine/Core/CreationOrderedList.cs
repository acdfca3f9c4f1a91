namespace Sanguo.Engine;

/// <summary>Live components kept in creation order, so whoever iterates them sees a stable order.</summary>
internal sealed class CreationOrderedList<T>
    where T : ToggleableComponent
{
    private readonly List<T> _items = new(256);

    public int Count => _items.Count;

    public IReadOnlyList<T> Items => _items;

    public T this[int index] => _items[index];

    public void Add(T item) => _items.Insert(Find(item.Id), item);

    public void Remove(T item)
    {
        int i = Find(item.Id);
        if (i < _items.Count && _items[i] == item)
        {
            _items.RemoveAt(i);
        }
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            item.ForgetActive();
        }

        _items.Clear();
    }

    /// <summary>Index of the first member whose creation number is not below <paramref name="id"/>.</summary>
    private int Find(int id)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid].Id < id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
