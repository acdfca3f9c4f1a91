/*
 * Moves a pooled object along a quadratic curve in moveSpeed seconds, then recycles it. OnEnable
 * clears the flight, the first Update fixes its start and middle point, and later ones only
 * advance the time. SetMoveData must therefore run before that first Update.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;

namespace Sanguo.Game.Characters.Projectiles;

/// <summary>A thrown weapon: flies an arc from where it is switched on to <see cref="endPoint"/>, turning along its path, then switches off.</summary>
public class WeaponAAA : PooledCombatObject
{
    public GameObject? childTransform;
    public bool isActivate;
    public Vector3 startPoint, endPoint, controlPoint;
    public float elapsedTime;

    /// <summary>Seconds of the flight.</summary>
    public float moveSpeed = 0.6f;

    /// <summary>Aims at an object's position.</summary>
    public void SetMoveData(GameObject target) => endPoint = target.Transform.Position;

    protected override void OnEnable()
    {
        base.OnEnable();
        isActivate = false;
        elapsedTime = 0f;
    }

    protected override void Update()
    {
        // Read here rather than in OnEnable, so a position set after enabling still counts as the
        // start.
        if (!isActivate)
        {
            startPoint = Transform.Position;
            // A level throw from (0, 0, 0) to (4, 0, 0) bends towards (2, 2, 0) and peaks at
            // height 1.
            controlPoint = new Vector3((startPoint.X + endPoint.X) / 2f, startPoint.Y + 2f, 0f);
            isActivate = true;
        }

        elapsedTime += Time.DeltaTime;
        float t = moveSpeed > 0f ? Math.Clamp(elapsedTime / moveSpeed, 0f, 1f) : 1f;
        Transform.Position = Vector3.Lerp(Vector3.Lerp(startPoint, controlPoint, t), Vector3.Lerp(controlPoint, endPoint, t), t);
        var tangent = 2f * (1f - t) * (controlPoint - startPoint) + 2f * t * (endPoint - controlPoint);
        if (childTransform is not null)
        {
            // With the extra 90° the child's local -y points along the path.
            childTransform.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(tangent.Y, tangent.X) * 180f / MathF.PI + 90f);
        }

        if (t >= 1f)
        {
            elapsedTime = 0f;
            Recycle();
        }
    }
}
