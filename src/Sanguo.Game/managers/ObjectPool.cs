using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>
/// Ready-made inactive copies of one template. A copy is handed out switched on and comes back by switching
/// itself off; when every queued copy is in use the pool grows by one.
/// </summary>
public class ObjectPool
{
    public Prefab? prefab;
    public int size = 1;
    public Queue<GameObject> queue = new();
    public Transform? parent;

    public Prefab? Prefab => prefab;

    public int Size => size;

    public int RuntimeSize => queue.Count;

    /// <summary>Makes <see cref="size"/> inactive copies under <paramref name="holder"/>.</summary>
    public void Initialize(Transform holder)
    {
        parent = holder;
        queue = new Queue<GameObject>();
        for (int i = 0; i < size; i++)
        {
            queue.Enqueue(Copy());
        }
    }

    /// <summary>A new copy under the holder, switched off.</summary>
    public GameObject Copy()
    {
        var template = prefab ?? throw new InvalidOperationException("ObjectPool has no template");
        var copy = ResourceManager.Instance is { } resources && parent is not null
            ? resources.InstantiateObject(template, parent)
            : template.Instantiate(parent);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>The head copy when it is free, else a new one; either way it goes to the tail.</summary>
    public GameObject AvailableObject()
    {
        // A copy destroyed by its user can never come back: forget it.
        while (queue.Count > 0 && !queue.Peek().IsAlive())
        {
            queue.Dequeue();
        }

        var obj = queue.Count == 0 || queue.Peek().ActiveSelf ? Copy() : queue.Dequeue();
        queue.Enqueue(obj);
        return obj;
    }

    public GameObject PreparedObject()
    {
        var obj = AvailableObject();
        obj.SetActive(true);
        return obj;
    }

    public GameObject PreparedObject(Vector3 position)
    {
        var obj = PreparedObject();
        obj.Transform.Position = position;
        return obj;
    }

    public GameObject PreparedObject(Vector3 position, Quaternion rotation)
    {
        var obj = PreparedObject(position);
        obj.Transform.Rotation = rotation;
        return obj;
    }

    public GameObject PreparedObject(Vector3 position, Quaternion rotation, Vector3 localScale)
    {
        var obj = PreparedObject(position, rotation);
        obj.Transform.LocalScale = localScale;
        return obj;
    }
}
