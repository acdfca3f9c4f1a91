using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Managers;

/// <summary>One pool per template of the pool table, built at start-up; hands out copies by template.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>, IManager
{
    private static readonly Vector3 _holderPosition = new(-100f, -100f, -100f);

    /// <summary>Pools by template, shared by every manager instance.</summary>
    public static readonly Dictionary<Prefab, ObjectPool> dictionary = new();

    static ObjectPoolManager() => ResetRegistry.Register("Object pools", static () => dictionary.Clear());

    private SOData_ObjectPoolElement? _soData_ObjectPoolElementDatas;
    private List<ObjectPoolElementData> _objectPoolelEmentList = new();

    /// <summary>Takes the pool table and builds its pools.</summary>
    public void InitializeManager()
    {
        _soData_ObjectPoolElementDatas = DataManager.Instance?.SOData_ObjectPoolElement;
        _objectPoolelEmentList = _soData_ObjectPoolElementDatas?.ObjectPoolelEmentList ?? new List<ObjectPoolElementData>();
        Initialize_FromDataTable();
    }

    /// <summary>One pool per table row, in order; a template already pooled is an error and the row is skipped.</summary>
    public void Initialize_FromDataTable()
    {
        foreach (var row in _objectPoolelEmentList)
        {
            var template = row.prefab.Prefab;
            if (template is null)
            {
                Log.Warning("对象池模板不存在: " + row.prefab.Path);
                continue;
            }

            var pool = new ObjectPool { prefab = template, size = row.initialSize };
            if (dictionary.TryGetValue(template, out var existing))
            {
                if (existing.parent.IsAlive())
                {
                    Log.Error("Duplicate prefab in pool: " + template.Name);
                    continue;
                }

                // Its holder is gone (a scene's own pool that ended with it), and so are its copies.
                dictionary.Remove(template);
            }

            pool.Initialize(CreateHolder(template));
            dictionary.Add(template, pool);
        }
    }

    /// <summary>Registers pools made elsewhere; a template already registered throws.</summary>
    public void Initialize(ObjectPool[] pools)
    {
        foreach (var pool in pools)
        {
            var template = pool.prefab ?? throw new ArgumentException("pool without template", nameof(pools));
            dictionary.Add(template, pool);
            pool.Initialize(CreateHolder(template));
        }
    }

    public void Initialize_Manual()
    {
    }

    /// <summary>Warns about every pool that had to grow beyond its initial size.</summary>
    public void CheckPoolSize(ObjectPool[] pools)
    {
        foreach (var pool in pools)
        {
            if (pool.RuntimeSize > pool.Size)
            {
                Log.Warning(string.Format("Pool: {0} has a runtime size {1} bigger than its initial size {2}!",
                    pool.Prefab?.Name, pool.RuntimeSize, pool.Size));
            }
        }
    }

    public GameObject GetObject(Prefab template) => dictionary[template].PreparedObject();

    public GameObject GetObject(Prefab template, Vector3 position) => dictionary[template].PreparedObject(position);

    public GameObject GetObject(Prefab template, Vector3 position, Quaternion rotation) =>
        dictionary[template].PreparedObject(position, rotation);

    public GameObject GetObject(Prefab template, Vector3 position, Quaternion rotation, Vector3 localScale) =>
        dictionary[template].PreparedObject(position, rotation, localScale);

    private Transform CreateHolder(Prefab template)
    {
        var holder = new GameObject("Pool: " + template.Name);
        holder.Transform.SetParent(Transform, false);
        holder.Transform.Position = _holderPosition;
        return holder.Transform;
    }
}
