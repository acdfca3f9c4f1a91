/*
 * Checks how SectorClipper cuts triangles to a clockwise pie that starts at the top of a
 * rectangle. Cut sends local triangles through a map, clips them against the wedges from
 * RadialFill and maps the pieces back, so every assertion works in local coordinates whatever the
 * map. Grid supplies the triangles and Area measures the result. Area and position together show
 * that the right part is kept, and a separate test checks the interpolated colours and texture
 * coordinates.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Window;

public sealed class SectorClipperTests
{
    // A 40x20 rectangle off the origin; a 3x3 grid of cells so the cut lines run through cells, not along edges.
    private static readonly Rect Box = new(10f, -5f, 40f, 20f);

    public SectorClipperTests() => World.Reset();

    /// <summary>
    /// The second map mirrors y (its determinant is -3), so triangles reach the clipper with
    /// reversed winding; the third combines uneven scale with rotation.
    /// </summary>
    public static TheoryData<string, Matrix3x2> Maps => new()
    {
        { "local axes", Matrix3x2.Identity },
        { "window, y down", new Matrix3x2(2f, 0f, 0f, -1.5f, 300f, 400f) },
        { "rotated world canvas", Matrix3x2.CreateScale(0.5f, 3f) * Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(5f, 9f) },
    };

    /// <summary>
    /// Pairs each of the five amounts with each of the three maps, 15 cases in all.
    /// </summary>
    public static TheoryData<float, string, Matrix3x2> AmountsOnMaps()
    {
        var data = new TheoryData<float, string, Matrix3x2>();
        foreach (float amount in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            foreach (var row in Maps)
            {
                data.Add(amount, (string)row[0], (Matrix3x2)row[1]);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AmountsOnMaps))]
    public void Whole_quarters_of_a_clockwise_pie_from_the_top_are_kept_and_nothing_else(float amount, string map, Matrix3x2 m)
    {
        var kept = Cut(Grid(Box, 3), amount, m);
        // The box covers 800, so 0.25 must keep 200. A piece kept twice or lost changes the sum.
        Assert.Equal(amount * Box.Width * Box.Height, Area(kept), 1);
        // Quarters clockwise from twelve: top right, bottom right, bottom left, top left.
        var c = Box.Center;
        for (int i = 0; i < kept.Count; i += 3)
        {
            var p = (kept[i].Position + kept[i + 1].Position + kept[i + 2].Position) / 3f;
            // Classifies a triangle by its centroid, with y pointing up in local space. At 0.5 the
            // limit is 2, so only quarters 0 and 1 pass; at 0 nothing may be kept and the loop
            // does not run.
            int quarter = p.X >= c.X ? (p.Y >= c.Y ? 0 : 1) : (p.Y < c.Y ? 2 : 3);
            Assert.True(quarter < amount * 4f, $"{map}: a piece at {p} lies outside a {amount} fill");
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void Cut_edges_carry_the_colour_and_texture_coordinate_of_the_point_they_cut(float amount)
    {
        // Colour and uv are affine in position, so any vertex on a cut edge must match them exactly.
        static Color ColourAt(Vector2 p) => new((p.X - 10f) / 40f, (p.Y + 5f) / 20f, 0.5f, 1f - (p.X - 10f) / 80f);
        // v runs against y: the corner (10, -5) has uv (0, 1) and (50, 15) has (1, 0).
        static Vector2 UvAt(Vector2 p) => new((p.X - 10f) / 40f, 1f - (p.Y + 5f) / 20f);
        var tris = new List<ClipVertex>();
        foreach (var p in new[] { new Vector2(10f, -5f), new Vector2(50f, -5f), new Vector2(30f, 15f), new Vector2(10f, -5f), new Vector2(30f, 15f), new Vector2(10f, 15f) })
        {
            tris.Add(new ClipVertex(p, UvAt(p), ColourAt(p)));
        }

        var kept = Cut(tris, amount, Matrix3x2.Identity);
        // Without this, an empty result would pass the loop below unchecked.
        Assert.NotEmpty(kept);
        foreach (var v in kept)
        {
            var want = ColourAt(v.Position);
            // Blue is the constant 0.5 in ColourAt, so it is left out of the sum.
            Assert.True(MathF.Abs(want.R - v.Color.R) + MathF.Abs(want.G - v.Color.G) + MathF.Abs(want.A - v.Color.A) < 1e-4f, $"colour at {v.Position}");
            Assert.True(Vector2.Distance(UvAt(v.Position), v.Uv) < 1e-4f, $"uv at {v.Position}");
        }
    }

    [Fact]
    public void An_eighth_runs_from_twelve_o_clock_to_the_top_right_corner()
    {
        // The expected area is 20 * 10 / 2 = 100, an eighth of 800. The cut must therefore aim at
        // the corner: a true 45-degree ray from the centre (30, 5) would meet the top edge at x =
        // 40 and keep only 50.
        var kept = Cut(Grid(Box, 3), 0.125f, Matrix3x2.Identity);
        // The triangle centre, top middle, top right corner.
        Assert.Equal(Box.Width / 2f * Box.Height / 2f / 2f, Area(kept), 1);
    }

    // Cuts local triangles as the renderer does (in window space) and maps the pieces back, as triangles.
    private static List<ClipVertex> Cut(List<ClipVertex> local, float amount, Matrix3x2 m)
    {
        Assert.True(Matrix3x2.Invert(m, out var back));
        var wedges = new Wedge[2];
        // Returns how many entries of wedges are in use; only those are clipped against.
        int count = SectorClipper.RadialFill(Box, amount, m, wedges);
        var piece = new ClipVertex[SectorClipper.MaxClippedVertices];
        var kept = new List<ClipVertex>();
        static ClipVertex Map(ClipVertex v, Matrix3x2 t) => v with { Position = Vector2.Transform(v.Position, t) };
        for (int i = 0; i < local.Count; i += 3)
        {
            for (int w = 0; w < count; w++)
            {
                int n = SectorClipper.ClipTriangle(Map(local[i], m), Map(local[i + 1], m), Map(local[i + 2], m), wedges[w], piece);
                // The clipped piece is a polygon of n vertices, split as a fan around piece[0]: n
                // = 4 gives (0, 1, 2) and (0, 2, 3), and n below 3 adds nothing.
                for (int k = 1; k + 1 < n; k++)
                {
                    kept.Add(Map(piece[0], back));
                    kept.Add(Map(piece[k], back));
                    kept.Add(Map(piece[k + 1], back));
                }
            }
        }

        return kept;
    }

    /// <summary>
    /// Splits each cell along its a-c diagonal into two triangles. With 3 cells a side the
    /// rectangle's centre lies inside the middle cell.
    /// </summary>
    private static List<ClipVertex> Grid(Rect r, int cells)
    {
        var tris = new List<ClipVertex>();
        var step = r.Size / cells;
        for (int y = 0; y < cells; y++)
        {
            for (int x = 0; x < cells; x++)
            {
                var a = r.Min + step * new Vector2(x, y);
                var b = a + step with { Y = 0f };
                var c = a + step;
                var d = a + step with { X = 0f };
                foreach (var p in new[] { a, b, c, a, c, d })
                {
                    tris.Add(new ClipVertex(p, Vector2.Zero, Color.White));
                }
            }
        }

        return tris;
    }

    private static float Area(List<ClipVertex> tris)
    {
        float sum = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            var e1 = tris[i + 1].Position - tris[i].Position;
            var e2 = tris[i + 2].Position - tris[i].Position;
            // Taking the absolute value per triangle keeps opposite windings from cancelling, so
            // overlaps add to the sum.
            sum += MathF.Abs(e1.X * e2.Y - e1.Y * e2.X) / 2f;
        }

        return sum;
    }
}
