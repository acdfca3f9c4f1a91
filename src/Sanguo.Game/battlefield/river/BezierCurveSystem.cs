/*
 * Each round of interpolation at the same t turns n points into n − 1, until one is left on the
 * curve. The quintic does one round and hands over to the quartic, which, like the cubic, ends in
 * Reduce.
 */
using System.Numerics;

namespace Sanguo.Game.Battlefield.River;

/// <summary>Points on Bézier curves of degree 2 to 5 by repeated interpolation; t is clamped to [0, 1].</summary>
public static class BezierCurveSystem
{
    /// <summary>
    /// The end point comes before the control point here and in CubicPoint, whereas the higher
    /// degrees take points in curve order. Along one axis, start 0, control 4, end 10 at t = 0.5
    /// gives 2 and 7, then 4.5.
    /// </summary>
    public static Vector3 QuadraticPoint(Vector3 startPoint, Vector3 endPoint, Vector3 controlPoint, float t)
    {
        t = Clamp01(t);
        var a = Vector3.Lerp(startPoint, controlPoint, t);
        var b = Vector3.Lerp(controlPoint, endPoint, t);
        return Vector3.Lerp(a, b, t);
    }

    public static Vector3 CubicPoint(Vector3 startPoint, Vector3 endPoint, Vector3 controlPointStart, Vector3 controlPointEnd, float t)
    {
        t = Clamp01(t);
        var a = Vector3.Lerp(startPoint, controlPointStart, t);
        var b = Vector3.Lerp(controlPointStart, controlPointEnd, t);
        var c = Vector3.Lerp(controlPointEnd, endPoint, t);
        return Reduce(a, b, c, t);
    }

    public static Vector3 QuarticPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t)
    {
        t = Clamp01(t);
        var a = Vector3.Lerp(p0, p1, t);
        var b = Vector3.Lerp(p1, p2, t);
        var c = Vector3.Lerp(p2, p3, t);
        var d = Vector3.Lerp(p3, p4, t);
        return Reduce(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), Vector3.Lerp(c, d, t), t);
    }

    public static Vector3 QuinticPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector3 p5, float t)
    {
        // Needed although QuarticPoint clamps too, since the five interpolations below use t
        // first.
        t = Clamp01(t);
        return QuarticPoint(
            Vector3.Lerp(p0, p1, t),
            Vector3.Lerp(p1, p2, t),
            Vector3.Lerp(p2, p3, t),
            Vector3.Lerp(p3, p4, t),
            Vector3.Lerp(p4, p5, t),
            t);
    }

    /// <summary>
    /// Expects t already clamped and a, b, c in curve order.
    /// </summary>
    private static Vector3 Reduce(Vector3 a, Vector3 b, Vector3 c, float t) =>
        Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);

    /// <summary>
    /// Vector3.Lerp extrapolates outside [0, 1], so this keeps results between the curve's ends;
    /// NaN passes through.
    /// </summary>
    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
