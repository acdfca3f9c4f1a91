using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Characters.States;

/// <summary>Keeps a unit's figures and overhead canvas leaning towards the camera.</summary>
public static class UnitTilt
{
    public const float NearEdgeAngle = 65f;
    public const float NearEdgeDepth = 0.5f;
    public const string ZeroDepthWarning = "Current Z is zero, skipping rotation update to prevent division by zero.";

    /// <summary>
    /// Tilts <paramref name="target"/> about x (y and z angles kept) and gives every figure of
    /// <paramref name="figures"/> the same angles: the front row at a fixed angle, the rest at the camera's.
    /// </summary>
    private static void SetAngles(Transform transform, Vector3 angles)
    {
        if (transform.LocalEulerAngles != angles)
        {
            transform.LocalEulerAngles = angles;
        }
    }

    public static void Apply(GameObject? target, Vector3 unitPosition, GameObject? camera, List<GameObject?> figures)
    {
        if (target is null)
        {
            return;
        }

        var transform = target.Transform;
        var angles = transform.LocalEulerAngles;
        if (unitPosition.Z <= NearEdgeDepth)
        {
            angles.X = NearEdgeAngle;
        }
        else
        {
            if (camera is null)
            {
                return;
            }

            float z = transform.Position.Z;
            if (MathF.Abs(z) < MathF.Max(1e-6f * MathF.Abs(z), 8f * float.Epsilon))
            {
                Log.Warning(ZeroDepthWarning);
                return;
            }

            angles.X = camera.Transform.EulerAngles.X;
        }

        // Every unit tilts every frame and the angles rarely change: an unchanged angle is not written again
        // (each write turns the angles into a rotation).
        SetAngles(transform, angles);
        for (int i = 0; i < figures.Count; i++)
        {
            if (figures[i] is { } figure)
            {
                SetAngles(figure.Transform, angles);
            }
        }
    }
}
