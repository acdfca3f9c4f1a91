using System.Numerics;
using Sanguo.Game.Characters;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>A unit's grid-step mover towards an attack point.</summary>
public partial class CharacterMovement : Behaviour
{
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
}
