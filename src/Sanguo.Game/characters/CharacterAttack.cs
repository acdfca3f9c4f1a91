using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>A unit's normal strike: melee blows, arrows and stones, reflect, and the on-hit extras of some cards.</summary>
public partial class CharacterAttack : Behaviour
{
    public CharacterData? MCharacterDataController;
    protected Prefab? _attackDamageGameObject;
    protected Prefab? _WeaponGameObject;

    public virtual void SpineEvent_ActivationAttack(GameObject target) { }
}
