using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Content.Units;

/// <summary>
/// The hero and enemy templates: one box collider and the nine unit components on the root, the model with
/// its main skeleton, side machine and four squad figures, the overhead canvas with health bar and level,
/// the commanders' auras, the prop markers and the four attack points.
/// </summary>
public static class UnitTemplates
{
    public const string HeroPath = "Prefabs/Character/Hero/Hero";
    public const string EnemyPath = "Prefabs/Character/Enemy/Enemy";

    /// <summary>Scale of soldier and enemy figures (heroes and bosses get 0.12 when they are set up).</summary>
    public const float SoldierScale = 0.085f;

    /// <summary>The commanders whose aura shows under them while their skill lasts.</summary>
    public static readonly string[] Commanders = { "刘备", "曹操", "孙权", "袁绍" };

    // Squad figures in list order: the first and third stand behind the leader, the others in front of it.
    private static readonly Vector3[] _figureOffsets =
    {
        new(-0.27f, 0f, 0.2f), new(0.25f, 0f, -0.18f), new(0.27f, 0f, 0.22f), new(-0.25f, 0f, -0.16f),
    };

    /// <summary>Registers both templates and whatever the pool table still lacks.</summary>
    public static void Register()
    {
        Resources.Register(HeroPath, () => new Prefab("Hero", () => Build(enemy: false)));
        Resources.Register(EnemyPath, () => new Prefab("Enemy", () => Build(enemy: true)));
        PoolTemplates.RegisterMissing();
    }

    /// <summary>Builds one unit's tree; the children exist before the root's components wake.</summary>
    public static GameObject Build(bool enemy)
    {
        var root = new GameObject(enemy ? "Enemy" : "Hero") { Tag = enemy ? "Enemy" : "Hero" };
        root.Layer = Layers.NameToLayer(enemy ? "Enemy" : "Hero");
        var modle = BuildModel(root.Transform);
        var canvas = UnitCanvas.Build(root.Transform);
        canvas.Transform.LocalPosition = CharacterSpine.CanvasPoint(modle.Transform.Find("SkeletonAnimation")!, 1f);
        BuildAuras(root.Transform);
        var markers = BuildPropMarkers(root.Transform);
        // The targeting's own layout: one cell away, the front towards the other side.
        AttackPointController.BuildPoints(root.Transform, facesLeft: enemy);

        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.45f, 0f);
        box.Size = new Vector3(0.7f, 0.9f, 0.7f);
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerName = "Unit";

        var data = root.AddComponent<CharacterData>();
        data.IsEnemy = enemy;
        data.Modle = modle;
        data.Tile_layer = Layers.GetMask("Tile", "Rive");
        SetMarkers(data, markers);
        root.AddComponent<CharacterSpine>();
        root.AddComponent<CharacterController>();
        root.AddComponent<CharacterAttack>();
        root.AddComponent<CharacterSkill>();
        root.AddComponent<CharacterRaycastDetection>();
        var walker = root.AddComponent<Character_Move_action>();
        walker.is_enemy = enemy;
        walker.Owner = data;
        var attackPoints = root.AddComponent<AttackPointController>();
        attackPoints.isEnemy = enemy;
        attackPoints.UpdateAttackPoint();
        root.AddComponent<CharacterMovement>().isEnemy = enemy;
        return root;
    }

    private static GameObject BuildModel(Transform root)
    {
        var modle = GameObject.Create("Modle", root);
        Skeleton(modle.Transform, "SkeletonAnimation", Vector3.Zero, SpineAnimationSystem.MainOrder, active: true);
        Skeleton(modle.Transform, "SkeletonAnimation_Ce", new Vector3(-0.34f, 0f, -0.12f), CharacterSpine.SideOrder, active: false);
        for (int i = 0; i < _figureOffsets.Length; i++)
        {
            Skeleton(modle.Transform, "SkeletonAnimation_" + (i + 1), _figureOffsets[i], 0, active: false);
        }

        return modle;
    }

    // Every skeleton stands in its own plane tilted towards the battle camera, as the unit states keep it.
    private static void Skeleton(Transform parent, string name, Vector3 position, int order, bool active)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(BattleCamera.PitchDegrees, 0f, 0f);
        go.Transform.LocalScale = new Vector3(SoldierScale);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.Renderer.SortingLayerName = "Unit";
        skeleton.Renderer.SortingOrder = order;
        go.SetActive(active);
    }

    private static void BuildAuras(Transform root)
    {
        var skill = GameObject.Create("Skill", root);
        foreach (var hero in Commanders)
        {
            var aura = GameObject.Create("Skill_" + hero, skill.Transform);
            aura.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
            aura.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            var renderer = aura.AddComponent<SpriteRenderer>();
            renderer.Sprite = UnitArt.Aura(hero);
            renderer.SortingLayerName = "Ground";
            aura.SetActive(false);
        }
    }

    private static GameObject[] BuildPropMarkers(Transform root)
    {
        var holder = GameObject.Create("Prop", root);
        holder.Transform.LocalPosition = new Vector3(0.36f, 0.95f, 0f);
        holder.Transform.LocalScale = new Vector3(0.3f);
        var markers = new GameObject[CharacterData.PropNames.Length];
        for (int i = 0; i < markers.Length; i++)
        {
            var name = CharacterData.PropNames[i];
            var marker = GameObject.Create(name, holder.Transform);
            var renderer = marker.AddComponent<SpriteRenderer>();
            renderer.Sprite = UnitArt.Prop(name);
            renderer.SortingLayerName = "Unit";
            renderer.SortingOrder = 8;
            marker.SetActive(false);
            markers[i] = marker;
        }

        return markers;
    }

    private static void SetMarkers(CharacterData data, GameObject[] m)
    {
        data.prop_诸葛连弩 = m[0];
        data.prop_空城计 = m[1];
        data.prop_传国玉玺 = m[2];
        data.prop_太平要术 = m[3];
        data.prop_木流牛马 = m[4];
        data.prop_赤兔马 = m[5];
        data.prop_青囊书 = m[6];
        data.prop_拒马 = m[7];
    }
}
