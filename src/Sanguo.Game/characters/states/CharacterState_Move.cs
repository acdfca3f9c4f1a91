/*
 * Keeps a unit walking until its walker stops or its target is gone. Enter starts the walker and
 * Exit stops it, so leaving for any state ends the walk.
 */
namespace Sanguo.Game.Characters.States;

/// <summary>Walks towards the target (the walker steps it); stand-off units never walk.</summary>
public class CharacterState_Move : CharacterBaseState
{
    public override void Enter()
    {
        base.Enter();
        if (UnitKinds.IsStandOff(UnitName, Position.X))
        {
            ChangeState(CharacterStateType.Attack);
            return;
        }

        Walker?.Start_Move();
    }

    public override void StateUpdate()
    {
        CommonStep();
        CurrentCharacterData?.Check_On_Tile();
        var target = CurrentCharacterData?.CurrentAttackObject;
        // A stopped walker with a target means attack; the target is read once, so this and the
        // change to Idle exclude each other.
        if (Walker is { is_move: false } && target is not null)
        {
            ChangeState(CharacterStateType.Attack);
        }

        if (target is null)
        {
            ChangeState(CharacterStateType.Idle);
        }
    }

    public override void Exit() => Walker?.Stop_Move();

    public override void PlayAnimation() => Play(UnitAnimations.Walk(UnitName), 1f, true);
}
