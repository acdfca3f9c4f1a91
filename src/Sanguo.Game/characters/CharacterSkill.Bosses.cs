using Sanguo.Engine;
using Sanguo.Game.Battlefield.Waves;

namespace Sanguo.Game.Characters;

/// <summary>The bosses' skills, and the operations the battle offers but never triggers.</summary>
public partial class CharacterSkill
{
    /// <summary>Health every hero in reach loses to a boss's cast.</summary>
    public const float BossSkillLoss = 10f;

    /// <summary>Heroes at this x or less sit on the reserve row, out of every boss's reach.</summary>
    public const float ReserveRowX = -0.5f;

    /// <summary>
    /// 张角's thunder (every hero on the board within 8) or 董卓's tyranny (within 1.5): 10 health each,
    /// directly. The reserve row is spared.
    /// </summary>
    public void Skill_2_董卓_张角()
    {
        float reach = _characterName == "BOSS张角" ? 8f : 1.5f;
        SkillTargets.TaggedWithin("Hero", Position, reach, _targets);
        foreach (var hero in _targets)
        {
            if (hero.Transform.Position.X <= ReserveRowX)
            {
                continue;
            }

            hero.ApplyDirectDamage(BossSkillLoss);
            SetSkillObject(hero.Transform.Position, 2f, hero.GameObject);
        }
    }

    /// <summary>Reinforcements: five spearmen of the boss's army on the enemy half (the card is "BOSS张角", so the test is by part).</summary>
    public void Skill_1_董卓_张角()
    {
        EnemyLevelManager.Instance?.PlaceResource(5, _characterName.Contains("张角", StringComparison.Ordinal) ? "黄巾_长枪兵" : "西凉_长枪兵");
    }

    /// <summary>Every enemy within 2 gains 30 % of its attack.</summary>
    public void Skil_吕布()
    {
        SkillTargets.TaggedWithin("Enemy", Position, 2f, _targets);
        foreach (var enemy in _targets)
        {
            var card = enemy.CurrentCardData;
            if (card is not null)
            {
                card.Attack += 0.3f * card.Attack;
            }
        }

        SetSkillObject(Position, 1f, null);
    }

    /// <summary>After a second, an effect at an object's position, under the caster.</summary>
    public async GameTask SkillCasting_生成(GameObject targetTransform)
    {
        await GameTask.Delay(1f, this);
        if (targetTransform.IsAlive())
        {
            SetSkillObject(targetTransform.Transform.Position, 1f, GameObject);
        }
    }
}
