using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>Drifts an object across the ground to a point, then keeps it trembling around that point.</summary>
public class RandomWander : Behaviour
{
    private const float ArriveDistance = 0.1f;

    public Vector3 targetPoint = new(3.5f, 0f, 3.5f);
    public float moveSpeed = 0.5f;
    public float maxRotateAngle = 30f;
    public float jitterAmplitude = 0.1f;
    public bool reachedTarget;

    protected override void Update()
    {
        var position = Transform.Position;
        if (!reachedTarget)
        {
            var toTarget = new Vector2(targetPoint.X - position.X, targetPoint.Z - position.Z);
            float distance = toTarget.Length();
            if (distance > ArriveDistance)
            {
                // Never step past the point: a long frame would otherwise overshoot it.
                float step = MathF.Min(moveSpeed * Time.DeltaTime, distance);
                var move = toTarget / distance * step;
                Transform.Position = new Vector3(position.X + move.X, position.Y, position.Z + move.Y);
                return;
            }

            reachedTarget = true;
        }

        float dx = CosmeticRandom.Range(-jitterAmplitude, jitterAmplitude);
        float dz = CosmeticRandom.Range(-jitterAmplitude, jitterAmplitude);
        Transform.Position = new Vector3(targetPoint.X + dx, targetPoint.Y, targetPoint.Z + dz);
    }
}
