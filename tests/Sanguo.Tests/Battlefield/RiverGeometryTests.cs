/*
 * Checks the river curve's arithmetic without a scene object: RandomRiver seeds the random stream,
 * draws six control points and samples their curve, so a seed gives the same river each time, and
 * the tests measure its ends, draw order, outline and directions.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Tests.Battlefield;

public sealed class RiverGeometryTests
{
    public RiverGeometryTests() => World.Reset();

    private static Vector3[] RandomRiver(long seed, Vector2[] control)
    {
        GameRandom.Seed(seed);
        RiverGeometry.DrawControlPoints(control);
        var samples = new Vector3[RiverGeometry.SampleCount];
        RiverGeometry.Sample(control, samples);
        return samples;
    }

    [Fact]
    public void Every_river_runs_from_the_left_edge_to_the_right_at_whole_depths_from_0_to_6()
    {
        var seenDepths = new HashSet<float>();
        for (long seed = 1; seed <= 200; seed++)
        {
            var control = new Vector2[6];
            var samples = RandomRiver(seed, control);

            Assert.Equal(-0.55f, control[0].X);
            Assert.Equal(7.5f, control[5].X);
            foreach (var depth in new[] { control[0].Y, control[5].Y })
            {
                Assert.InRange(depth, 0f, 6f);
                Assert.Equal(MathF.Round(depth), depth);
                seenDepths.Add(depth);
            }

            // Horizontal entry and exit: the neighbouring control points share the end depths.
            Assert.Equal(control[0].Y, control[1].Y);
            Assert.Equal(control[5].Y, control[4].Y);
            // The first sample already lies a little past the first control point, while the last
            // one hits the last control point exactly.
            Assert.InRange(samples[0].X, -0.55f + 1e-4f, 0f);
            Assert.Equal(new Vector3(control[5], 0f), samples[^1]);
        }

        // Whole depths 0 to 6 make seven values; over 200 seeds each must turn up at least once.
        Assert.Equal(7, seenDepths.Count);
    }

    [Fact]
    public void The_draws_come_in_the_order_a_b_then_the_two_wiggles()
    {
        // Repeats the draws by hand from the same seed. An extra, missing or swapped draw shifts
        // the stream and breaks the comparison.
        GameRandom.Seed(42);
        int a = GameRandom.Range(0, 7);
        int b = GameRandom.Range(0, 7);
        float r1 = GameRandom.Range(-2f, 2f);
        float r2 = GameRandom.Range(-2f, 2f);
        var control = new Vector2[6];

        RandomRiver(42, control);

        Assert.Equal(new Vector2(-0.55f, a), control[0]);
        Assert.Equal(new Vector2(7.5f, b), control[5]);
        // The inner points sit 40% and 60% of the way between the end depths, plus their wiggle:
        // for a = 1 and b = 6 that is 3 + r1 and 4 + r2.
        Assert.Equal(a + (b - a) * 0.4f + r1, control[2].Y, 5);
        Assert.Equal(a + (b - a) * 0.6f + r2, control[3].Y, 5);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(99)]
    public void The_band_is_one_unit_wide_measured_across_the_curve(long seed)
    {
        var samples = RandomRiver(seed, new Vector2[6]);
        var outline = new Vector2[2 * samples.Length];

        RiverGeometry.Outline(samples, 1f, outline);

        for (int i = 0; i < samples.Length; i++)
        {
            var left = outline[i];
            // The outline goes along one edge and returns along the other, so sample 0 pairs with
            // the last entry and sample 1 with the one before it.
            var right = outline[outline.Length - 1 - i];
            var centre = new Vector2(samples[i].X, samples[i].Y);
            Assert.Equal(1f, Vector2.Distance(left, right), 4);
            Assert.True(Vector2.Distance(centre, (left + right) / 2f) < 1e-5f);
            Assert.Equal(0f, Vector2.Dot(left - right, RiverGeometry.Direction(samples, i)), 4);
        }
    }

    [Fact]
    public void Coinciding_samples_give_no_direction()
    {
        var samples = new[] { new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 0f) };

        Assert.Equal(Vector2.Zero, RiverGeometry.Direction(samples, 0));
    }
}
