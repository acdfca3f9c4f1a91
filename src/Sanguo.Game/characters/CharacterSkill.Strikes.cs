using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>The area strikes of the melee heroes and the strategists: damage, then stun or ignite.</summary>
public partial class CharacterSkill
{
    /// <summary>Half extents of the blade sweep in front of 关羽 and 孙策.</summary>
    public static readonly Vector3 SweepHalfExtents = new(1f, 0.1f, 0.5f);

    private static readonly int EnemyLayerMask = Layers.GetMask("Enemy");

    private readonly List<CharacterData> _targets = new();
    private Collider[]? _sweepHits;

    /// <summary>青龙偃月: three times his attack to everything in the sweep before him.</summary>
    public void Skil_关羽()
    {
        AudioManager.Instance?.Play_Random_Audio("武器", "刀");
        SweepInFront(3f, 0f);
        SetSkillObject(Position, 2f, null);
    }

    /// <summary>咆哮: his attack to every enemy within 1, then a 2 s stun.</summary>
    public void Skill_张飞()
    {
        AudioManager.Instance?.Play_Random_Audio("武器", "刀");
        SkillTargets.EnemiesWithin(Position, 1f, _targets);
        StrikeTargets(Attack, 0f, 2f);
        SetSkillObject(Position, 1f, null);
    }

    /// <summary>霸王: 1.8 times his attack to everything in the sweep before him, each set alight for 2 s.</summary>
    public void Skil_孙策()
    {
        SweepInFront(1.8f, 2f);
        SetSkillObject(Position, 1f, null);
    }

    /// <summary>火攻: 2.8 times his attack to every enemy within 1 (widened by his range), each set alight for 2 s.</summary>
    public void Skill_周瑜()
    {
        AudioManager.Instance?.PlaySFX("武器", "射箭");
        SkillTargets.EnemiesWithin(Position, 1f + _characterData!.Skill_Range_precent, _targets);
        StrikeTargets(2.8f * Attack, 2f, 0f);
        SetSkillObject(Position, 1f, null);
    }

    /// <summary>
    /// 机关: the weakest enemy within 3 (widened by her range) is the centre; every enemy within 1 of it takes
    /// her attack and a 2 s stun. Nothing, not even the effect, when no enemy is in reach.
    /// </summary>
    public void Skil_黄月英()
    {
        float range = 1f + _characterData!.Skill_Range_precent;
        SkillTargets.EnemiesWithin(Position, float.PositiveInfinity, _targets);
        float lowest = 9999f;
        Vector3? centre = null;
        foreach (var enemy in _targets)
        {
            var card = enemy.CurrentCardData;
            if (card is null || Vector3.Distance(enemy.Transform.Position, Position) > 3f * range)
            {
                continue;
            }

            if (card.Health < lowest)
            {
                lowest = card.Health;
                centre = enemy.Transform.Position;
            }
        }

        if (centre is not { } point)
        {
            return;
        }

        SkillTargets.EnemiesWithin(point, range, _targets);
        StrikeTargets(Attack, 0f, 2f);
        SetSkillObject(point, 1f, null);
    }

    /// <summary>无双, every fifth strike: three times his attack to every enemy within 1.</summary>
    public void Skill_吕布()
    {
        AudioManager.Instance?.Play_Random_Audio("武器", "刀");
        Callout();
        SkillTargets.EnemiesWithin(Position, 1f, _targets);
        StrikeTargets(3f * Attack, 0f, 0f);
        SetSkillObject(Position, 1f, null);
    }

    /// <summary>A hit on every unit found, then (landed or not) an ignite or a stun on those still alive.</summary>
    private void StrikeTargets(float damage, float igniteSeconds, float stunSeconds)
    {
        foreach (var enemy in _targets)
        {
            enemy.HitDamageCalcukate(damage);
            if (!SkillTargets.IsLiving(enemy))
            {
                continue;
            }

            if (igniteSeconds > 0f)
            {
                enemy.SetBuff_点燃(igniteSeconds);
            }

            if (stunSeconds > 0f)
            {
                enemy.SetBuff_眩晕(stunSeconds);
            }
        }
    }

    /// <summary>
    /// The box before the hero along his last step, on the enemy layer; a unit is struck once per collider
    /// the box finds.
    /// </summary>
    private void SweepInFront(float attackTimes, float igniteSeconds)
    {
        var facing = _characterData!.MCharacterMove_Action?.move_direct ?? Vector3.Zero;
        _sweepHits ??= new Collider[64];
        int count = Physics.OverlapBoxNonAlloc(Position + facing, SweepHalfExtents, _sweepHits,
            Engine.MathUtil.Euler(facing), EnemyLayerMask);
        _targets.Clear();
        for (int i = 0; i < count; i++)
        {
            var unit = _sweepHits[i].GameObject.GetComponentInParent<CharacterData>();
            if (SkillTargets.IsLiving(unit))
            {
                _targets.Add(unit!);
            }
        }

        StrikeTargets(attackTimes * Attack, igniteSeconds, 0f);
    }
}
