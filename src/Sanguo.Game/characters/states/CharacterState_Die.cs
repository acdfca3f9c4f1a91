/*
 * Plays a unit's death and removes its object when the clip has run through. Enter starts the clip
 * tracking and the special cases by name; each update then reaches the removal through CommonStep
 * and PlayAnimation. _removed is cleared on entry, so one death asks for one removal.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Characters.States;

/// <summary>Falls and is removed; 郭嘉 casts his last ruse, 典韦 stands on until the model removes him.</summary>
public class CharacterState_Die : CharacterBaseState
{
    public const float DianWeiDeathDelaySeconds = 8f;

    private readonly ClipPass _pass = new();
    private bool _removed;

    public override void Enter()
    {
        base.Enter();
        _removed = false;
        _pass.Begin(MainSkeleton);
        switch (UnitName)
        {
            case "郭嘉":
                CurrentCharacterData?.SkillController?.Skil_郭嘉();
                break;
            case "典韦":
                // Not awaited: Enter returns at once and the fall plays after the delay, by which
                // time the unit has already gone to Idle.
                _ = DianWeiFalls();
                break;
        }
    }

    public override void StateUpdate() => CommonStep();

    public override void PlayAnimation()
    {
        string name = UnitName;
        if (name == "典韦")
        {
            ChangeState(CharacterStateType.Idle);
            return;
        }

        Play(UnitAnimations.Die(name), 1f, false);
        // The two bosses keep their death pose here and are not removed by this state.
        if (name is "BOSS张角" or "BOSS董卓" || _removed || !_pass.IsComplete(MainSkeleton))
        {
            return;
        }

        // Set before the destroy call, since updates may still come while the object waits to be
        // destroyed.
        _removed = true;
        if (MyCharacterController is { } controller && !controller.GameObject.DestroyPending)
        {
            if (ResourceManager.Instance is { } resources)
            {
                resources.DestroyObject(controller.GameObject, 0f);
            }
            else
            {
                World.Destroy(controller.GameObject);
            }
        }
    }

    private async GameTask DianWeiFalls()
    {
        if (MyCharacterController is not { } owner)
        {
            return;
        }

        await GameTask.Delay(DianWeiDeathDelaySeconds, owner);
        Play(UnitAnimations.Death, 1f, true);
    }
}
