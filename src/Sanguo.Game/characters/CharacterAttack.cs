using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Markers;
using Sanguo.Game.Characters.Projectiles;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>A unit's normal strike: melee blows, arrows and stones, reflect, and the on-hit extras of some cards.</summary>
public partial class CharacterAttack : Behaviour
{
    public const float CharmChancePercent = 14f;
    public const float CharmSeconds = 3f;
    public const float LastStandChillSeconds = 1f;
    public const float StoneSpeed = 5f;

    public CharacterData? MCharacterDataController;
    protected Prefab? _attackDamageGameObject;
    protected Prefab? _WeaponGameObject;

    private Action<CharacterData>? _sunShangXiangOnHit;

    /// <summary>
    /// One strike at the attacker's current target, on an attack event of its clip. Melee damage lands at
    /// once; arrows and stones carry the damage of the moment they are loosed.
    /// </summary>
    public virtual void SpineEvent_ActivationAttack(GameObject target)
    {
        if (MCharacterDataController is not { } a)
        {
            return;
        }

        BattleLog.Verbose(a.CharacterName, ",攻击了");
        var t = a.CurrentAttackObject;
        if (a.IsDie || !t.IsAlive() || t!.IsDie || a.CurrentCardData is not { } card)
        {
            return;
        }

        float damage = card.Attack;
        Reflect(a, t, damage);
        if (a.IsDie)
        {
            // Killed by the reflect of its own blow: the blow is not finished.
            return;
        }

        Dispatch(a, t, damage);
    }

    protected override void Awake()
    {
        MCharacterDataController = GameObject.GetComponent<CharacterData>();
        _attackDamageGameObject = Load(CombatPool.EffectPath);
        _WeaponGameObject = Load(CombatPool.WeaponPath);
    }

    private static Prefab? Load(string path) =>
        ResourceManager.Instance is { } resources ? resources.LoadResourceSync<Prefab>(path) : Resources.Load<Prefab>(path);

    private static void Reflect(CharacterData a, CharacterData t, float damage)
    {
        float r = damage * t.refand_Attack_precent;
        if (r <= 0f)
        {
            return;
        }

        HitFeedback.Hit(a, r);
        if (t.CurrentCardData is { Name: "典韦", Health: 0f })
        {
            a.SetStartDeBuff_寒冷(LastStandChillSeconds);
        }
    }

    private void Dispatch(CharacterData a, CharacterData t, float damage)
    {
        switch (a.CharacterName)
        {
            case "赵云":
                Random("武器", "刀");
                HitFeedback.Hit(t, damage);
                break;
            case "吕布":
                Random("武器", "刀");
                CountLvBuStrike(a);
                HitFeedback.Hit(t, damage);
                break;
            case "关羽" or "张飞":
                // Their normal blows deal nothing: their skills do the killing.
                break;
            case "刘备" or "孙策" or "孙权" or "袁绍" or "曹操":
                Random("武器", "剑");
                HitFeedback.Hit(t, damage);
                break;
            case "典韦":
                Random("受击", "受击");
                HitFeedback.Hit(t, damage);
                break;
            case "盾兵" or "黄巾_盾兵" or "西凉_盾兵":
                Random("武器", "盾牌格挡");
                HitFeedback.Hit(t, damage);
                break;
            case "甄洛" or "王昭君" or "貂蝉":
                TryCharm(t);
                HitFeedback.Hit(t, damage);
                break;
            case "投石兵" or "黄巾_投石兵" or "西凉_投石兵":
                AudioManager.Instance?.PlaySFX("单位", "投石");
                Throw(a, t, damage);
                break;
            case "西凉_弓兵" or "黄巾_弓兵" or "太史慈" or "弓兵":
                Random("武器", "射箭");
                Shoot(a, t, damage, null);
                break;
            case "孙尚香":
                Random("武器", "射箭");
                Shoot(a, t, damage, SunShangXiangOnHit(a));
                break;
            default:
                // Which blade sings is only a sound: the cosmetic stream picks it.
                AudioManager.Instance?.PlaySFX("武器", CosmeticRandom.Value < 0.5f ? "剑" : "刀");
                HitFeedback.Hit(t, damage);
                break;
        }
    }

    private static void Random(string list, string clip) => AudioManager.Instance?.Play_Random_Audio(list, clip);

    // Every 5th blow his sweep, every 15th a quarter of his base attack speed for good.
    private static void CountLvBuStrike(CharacterData a)
    {
        a.Other_Time += 1f;
        int count = (int)MathF.Round(a.Other_Time);
        if (count % 5 == 0)
        {
            a.SkillController?.Skill_吕布();
        }

        if (count % 15 == 0 && a.InitialCardData is { } baseCard && a.CurrentCardData is { } card)
        {
            card.AttackSpeed += 0.25f * baseCard.AttackSpeed;
        }
    }

    private static void TryCharm(CharacterData t)
    {
        if (GamePlayManager.Instance is { IsPartner_红颜劫: true } && GameRandom.Range(1, 100) <= CharmChancePercent)
        {
            t.SetBuff_魅惑(CharmSeconds);
        }
    }

    private static void Shoot(CharacterData a, CharacterData t, float damage, Action<CharacterData>? onHit) =>
        CombatPool.Take<Bullet_Arrow1>(CombatPool.ArrowPath, a.Transform.Position)?.Inite_Arrow(t.GameObject, damage, a, onHit);

    private static void Throw(CharacterData a, CharacterData t, float damage)
    {
        var stone = CombatPool.Take<Bullet_Stone>(CombatPool.StonePath, a.Transform.Position);
        stone?.SetLook(a.CharacterName == "西凉_投石兵");
        stone?.Inite_Bullet(t.GameObject, StoneSpeed, damage);
    }

    // One delegate per shooter, so her arrows allocate nothing.
    private Action<CharacterData>? SunShangXiangOnHit(CharacterData a)
    {
        if (_sunShangXiangOnHit is null && a.SkillController is { } skills)
        {
            _sunShangXiangOnHit = skills.Skill_孙尚香;
        }

        return _sunShangXiangOnHit;
    }
}
