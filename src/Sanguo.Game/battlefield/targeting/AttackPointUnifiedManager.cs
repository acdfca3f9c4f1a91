using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>
/// Owns the battle's rosters and attack points and runs the one targeting pass per Fighting frame, in a
/// fixed order, so the outcome never depends on which unit was spawned first.
/// </summary>
public partial class AttackPointUnifiedManager : Behaviour
{
    public static AttackPointUnifiedManager? Instance { get; protected set; }

    public List<AttackPointData> attackPoints = new();
    public List<AttackPointData> attackPoints_Hero = new();
    public List<AttackPointData> attackPoints_Enemy = new();
    public List<CharacterMovement> characterMovements = new();
    public List<CharacterMovement> characterMovements_Hero = new();
    public List<CharacterMovement> characterMovements_Enemy = new();
    public List<Character_Move_action> characterMovemaction_Hero = new();
    public List<Character_Move_action> characterMovemaction_Enemy = new();
    public List<Character_Move_action> characterMovemaction_Remove = new();
    public List<Character_Move_action> characterMovemaction_hero_ADD = new();
    public List<Character_Move_action> characterMovemaction_enemy_ADD = new();

    public void RegisterCharacterMove_action(Character_Move_action? walker, bool isHero) { }
    public void UnregisterCharacterMove_action(Character_Move_action walker) { }
    public void Insert_CharacterMove_action(Character_Move_action walker, bool is_Hero) { }
    public void Clear_Move_list() { }
    public void Rest_Target_Object(Sanguo.Game.Characters.CharacterData character, bool target_is_enemy) { }
    public void RegisterAttackPoint(GameObject? point, bool isHero) { }
    public void UnregisterAttackPoint(GameObject point) { }
    public void RegisterCharacterMovement(CharacterMovement? mover, bool isHero) { }
    public void UnregisterCharacterMovement(CharacterMovement mover) { }
    public void ResetMove(List<CharacterMovement> list) { }
    public void AssignAttackPointsToCharacters() { }
    public void AssignAttackPoints() { }
}
