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

        double differing = Shoot("cached", "1").ShareDiffering(Shoot("direct", "0"), step: 2, tolerance: 24);

        Assert.True(differing < 0.03, $"{differing:P1} of the sampled pixels differ");
    }
}
