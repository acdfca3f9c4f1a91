using System.Numerics;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters.States;

/// <summary>Strikes the target on the beat of the attack clip; casts when the skill is ready; follows a target that walks away.</summary>
public class CharacterState_Attack : CharacterBaseState
{
    /// <summary>Beyond this a melee unit walks after its target.</summary>
    public const float MeleeReach = 1.1f;

    public int enemySkillID;

    public override void Enter()
    {
        base.Enter();
        CurrentCharacterData?.Check_On_Tile();
        if (Walker is { } walker)
        {
            walker.is_move = false;
        }

        BattleLog.Verbose("attack_state");
    }

    public override void StateUpdate()
    {
        Tilt();
        if (CurrentCharacterData is not { } me)
        {
            return;
        }

        // In this order; a later change in the same frame overrides an earlier one.
        if (Card is { } card && card.Camp != CardType_Camp.兵 && me.SkillController is { IsSkillOK: true } && !me.Is_魅惑)
        {
            ChangeState(CharacterStateType.Skill);
        }

        if (me.CurrentAttackObject is { } target && Vector3.Distance(target.Transform.Position, Position) > Reach(me))
        {
            ChangeState(CharacterStateType.Move);
        }

        if (StillCurrent)
        {
            PlayAnimation();
        }

        if (LivingTarget is null)
        {
            ChangeState(CharacterStateType.Idle);
        }
    }

    public override void Exit()
    {
        if (UnitKinds.IsStoneThrower(UnitName))
        {
            FreezeSide();
        }
    }

    public override void PlayAnimation()
    {
        if (CurrentCharacterData is not { } me)
        {
            return;
        }

        string name = UnitName;
        if (UnitAnimations.CatapultThrow(name) is { } throwClip)
        {
            Play(UnitAnimations.Stand, 1f, true);
            PlaySide(throwClip, name == "西凉_投石兵" ? me.Get_Attack_Speed() : 1f);
            return;
        }

        if (UnitAnimations.Attack(name) is { } clip)
        {
            Play(clip, me.Get_Attack_Speed(), true);
        }
    }

    /// <summary>Marksmen keep the range their walker stops at; everyone else fights within reach.</summary>
    private static float Reach(CharacterData me) =>
        me.InitialCardData?.Role == CardType_Role.神射 && me.MCharacterMove_Action is { } walker
            ? MathF.Max(MeleeReach, walker.Attack_Range)
            : MeleeReach;
}
