namespace Sanguo.Tests.Window;

public sealed class StaticLayerWindowTests
{
    public StaticLayerWindowTests() => Sanguo.Engine.World.Reset();

    // The backdrop drawn from its cached texture looks like the backdrop drawn shape by shape: the right way
    // up, in place, with its translucent shapes blended the same (only edge pixels may differ).
    [Fact]
    public void The_menu_drawn_from_its_cached_backdrop_matches_the_menu_drawn_shape_by_shape()
    {
        DesktopProcess.RequireDisplay();
        var dir = DesktopProcess.TempFolder();
        PngImage Shoot(string name, string cache)
        {
            var shot = Path.Combine(dir, name + ".png");
            var run = DesktopProcess.Run(
                new[] { "--frames", "90", "--seed", "5", "--screenshot", shot },
                environment: new Dictionary<string, string> { ["SANGUO_LAYER_CACHE"] = cache });
            Assert.True(run.ExitCode == 0, run.Error);
            return PngImage.Load(shot);
        }

        var cached = Shoot("cached", "1");
        var direct = Shoot("direct", "0");
        int differing = 0, sampled = 0;
        for (int y = 0; y < cached.Height; y += 2)
        {
            for (int x = 0; x < cached.Width; x += 2)
            {
                var (r1, g1, b1) = cached.At(x, y);
                var (r2, g2, b2) = direct.At(x, y);
                sampled++;
                differing += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24 ? 1 : 0;
            }
        }

        Assert.True(differing < sampled / 33, $"{differing} of {sampled} sampled pixels differ");
    }
}
