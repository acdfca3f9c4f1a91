using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Characters.Combat;

/// <summary>
/// Hands out arrows, stones and effect objects from the object pools, so a fight makes no new objects: a
/// copy goes back by switching itself off. A template the pool table lacks gets a pool on first use.
/// </summary>
public static class CombatPool
{
    public const string EffectPath = "Prefabs/Character/CharacterAttackDamageRange";
    public const string WeaponPath = "Prefabs/Character/Weapon";
    public const string ArrowPath = "Prefabs/Bullet/Arrow_Bullet";
    public const string GoldenArrowPath = "Prefabs/Bullet/Arrow_Bullet_太史慈";
    public const string StonePath = "Prefabs/Bullet/Stone_Bullet";

    private static readonly Vector3 _holderPosition = new(-100f, -100f, -100f);

    /// <summary>A switched-on copy of the template at a resource path, placed at a position; none when the path has no template.</summary>
    public static GameObject? Take(string path, Vector3 position)
    {
        var template = Resources.Load<Prefab>(path);
        if (template is null)
        {
            Log.Error("对象池模板不存在: " + path);
            return null;
        }

        return PoolOf(template).PreparedObject(position);
    }

    /// <summary>A switched-on copy with the given component, or none.</summary>
    public static T? Take<T>(string path, Vector3 position)
        where T : class =>
        Take(path, position)?.GetComponent<T>();

    private static ObjectPool PoolOf(Prefab template)
    {
        if (ObjectPoolManager.dictionary.TryGetValue(template, out var pool) && pool.parent.IsAlive())
        {
            return pool;
        }

        ObjectPoolManager.dictionary.Remove(template);
        pool = new ObjectPool { prefab = template, size = 0 };
        var manager = ObjectPoolManager.Instance;
        if (manager.IsAlive())
        {
            manager!.Initialize(new[] { pool });
            return pool;
        }

        // No start-up managers (a test scene): the pool lives and dies with the open scene.
        var holder = new GameObject("Pool: " + template.Name);
        holder.Transform.Position = _holderPosition;
        pool.Initialize(holder.Transform);
        ObjectPoolManager.dictionary.Add(template, pool);
        return pool;
    }
}
