using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>
/// A unit's grid-step mover towards an attack point: one axis at a time, x first. The manager steps it once
/// per Fighting frame; nothing in the battle hands it a point, so it stays where its unit walks it.
/// </summary>
public partial class CharacterMovement : Behaviour
{
    private const float ArrivedDistance = 0.1f;

    public bool isEnemy;
    public float speed = 5f;
    public AttackPointData? targetPointData;
    public AttackPointUnifiedManager? attackPointUnifiedManager;
    public Vector3 targetGridPosition;
    public bool isMoving, MovementCompleted, isActivateMovement, targetLocked;
    public float targetLockDuration = 1.5f;
    public float lockTimer;
    protected CharacterData? _characterData;
    protected float _sphereRadius = 0.49f;

    private bool _registered;

    protected override void Start()
    {
        _characterData = GetComponent<CharacterData>();
        var manager = AttackPointUnifiedManager.Live;
        if (manager is null)
        {
            return;
        }

        // The manager files movers whose isEnemy is set under its "hero" list; the flag is passed as it is.
        manager.RegisterCharacterMovement(this, isEnemy);
        attackPointUnifiedManager = manager;
        _registered = true;
    }

    protected override void OnDestroy()
    {
        // A scene teardown takes the manager and every unit with it: no pass to run for them.
        if (_registered && attackPointUnifiedManager.IsAlive() && !SceneManager.IsUnloading)
        {
            attackPointUnifiedManager!.UnregisterCharacterMovement(this);
        }
    }

    public void SetTargetAttackPoint(AttackPointData? data)
    {
        if (!isActivateMovement || MovementCompleted)
        {
            return;
        }

        targetPointData = data;
        if (data?.point is null)
        {
            return;
        }

        targetGridPosition = data.point.Transform.Position;
        isMoving = true;
        MovementCompleted = false;
        targetLocked = true;
        lockTimer = targetLockDuration;
    }

    public void ActivateMovement()
    {
        isMoving = true;
        MovementCompleted = false;
        isActivateMovement = true;
        lockTimer = targetLockDuration;
    }

    public void MoveTowardsTarget()
    {
        if (targetPointData is null || !targetPointData.point.IsAlive())
        {
            return;
        }

        var here = Transform.Position;
        float step = speed * Time.DeltaTime;
        float dx = targetGridPosition.X - here.X;
        float dz = targetGridPosition.Z - here.Z;
        bool stepped = true;
        if (MathF.Abs(dx) > ArrivedDistance)
        {
            here.X += dx >= 0f ? step : -step;
        }
        else if (MathF.Abs(dz) > ArrivedDistance)
        {
            here.Z += dz >= 0f ? step : -step;
        }
        else
        {
            stepped = false;
        }

        Transform.Position = here;
        // Within 0.1 on both axes is as close as the axis steps get; the diagonal may still be above 0.1, and
        // waiting for it would leave the mover walking on the spot for ever.
        if (!stepped || Vector3.Distance(here, targetGridPosition) < ArrivedDistance)
        {
            isMoving = false;
            MovementCompleted = true;
            isActivateMovement = false;
        }
    }

    /// <summary>Whether another hero or enemy stands within the crowding radius.</summary>
    public bool CheckForCollision() => UnitOverlap.AnyUnit(Transform.Position, _sphereRadius, GameObject);

    /// <summary>One Fighting frame of the mover (the manager calls it).</summary>
    internal void StepMovement(float deltaSeconds)
    {
        if (!isActivateMovement)
        {
            return;
        }

        if (isMoving)
        {
            MoveTowardsTarget();
        }

        if (targetLocked)
        {
            lockTimer -= deltaSeconds;
            if (lockTimer <= 0f)
            {
                targetLocked = false;
            }
        }
    }
}
