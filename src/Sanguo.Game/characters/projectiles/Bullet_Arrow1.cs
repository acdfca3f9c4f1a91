/*
 * Flies a homing arrow that strikes one target or expires. Inite_Arrow arms it and restarts its
 * timer; Update then re-aims, steps along the arrow's local right and calls Strike once the target
 * is close enough. Both endings go through Recycle, and OnDisable drops the references so that a
 * reused copy doesn't chase its former target.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Markers;

namespace Sanguo.Game.Characters.Projectiles;

/// <summary>A homing arrow: turns towards its target every frame and strikes it on arrival.</summary>
public class Bullet_Arrow1 : PooledCombatObject
{
    public const float HitDistance = 0.1f;

    public float Speed = 7f;
    public GameObject? Target;
    public float Exist_Time = 3f;
    public float damage;
    public Action<CharacterData>? Attack_action;
    public CharacterData? owner;
    public float _curExistTime;

    /// <summary>Arms the arrow at a target; without a target it stays inert until its time is up.</summary>
    public void Inite_Arrow(GameObject? target, float damage_value, CharacterData? ower, Action<CharacterData>? action)
    {
        // Reset before the null check, so an arrow without a target still gets its full
        // Exist_Time.
        _curExistTime = 0f;
        if (target is null)
        {
            return;
        }

        Target = target;
        damage = damage_value;
        owner = ower;
        Attack_action = action;
        Aim();
    }

    protected override void Update()
    {
        // Once the target or the owner is gone the arrow hangs still and only the timer runs.
        if (Target.IsAlive() && owner.IsAlive())
        {
            Aim();
            Transform.Position += Transform.Right * (Speed * Time.DeltaTime);
            if (Vector3.Distance(Transform.Position, Target!.Transform.Position) < HitDistance)
            {
                Strike(Target);
                return;
            }
        }

        _curExistTime += Time.DeltaTime;
        if (_curExistTime >= Exist_Time)
        {
            Recycle();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Target = null;
        owner = null;
        Attack_action = null;
    }

    private void Strike(GameObject target)
    {
        if (target.GetComponent<CharacterData>() is { } struck)
        {
            // Runs before the damage, and whether or not the hit then lands.
            Attack_action?.Invoke(struck);
            HitFeedback.Hit(struck, damage);
        }

        Recycle();
    }

    // Local right (+x) along the way to the target; the arrow's picture points along +x.
    private void Aim()
    {
        if (Target is null)
        {
            return;
        }

        var d = Target.Transform.Position - Transform.Position;
        float length = d.Length();
        if (length <= 1e-5f)
        {
            return;
        }

        d /= length;
        // Z is negated because a positive turn about Y swings +x towards -z: d = (0, 0, 1) gives
        // yaw -90° and pitch 0. The product applies pitch first, then yaw.
        float yaw = MathF.Atan2(-d.Z, d.X);
        float pitch = MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch);
    }
}
