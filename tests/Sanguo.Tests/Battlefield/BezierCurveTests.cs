/*
 * Compares the Bezier point functions of degree two to five with polynomials written out by hand,
 * and checks that the quintic clamps its parameter. All cases share the six control points in P, a
 * curve of degree n using the first n + 1 of them.
 */
using System.Numerics;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Tests.Battlefield;

public sealed class BezierCurveTests
{
    private static readonly Vector3[] P =
    {
        new(0f, 0f, 0f), new(1f, 3f, 0f), new(2f, -1f, 1f), new(4f, 2f, 0f), new(5f, 5f, -2f), new(7f, 1f, 0f),
    };

    private static Vector3 Quintic(float t) => BezierCurveSystem.QuinticPoint(P[0], P[1], P[2], P[3], P[4], P[5], t);

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void Parameters_outside_the_curve_are_clamped_to_its_ends(float t, float clamped)
    {
        Assert.Equal(Quintic(clamped), Quintic(t));
        Assert.Equal(clamped == 0f ? P[0] : P[5], Quintic(t));
    }

    /// <summary>
    /// At t = 0.5 the weights are symmetric, so swapping two mirrored control points would go
    /// unnoticed; 0.3 and 0.85 expose it.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.85f)]
    public void Every_degree_matches_the_Bernstein_form_with_its_arguments_in_place(float t)
    {
        float s = 1f - t;
        var quadratic = s * s * P[0] + 2f * s * t * P[1] + t * t * P[2];
        var cubic = s * s * s * P[0] + 3f * s * s * t * P[1] + 3f * s * t * t * P[2] + t * t * t * P[3];
        var quartic = s * s * s * s * P[0] + 4f * s * s * s * t * P[1] + 6f * s * s * t * t * P[2]
            + 4f * s * t * t * t * P[3] + t * t * t * t * P[4];
        var quintic = s * s * s * s * s * P[0] + 5f * s * s * s * s * t * P[1] + 10f * s * s * s * t * t * P[2]
            + 10f * s * s * t * t * t * P[3] + 5f * s * t * t * t * t * P[4] + t * t * t * t * t * P[5];

        // The argument order differs by degree: quadratic and cubic take both end points first and
        // then the inner points, while quartic and quintic take the points in curve order.
        AssertNear(quadratic, BezierCurveSystem.QuadraticPoint(P[0], P[2], P[1], t));
        AssertNear(cubic, BezierCurveSystem.CubicPoint(P[0], P[3], P[1], P[2], t));
        AssertNear(quartic, BezierCurveSystem.QuarticPoint(P[0], P[1], P[2], P[3], P[4], t));
        AssertNear(quintic, Quintic(t));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
