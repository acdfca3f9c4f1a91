using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Characters.Projectiles;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters;

/// <summary>The pictures and arrows of the skills.</summary>
public partial class CharacterSkill
{
    /// <summary>
    /// An effect of this unit's card at a point for some seconds, under a parent when one is given. Soldiers
    /// and enemies other than commanders show none; their skill's damage still applies.
    /// </summary>
    public void SetSkillObject(Vector3 target, float Duration, GameObject? panter)
    {
        var card = Card;
        if (card is null || card.Camp == CardType_Camp.兵 || (card.Camp == CardType_Camp.敌人 && card.Role != CardType_Role.统帅))
        {
            return;
        }

        CombatPool.Take<CharacterAttackDamageRangeController>(CombatPool.EffectPath, target)?.InitializeData(card.Name, Duration, target, panter);
    }

    /// <summary>An arrow from a pooled template at this unit, homing on a target.</summary>
    private void FireArrow(string template, CharacterData target, float damage) =>
        CombatPool.Take<Bullet_Arrow1>(template, Position)?.Inite_Arrow(target.GameObject, damage, _characterData, null);
}
