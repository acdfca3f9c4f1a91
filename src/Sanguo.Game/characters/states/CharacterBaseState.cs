using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Data;
using Vel.FSM;

namespace Sanguo.Game.Characters.States;

/// <summary>Common base of a unit's states: the model, the skeletons, the camera and the step every frame begins with.</summary>
public class CharacterBaseState : BaseFSMState<CharacterStateType>
{
    public CharacterData? CurrentCharacterData;
    public CharacterController? MyCharacterController;
    public GameObject? SpineTransform;
    public List<GameObject?> SpineTransformList = new();
    public GameObject? m_Camera;

    private static readonly List<GameObject?> NoFigures = new();

    private SkeletonAnimation? _mainSkeleton;

    /// <summary>The unit's card name (the card copy's name is the same text).</summary>
    protected string UnitName => CurrentCharacterData?.CharacterName ?? string.Empty;

    /// <summary>The unit's own card copy, or none before the unit is initialised.</summary>
    protected CardData? Card => CurrentCharacterData?.CurrentCardData;

    protected Character_Move_action? Walker => CurrentCharacterData?.MCharacterMove_Action;

    protected Vector3 Position => MyCharacterController?.Transform.Position ?? Vector3.Zero;

    /// <summary>The player of the main skeleton "Modle/SkeletonAnimation".</summary>
    protected SkeletonAnimation? MainSkeleton
    {
        get
        {
            if (_mainSkeleton is null && SpineTransform is not null)
            {
                _mainSkeleton = SpineTransform.GetComponent<SkeletonAnimation>();
            }

            return _mainSkeleton;
        }
    }

    /// <summary>The side skeleton of the catapult and supply units, when the unit has one.</summary>
    protected SkeletonAnimation? SideSkeleton => CurrentCharacterData?.Spine?.SkeletonAnimationCe;

    /// <summary>Takes the main camera.</summary>
    public override void InitializeState() => m_Camera = Camera.Main?.GameObject;

    /// <summary>The animation of the state; nothing in the base.</summary>
    public virtual void PlayAnimation()
    {
    }

    /// <summary>The first active unit of the other side closer than <paramref name="jl"/>, found by tag.</summary>
    public virtual GameObject? AttackTarget(float jl)
    {
        if (CurrentCharacterData is not { } me)
        {
            return null;
        }

        foreach (var other in GameObject.FindGameObjectsWithTag(me.IsEnemy ? "Hero" : "Enemy"))
        {
            if (other.ActiveInHierarchy && Vector3.Distance(other.Transform.Position, Position) < jl)
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>The step every state's update begins with: lean the figures and the canvas, then animate.</summary>
    protected void CommonStep()
    {
        Tilt();
        PlayAnimation();
    }

    protected void Tilt()
    {
        var at = Position;
        UnitTilt.Apply(SpineTransform, at, m_Camera, SpineTransformList);
        UnitTilt.Apply(CurrentCharacterData?.transformCanvas, at, m_Camera, SpineTransformList);
        UnitTilt.Apply(MyCharacterController?.StatusMarkers?.Root, at, m_Camera, NoFigures);
    }

    /// <summary>Plays an animation on all of the unit's figures together.</summary>
    protected void Play(string name, float speed, bool loop) => CurrentCharacterData?.Spine?.PlayAnimation(name, speed, loop);

    /// <summary>Sets the side skeleton's clip and speed (0 freezes it).</summary>
    protected void PlaySide(string name, float speed)
    {
        if (SideSkeleton is { } side)
        {
            side.SetAnimation(name, true);
            side.TimeScale = speed;
        }
    }

    protected void FreezeSide()
    {
        if (SideSkeleton is { } side)
        {
            side.TimeScale = 0f;
        }
    }

    protected void ChangeState(CharacterStateType state) => MyCharacterController?.ChangeState(state);

    /// <summary>Whether this state is still the machine's current one (an update may have left it).</summary>
    protected bool StillCurrent => MyCharacterController?.IsCurrentState((CharacterStateType)StateID) ?? false;

    /// <summary>The unit's target, when it is set and alive.</summary>
    protected CharacterData? LivingTarget =>
        CurrentCharacterData?.CurrentAttackObject is { IsDie: false } target && target.IsAlive() ? target : null;

    protected bool IsDead => CurrentCharacterData?.IsDie ?? false;
}
