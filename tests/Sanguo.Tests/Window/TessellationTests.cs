/*
 * Checks the geometry behind filled and stroked shapes: ear clipping of polygons, stroke
 * tessellation and rounded-rectangle outlines. Most checks compare a summed triangle area with one
 * worked out by hand or from the outline, since gaps lower the sum and overlaps raise it. Tests of
 * orientation, position and bounds catch errors that would leave the area unchanged. The helpers
 * at the end build the point lists and do the plane geometry independently of the code under test.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Window;

public sealed class TessellationTests
{
    public TessellationTests() => World.Reset();

    /// <summary>
    /// The outlines cover both windings, concave notches, and repeated or collinear points,
    /// including a last point equal to the first.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", Pts(0, 0, 10, 0, 10, 10, 0, 10) },
        { "L shape clockwise", Pts(0, 0, 0, 10, 4, 10, 4, 4, 10, 4, 10, 0) },
        { "arrow", Pts(0, 4, 6, 4, 6, 0, 12, 6, 6, 12, 6, 8, 0, 8) },
        { "star", Star(5, 10f, 4f) },
        { "comb", Pts(0, 0, 12, 0, 12, 8, 10, 8, 10, 2, 8, 2, 8, 8, 6, 8, 6, 2, 4, 2, 4, 8, 2, 8, 2, 2, 0, 2) },
        { "repeated and collinear points", Pts(0, 0, 5, 0, 5, 0, 10, 0, 10, 10, 5, 5, 0, 10, 0, 5, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Ear_clipping_covers_a_polygon_exactly_with_triangles_inside_it(string name, Vector2[] polygon)
    {
        var indices = new List<int>();
        new PolygonTriangulator().Triangulate(polygon, indices);
        Assert.True(indices.Count % 3 == 0, name);

        // SignedArea yields twice the area, so it is halved: a 10 by 10 square gives 200 in size
        // and an area of 100. Its sign tells the winding.
        float area = MathF.Abs(PolygonTriangulator.SignedArea(polygon)) / 2f;
        float sum = 0f;
        float winding = MathF.Sign(PolygonTriangulator.SignedArea(polygon));
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector2 a = polygon[indices[i]], b = polygon[indices[i + 1]], c = polygon[indices[i + 2]];
            float twice = Cross(b - a, c - a);
            // An empty triangle has sign 0 and fails just as a flipped one does.
            Assert.True(MathF.Sign(twice) == winding, $"{name}: triangle {i / 3} is flipped or empty");
            sum += MathF.Abs(twice) / 2f;
            Assert.True(Inside(polygon, (a + b + c) / 3f), $"{name}: triangle {i / 3} lies outside");
        }

        Assert.Equal(area, sum, 3);
    }

    [Fact]
    public void A_self_crossing_outline_still_ends_with_triangles()
    {
        var indices = new List<int>();
        // This bow tie crosses itself at (5, 5) and its two halves cancel to a signed area of 0,
        // so there is no winding to rely on. Only termination and a positive result are asked for.
        int n = new PolygonTriangulator().Triangulate(Pts(0, 0, 10, 10, 10, 0, 0, 10), indices);
        Assert.True(n > 0);
    }

    /// <summary>
    /// The open line gives 10 * 2 = 20, with no caps past its ends. For the closed square, mitred
    /// corners make an outer 12 by 12 and an inner 8 by 8, and 144 - 64 = 80.
    /// </summary>
    [Theory]
    [InlineData(false, 10f * 2f)]
    [InlineData(true, 4f * 10f * 2f)]
    public void Strokes_cover_their_area_once_with_mitred_right_angles(bool closedSquare, float expectedArea)
    {
        var points = closedSquare ? Pts(0, 0, 10, 0, 10, 10, 0, 10) : Pts(0, 0, 10, 0);
        var tris = new List<Vector2>();
        new StrokeTessellator().Tessellate(points, 2f, closedSquare, tris);
        // Equal to the true area only if no two triangles overlap and nothing is missing.
        Assert.Equal(expectedArea, Area(tris), 3);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(5f)]
    [InlineData(0.5f)]
    public void Sharp_turns_are_bevelled_and_never_spike(float spikeDegrees)
    {
        float rad = spikeDegrees * MathF.PI / 180f;
        // The path runs 20 units to the origin and turns back at the given angle. An unlimited
        // mitre at half width 1 would reach 1 / sin(angle / 2): about 5.8 at 20 degrees, 23 at 5
        // and 229 at 0.5.
        var points = new[] { new Vector2(-20, 0), Vector2.Zero, new Vector2(-20 * MathF.Cos(rad), 20 * MathF.Sin(rad)) };
        var tris = new List<Vector2>();
        new StrokeTessellator().Tessellate(points, 2f, false, tris);
        Assert.NotEmpty(tris);
        foreach (var v in tris)
        {
            Assert.True(v.Length() <= 20f * 1.2f, $"vertex {v} far outside the stroke");
            Assert.True(v.X <= StrokeTessellator.MiterLimit, $"vertex {v} spikes past the corner");
        }
    }

    [Theory]
    [InlineData(10f, 4f, 2f)]
    [InlineData(10f, 4f, 50f)]
    [InlineData(6f, 6f, 0f)]
    public void Rounded_rectangles_clamp_their_corners_and_stay_in_their_box(float w, float h, float radius)
    {
        var ring = new List<Vector2>();
        ShapeOutlines.RoundRect(new Vector2(1, 2), new Vector2(w, h), radius, 16, ring);
        // The radius is capped at half the shorter side: 50 on a 10 by 4 box becomes 2, so the
        // expected area is 40 - 0.858 * 4, about 36.57.
        float r = MathF.Min(radius, MathF.Min(w, h) / 2f);
        float expected = w * h - (4f - MathF.PI) * r * r;
        // Sixteen chords per quarter circle lose under 0.2 % of a corner's area.
        float area = MathF.Abs(PolygonTriangulator.SignedArea(ring.ToArray())) / 2f;
        // Chords cut inside the arcs, so the area may fall short by the chord error but exceed the
        // ideal only by rounding.
        Assert.InRange(area, expected - 0.002f * MathF.PI * r * r - 1e-3f, expected + 1e-3f);
        Assert.All(ring, p => Assert.True(p.X >= 1 - 1e-3 && p.X <= 1 + w + 1e-3 && p.Y >= 2 - 1e-3 && p.Y <= 2 + h + 1e-3));
        Assert.True(PolygonTriangulator.IsConvex(ring.ToArray()));
    }

    private static float Area(List<Vector2> tris)
    {
        float sum = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            sum += MathF.Abs(Cross(tris[i + 1] - tris[i], tris[i + 2] - tris[i])) / 2f;
        }

        return sum;
    }

    /// <summary>
    /// Even-odd test: each edge crossing the horizontal line through p to its right flips the
    /// result. The strict comparison on both ends counts a shared vertex once and skips horizontal
    /// edges, so the division never meets a zero height.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Takes x and y alternately, so the count must be even; an unpaired last number is dropped.
    /// </summary>
    private static Vector2[] Pts(params float[] xy)
    {
        var p = new Vector2[xy.Length / 2];
        for (int i = 0; i < p.Length; i++)
        {
            p[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }

        return p;
    }

    private static Vector2[] Star(int tips, float outer, float inner)
    {
        var p = new Vector2[tips * 2];
        for (int i = 0; i < p.Length; i++)
        {
            // Points are spaced evenly by half a tip: 5 tips give 10 points, 36 degrees apart,
            // alternating between the outer and inner radius.
            float a = i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return p;
    }
}
