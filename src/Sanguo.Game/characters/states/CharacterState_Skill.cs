using Sanguo.Engine;

namespace Sanguo.Game.Characters.States;

/// <summary>Casts: the attack clip's events cast the skill; the bosses play their own clip.</summary>
public class CharacterState_Skill : CharacterBaseState
{
    public const float MinimumSeconds = 0.5f;

    private readonly ClipPass _pass = new();

    /// <summary>Seconds in the state.</summary>
    public float skill_duration;

    public override void Enter()
    {
        base.Enter();
        skill_duration = 0f;
        _pass.Begin(MainSkeleton);
        BattleLog.Verbose("skill_state");
    }

    public override void StateUpdate()
    {
        CommonStep();
        skill_duration += Time.DeltaTime;
        if (skill_duration >= MinimumSeconds && CurrentCharacterData?.SkillController is not { IsSkillOK: true })
        {
            ChangeState(CharacterStateType.Idle);
        }

        if (_pass.IsComplete(MainSkeleton))
        {
            ChangeState(CharacterStateType.Idle);
        }
    }

    public override void PlayAnimation()
    {
        if (CurrentCharacterData is not { } me)
        {
            return;
        }

        if (UnitAnimations.Skill(UnitName) is { } clip)
        {
            Play(clip, 1f, true);
        }
        else if (UnitAnimations.Attack(UnitName) is { } attack)
        {
            // The clip that was striking goes on (same name keeps its place): its events cast the skill.
            Play(attack, me.Get_Attack_Speed(), true);
        }
    }
}
