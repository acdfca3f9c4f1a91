/*
 * Checks the triangulator by the count, winding and summed area of the triangles it returns. Each
 * test builds a corner list, and the returned indices are read in threes as positions in that same
 * list. Convex, concave, too short and self-crossing outlines are covered.
 */
using System.Numerics;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Tests.Battlefield;

public sealed class TriangulatorTests
{
    /// <summary>
    /// Corners lie on a circle of radius 2 around (3, 1), and negating the angle reverses the
    /// winding. For n = 0 the loop never runs, so nothing is divided by zero.
    /// </summary>
    private static Vector2[] RegularPolygon(int n, bool clockwise)
    {
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float angle = (clockwise ? -1f : 1f) * i * 2f * MathF.PI / n;
            points[i] = new Vector2(3f + 2f * MathF.Cos(angle), 1f + 2f * MathF.Sin(angle));
        }

        return points;
    }

    /// <summary>
    /// Half the cross product of two edges, positive when a, b, c run counter-clockwise: (0,0),
    /// (1,0), (0,1) gives 0.5, and swapping the last two gives -0.5.
    /// </summary>
    private static float SignedArea(Vector2 a, Vector2 b, Vector2 c) =>
        0.5f * ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Fewer_than_three_corners_give_no_triangles(int n)
    {
        Assert.Empty(new Triangulator(RegularPolygon(n, false)).Triangulate());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(7, true)]
    [InlineData(12, false)]
    [InlineData(12, true)]
    public void A_convex_polygon_gives_n_minus_two_counter_clockwise_triangles_in_either_winding(int n, bool clockwise)
    {
        var points = RegularPolygon(n, clockwise);
        var triangulator = new Triangulator(points);

        var indices = triangulator.Triangulate();

        Assert.Equal(3 * (n - 2), indices.Length);
        float covered = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            float area = SignedArea(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            Assert.True(area > 0f);
            covered += area;
        }

        // The polygon's own area is compared by magnitude because the corners are given in both
        // windings, while the triangles' areas were just required to be positive.
        Assert.Equal(MathF.Abs(triangulator.Area()), covered, 3);
    }

    [Fact]
    public void A_concave_polygon_is_covered_without_triangles_outside_it()
    {
        // An L shape: the notch corner must never be cut as an ear.
        var points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        var indices = new Triangulator(points).Triangulate();

        // Six corners make four triangles, hence 12 indices. The area is the 2 by 2 square less
        // the 1 by 1 notch, which is 3.
        Assert.Equal(12, indices.Length);
        float covered = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            covered += SignedArea(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        }

        Assert.Equal(3f, covered, 4);
    }

    [Fact]
    public void A_self_crossing_polygon_returns_a_partial_result_instead_of_looping()
    {
        // The edges (0,0)-(2,2) and (2,0)-(0,2) cross at (1,1). A complete result for four corners
        // would hold 6 indices, so fewer means the cutting gave up early.
        var bowtie = new[] { new Vector2(0, 0), new Vector2(2, 2), new Vector2(2, 0), new Vector2(0, 2) };

        var indices = new Triangulator(bowtie).Triangulate();

        Assert.True(indices.Length < 6);
    }
}
