using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>
/// The four attack points around a unit or a resource tile: the neighbouring cells in front, below, above and
/// behind. Points standing on another unit are not offered.
/// </summary>
public partial class AttackPointController : Behaviour
{
    /// <summary>Name of the child holding the four points.</summary>
    public const string PointRootName = "AttackPoint";

    private static readonly string[] PointNames = { "Front_1", "Down_2", "Up_3", "Back_4" };

    public bool isRandomResources;
    public bool isEnemy;
    public float detectionRadius = 0.1f;
    public GameObject? AttackPoint_Front_1, AttackPoint_Down_2, AttackPoint_Up_3, AttackPoint_Back_4;

    private bool _registered;

    /// <summary>
    /// Gives an object its "AttackPoint" child with the four points one cell away (created where missing, placed
    /// where present). Front faces the other side: +x for heroes and tiles, −x for enemies.
    /// </summary>
    public static Transform BuildPoints(Transform owner, bool facesLeft)
    {
        var root = owner.Find(PointRootName) ?? GameObject.Create(PointRootName, owner).Transform;
        root.LocalPosition = Vector3.Zero;
        float front = facesLeft ? -1f : 1f;
        Place(root, PointNames[0], new Vector3(front, 0f, 0f));
        Place(root, PointNames[1], new Vector3(0f, 0f, -1f));
        Place(root, PointNames[2], new Vector3(0f, 0f, 1f));
        Place(root, PointNames[3], new Vector3(-front, 0f, 0f));
        return root;
    }

    protected override void Start()
    {
        UpdateAttackPoint();
        // An enemy's points are for heroes to take; a hero's and a tile's are for enemies.
        RegisterPoints(!isRandomResources && isEnemy);
    }

    protected override void OnDestroy()
    {
        if (!_registered || SceneManager.IsUnloading || AttackPointUnifiedManager.Live is not { } manager)
        {
            return;
        }

        Unregister(manager, AttackPoint_Front_1);
        Unregister(manager, AttackPoint_Down_2);
        Unregister(manager, AttackPoint_Up_3);
        Unregister(manager, AttackPoint_Back_4);
    }

    public void UpdateAttackPoint()
    {
        var root = Transform.Find(PointRootName);
        if (root is null)
        {
            Log.Error("未找到 AttackPoint 子物体，请检查父物体命名！");
            return;
        }

        AttackPoint_Front_1 ??= root.Find(PointNames[0])?.GameObject;
        AttackPoint_Down_2 ??= root.Find(PointNames[1])?.GameObject;
        AttackPoint_Up_3 ??= root.Find(PointNames[2])?.GameObject;
        AttackPoint_Back_4 ??= root.Find(PointNames[3])?.GameObject;
    }

    public void RegisterPoints(bool isHero)
    {
        var manager = AttackPointUnifiedManager.Live;
        if (manager is null)
        {
            return;
        }

        _registered = true;
        RegisterFree(manager, AttackPoint_Front_1, isHero);
        RegisterFree(manager, AttackPoint_Down_2, isHero);
        RegisterFree(manager, AttackPoint_Up_3, isHero);
        RegisterFree(manager, AttackPoint_Back_4, isHero);
    }

    /// <summary>Whether a hero or an enemy stands on the point.</summary>
    public bool IsCollidingWithHeroOrEnemy(GameObject point) =>
        UnitOverlap.AnyUnit(point.Transform.Position, detectionRadius);

    private static void Place(Transform root, string name, Vector3 offset)
    {
        var point = root.Find(name) ?? GameObject.Create(name, root).Transform;
        point.LocalPosition = offset;
    }

    private void RegisterFree(AttackPointUnifiedManager manager, GameObject? point, bool isHero)
    {
        if (point.IsAlive() && !IsCollidingWithHeroOrEnemy(point!))
        {
            manager.RegisterAttackPoint(point, isHero);
        }
    }

    private static void Unregister(AttackPointUnifiedManager manager, GameObject? point)
    {
        if (point is not null)
        {
            manager.UnregisterAttackPoint(point);
        }
    }
}
