namespace Sanguo.Game.Managers.States;

/// <summary>Passes straight on to Play, so that Play is entered (and its scene loaded) afresh.</summary>
public sealed class GameManagerState_Restart : GameManagerBaseState
{
    /// <inheritdoc />
    public override void Enter()
    {
        base.Enter();
        IfChangeState(true, GameManagerStateType.Play);
    }
}
