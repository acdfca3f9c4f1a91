namespace Sanguo.Game.Characters.States;

/// <summary>The first state: hands over to Ready at once.</summary>
public class CharacterState_Enter : CharacterBaseState
{
    public override void Enter()
    {
        base.Enter();
        ChangeState(CharacterStateType.Ready);
    }
}
