using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// The river's shape in its own plane (x across the field, y along its depth): control points, curve samples
/// and band edges. Everything writes into caller buffers so a rebuild allocates nothing.
/// </summary>
public static class RiverGeometry
{
    public const int SampleCount = 60;
    public const int ControlPointCount = 6;
    public const float StartX = -0.55f;
    public const float EndX = 7.5f;
    public const int MaxDepth = 6;
    public const float MaxWiggle = 2f;

    /// <summary>The board's edges in the river's plane: its pictures stay within them.</summary>
    public const float BoardMin = -0.5f, BoardMax = 7.5f;

    /// <summary>A point of the river's pictures pulled back onto the board (the band may run past an edge).</summary>
    public static Vector2 OnBoard(Vector2 p) =>
        new(Math.Clamp(p.X, BoardMin, BoardMax), Math.Clamp(p.Y, BoardMin, BoardMax));

    /// <summary>A new random river: draws a, b (end depths), then r1, r2 (wiggles), in that order.</summary>
    public static void DrawControlPoints(Span<Vector2> points)
    {
        int a = GameRandom.Range(0, MaxDepth + 1);
        int b = GameRandom.Range(0, MaxDepth + 1);
        float r1 = GameRandom.Range(-MaxWiggle, MaxWiggle);
        float r2 = GameRandom.Range(-MaxWiggle, MaxWiggle);
        ControlPoints(a, b, r1, r2, points);
    }

    /// <summary>
    /// The six control points from whole-number end depths <paramref name="a"/> and <paramref name="b"/> and the
    /// wiggles of the two middle points: the river enters and leaves horizontally.
    /// </summary>
    public static void ControlPoints(int a, int b, float r1, float r2, Span<Vector2> points)
    {
        var p0 = new Vector2(StartX, a);
        points[0] = p0;
        points[1] = new Vector2(0.5f, a);
        points[2] = new Vector2(p0.X + (EndX - p0.X) * 0.4f, a + (b - a) * 0.4f + r1);
        points[3] = new Vector2(p0.X + (EndX - p0.X) * 0.6f, a + (b - a) * 0.6f + r2);
        points[4] = new Vector2(7f, b);
        points[5] = new Vector2(EndX, b);
    }

    /// <summary>Samples at t = (i + 1) / count: the first just past the start, the last on the end point.</summary>
    public static void Sample(ReadOnlySpan<Vector2> control, Span<Vector3> samples)
    {
        var p0 = new Vector3(control[0], 0f);
        var p1 = new Vector3(control[1], 0f);
        var p2 = new Vector3(control[2], 0f);
        var p3 = new Vector3(control[3], 0f);
        var p4 = new Vector3(control[4], 0f);
        var p5 = new Vector3(control[5], 0f);
        int count = samples.Length;
        for (int i = 0; i < count; i++)
        {
            samples[i] = BezierCurveSystem.QuinticPoint(p0, p1, p2, p3, p4, p5, (i + 1) / (float)count);
        }
    }

    /// <summary>
    /// The unit direction of the curve at a sample: forward difference at the first, central inside, backward at
    /// the last; zero where the samples coincide.
    /// </summary>
    public static Vector2 Direction(ReadOnlySpan<Vector3> samples, int i)
    {
        int last = samples.Length - 1;
        var from = samples[i > 0 ? i - 1 : i];
        var to = samples[i < last ? i + 1 : i];
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = d.Length();
        return length <= 1e-5f ? Vector2.Zero : d / length;
    }

    /// <summary>The band's two edges, each <paramref name="width"/> / 2 from the curve across it.</summary>
    public static void Edges(ReadOnlySpan<Vector3> samples, float width, Span<Vector2> left, Span<Vector2> right)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            EdgePoints(samples, i, width * 0.5f, out left[i], out right[i]);
        }
    }

    /// <summary>The outline polygon: the left edge in order, then the right edge backwards.</summary>
    public static void Outline(ReadOnlySpan<Vector3> samples, float width, Span<Vector2> outline)
    {
        int n = samples.Length;
        for (int i = 0; i < n; i++)
        {
            EdgePoints(samples, i, width * 0.5f, out outline[i], out outline[2 * n - 1 - i]);
        }
    }

    private static void EdgePoints(ReadOnlySpan<Vector3> samples, int i, float half, out Vector2 left, out Vector2 right)
    {
        var d = Direction(samples, i);
        var side = new Vector2(-d.Y, d.X);
        var c = new Vector2(samples[i].X, samples[i].Y);
        left = c + side * half;
        right = c - side * half;
    }
}
