/*
 * Registers a factory under each CombatPool path and builds the game object trees behind those
 * prefabs. Each Prefab receives a build method rather than a finished object. The projectile
 * builders share Picture, which hangs a sprite child under the root, while the effect builder
 * makes one hidden child per entry of EffectArt.Effects. All the sprites are drawn in the Effect
 * sorting layer.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Characters.Projectiles;
using Sanguo.Game.Content.Art.Sprites;

namespace Sanguo.Game.Content.Combat;

/// <summary>
/// The templates a fight launches: the effect object with one child per effect, the thrown weapon, the two
/// arrows and the stone. Their components wake safely in the pools at start-up, outside any battle.
/// </summary>
public static class CombatTemplates
{
    public const string EffectLayer = "Effect";

    /// <summary>Effects stand a little above the ground they are shown at, at this size.</summary>
    public static readonly Vector3 EffectOffset = new(0f, 0.45f, 0f);
    public const float EffectScale = 0.7f;

    /// <summary>Arrows fly at about chest height, lying along their flight.</summary>
    public static readonly Vector3 ArrowHeight = new(0f, 0.45f, 0f);

    public static void Register()
    {
        Resources.Register(CombatPool.EffectPath, () => new Prefab("CharacterAttackDamageRange", BuildEffect));
        Resources.Register(CombatPool.WeaponPath, () => new Prefab("Weapon", BuildWeapon));
        // The two arrows share one builder and one scale; they differ only in name and sprite
        // path.
        Resources.Register(CombatPool.ArrowPath, () => new Prefab("Arrow_Bullet", () => BuildArrow("Arrow_Bullet", "Art/Bullet/Arrow", 0.9f)));
        Resources.Register(CombatPool.GoldenArrowPath, () => new Prefab("Arrow_Bullet_太史慈", () => BuildArrow("Arrow_Bullet_太史慈", "Art/Bullet/Arrow_太史慈", 0.9f)));
        Resources.Register(CombatPool.StonePath, () => new Prefab("Stone_Bullet", BuildStone));
    }

    private static GameObject BuildEffect()
    {
        var root = new GameObject("CharacterAttackDamageRange");
        root.AddComponent(new SortingGroup { SortingLayerName = EffectLayer });
        // The children follow the keys of EffectArt.Effects, so a new key gets its child without a
        // change here, but its sprite has to load from "Art/Effect/" plus that key.
        foreach (var name in EffectArt.Effects.Keys)
        {
            var child = GameObject.Create(CharacterAttackDamageRangeController.ChildPrefix + name, root.Transform);
            child.Transform.LocalPosition = EffectOffset;
            // Scaling the child and not the root leaves the 0.45 lift at its full size.
            child.Transform.LocalScale = new Vector3(EffectScale);
            child.AddComponent(new SpriteRenderer { Sprite = Resources.Load<Sprite>("Art/Effect/" + name), SortingLayerName = EffectLayer });
            // Hidden at first, so a fresh effect object shows no picture until a child is switched
            // on.
            child.SetActive(false);
        }

        root.AddComponent<CharacterAttackDamageRangeController>();
        return root;
    }

    private static GameObject BuildWeapon()
    {
        var root = new GameObject("Weapon");
        var model = Picture(root, "Modle", "Art/Bullet/Arrow", Vector3.Zero, 0.7f);
        // The initialiser sets childTransform before AddComponent receives the component, so it
        // does not join the root without its model.
        root.AddComponent(new WeaponAAA { childTransform = model });
        return root;
    }

    private static GameObject BuildArrow(string name, string sprite, float scale)
    {
        var root = new GameObject(name);
        var model = Picture(root, "Modle", sprite, ArrowHeight, scale);
        // The quarter turn about X lays the upright sprite flat. It sits on the child, which
        // leaves the root's own rotation free.
        model.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        root.AddComponent<Bullet_Arrow>();
        root.AddComponent<Bullet_Arrow1>();
        return root;
    }

    private static GameObject BuildStone()
    {
        var root = new GameObject("Stone_Bullet");
        var model = Picture(root, "Modle", Bullet_Stone.StoneSprite, Vector3.Zero, 1f);
        root.AddComponent(new Bullet_Stone { Modle = model });
        return root;
    }

    private static GameObject Picture(GameObject root, string name, string sprite, Vector3 at, float scale)
    {
        var model = GameObject.Create(name, root.Transform);
        model.Transform.LocalPosition = at;
        model.Transform.LocalScale = new Vector3(scale);
        model.AddComponent(new SpriteRenderer { Sprite = Resources.Load<Sprite>(sprite), SortingLayerName = EffectLayer });
        return model;
    }
}
