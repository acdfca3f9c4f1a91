namespace Sanguo.Game.Characters.States;

/// <summary>Waits until there is someone to fight, then attacks or walks.</summary>
public class CharacterState_Idle : CharacterBaseState
{
    public override void Enter()
    {
        base.Enter();
        BattleLog.Verbose("idlestate");
    }

    public override void StateUpdate()
    {
        Tilt();
        Decide();

        // Animated after the decision: a unit passing through Idle for one frame keeps its attack clip
        // running instead of flashing its idle pose and restarting the strike.
        if (StillCurrent)
        {
            PlayAnimation();
        }
    }

    public override void PlayAnimation()
    {
        // A dead unit left in Idle (典韦 after his last stand) lies down until it is removed.
        if (IsDead)
        {
            Play(UnitAnimations.Death, 1f, false);
            return;
        }

        Play(UnitAnimations.Idle(UnitName), 1f, true);
    }

    private void Decide()
    {
        if (CurrentCharacterData is not { } me || me.IsDie || Position.X < -0.5f)
        {
            return;
        }

        // Units are the only objects of these tags; the roll is walked without searching the whole world.
        if (!UnitRoll.AnyOther(me, me.IsEnemy ? "Hero" : "Enemy"))
        {
            return;
        }

        if (UnitKinds.IsStandOff(UnitName, Position.X))
        {
            Walker?.Find_Far_Enemy();
            if (LivingTarget is not null)
            {
                ChangeState(CharacterStateType.Attack);
            }

            return;
        }

        ChangeState(LivingTarget is not null ? CharacterStateType.Attack : CharacterStateType.Move);
    }
}
