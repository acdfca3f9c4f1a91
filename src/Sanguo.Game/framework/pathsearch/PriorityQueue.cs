namespace Vel.PathSearch.CollectionsEx;

/// <summary>
/// A 4-ary min-heap of (element, priority) pairs ordered by a caller's comparison. Equal priorities keep their
/// arrival order on the way up (a new pair never passes an equal one); on the way down the earliest of equal
/// children is taken.
/// </summary>
public class PriorityQueue<TElement, TPriority>
{
    public const int Arity = 4;
    public const int Log2Arity = 2;

    private const string EmptyMessage = "队列为空";

    private readonly List<(TElement Element, TPriority Priority)> _nodes = new();
    private readonly Comparison<TPriority> _comparison;
    private int _size;

    public PriorityQueue(Comparison<TPriority> comparison)
    {
        _comparison = comparison ?? throw new ArgumentNullException(nameof(comparison));
    }

    public int Size => _size;

    public bool Empty => _size == 0;

    public void Enqueue(TElement element, TPriority priority)
    {
        int index = _size;
        _size += 1;
        _nodes.Add((element, priority));
        SiftUp((element, priority), index);
    }

    public TElement Dequeue()
    {
        if (_size == 0)
        {
            throw new InvalidOperationException(EmptyMessage);
        }

        var element = _nodes[0].Element;
        RemoveAt(0);
        return element;
    }

    public TElement Peek()
    {
        if (_size == 0)
        {
            throw new InvalidOperationException(EmptyMessage);
        }

        return _nodes[0].Element;
    }

    public bool Remove(TElement element)
    {
        if (_size == 0)
        {
            return false;
        }

        var equality = EqualityComparer<TElement>.Default;
        for (int i = 0; i < _size; i++)
        {
            if (equality.Equals(_nodes[i].Element, element))
            {
                RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        _nodes.Clear();
        _size = 0;
    }

    private static int GetParentIndex(int index) => (index - 1) >> Log2Arity;

    private static int GetFirstChildIndex(int index) => (index << Log2Arity) + 1;

    private void RemoveAt(int index)
    {
        _size -= 1;
        if (index < _size)
        {
            var last = _nodes[_size];
            // A pair moved into a hole away from the root may be smaller than the hole's parent
            // (it came from another subtree), so it has to be allowed to rise as well as sink.
            if (index > 0 && _comparison(last.Priority, _nodes[GetParentIndex(index)].Priority) < 0)
            {
                SiftUp(last, index);
            }
            else
            {
                SiftDown(last, index);
            }
        }

        _nodes.RemoveAt(_size);
    }

    private void SiftUp((TElement Element, TPriority Priority) node, int index)
    {
        while (index > 0)
        {
            int parentIndex = GetParentIndex(index);
            var parent = _nodes[parentIndex];
            if (_comparison(node.Priority, parent.Priority) >= 0)
            {
                break;
            }

            _nodes[index] = parent;
            index = parentIndex;
        }

        _nodes[index] = node;
    }

    private void SiftDown((TElement Element, TPriority Priority) node, int index)
    {
        int childIndex;
        while ((childIndex = GetFirstChildIndex(index)) < _size)
        {
            int bestIndex = childIndex;
            var best = _nodes[childIndex];
            int end = Math.Min(childIndex + Arity, _size);
            for (int i = childIndex + 1; i < end; i++)
            {
                var child = _nodes[i];
                if (_comparison(child.Priority, best.Priority) < 0)
                {
                    best = child;
                    bestIndex = i;
                }
            }

            if (_comparison(node.Priority, best.Priority) <= 0)
            {
                break;
            }

            _nodes[index] = best;
            index = bestIndex;
        }

        _nodes[index] = node;
    }
}
