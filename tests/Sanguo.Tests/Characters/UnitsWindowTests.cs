using Sanguo.Tests.Window;

namespace Sanguo.Tests.Characters;

public sealed class UnitsWindowTests
{
    private const string Stage = """
        # heroes on the own half, a squad, a catapult and one on the bench; enemies across the river
        hero 关羽 1 1 2
        hero 赵云 2 3
        hero 诸葛亮 0 5 3
        hero 弓兵 2 6 3
        hero 投石兵 1 3
        hero 典韦 -1.5 2
        enemy 黄巾_长枪兵 5 1
        enemy 黄巾_弓兵 6 3 2
        enemy 黄巾_投石兵 6 5
        enemy BOSS张角 5 6
        enemy 西凉_盾兵 4 4 4
        """;

    public UnitsWindowTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void Units_stood_on_the_board_show_their_figures_and_a_health_bar_each()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();
        var stage = Path.Combine(folder, "stage.txt");
        var shot = Path.Combine(folder, "units.png");
        var script = Path.Combine(folder, "shot.txt");
        File.WriteAllText(stage, Stage);
        // The shot waits for the level banner (about 5 s) to have left the board.
        File.WriteAllText(script, $"wait 30\nclick \"Canvas_Menu(Clone)/Main/Button/Play\"\nwait 330\nscreenshot \"{shot}\"\nwait 2\nquit\n");

        // Seed 5 draws a windy first level: rain, fog and the sun's glow tint the bars' colours.
        var run = DesktopProcess.Run(new[] { "--stage", stage, "--script", script, "--seed", "5" });

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var image = PngImage.Load(shot);
        // Bars are long thin runs of their fill colour: green over heroes, red over enemies. The far rows lie
        // in the field's haze, so the colours are told by their balance rather than brightness.
        Assert.Equal(6, Bars(image, (r, g, b) => g > 110 && g > r * 1.5 && g > b * 1.8));
        Assert.Equal(5, Bars(image, (r, g, b) => r > 130 && r > g * 2.2 && r > b * 2.5));
        Assert.True(Colours(image) > 400, "the figures look missing");
    }

    [Fact]
    public void A_bad_stage_line_is_refused_before_the_game_starts()
    {
        var stage = Path.Combine(DesktopProcess.TempFolder(), "stage.txt");
        File.WriteAllText(stage, "hero 关羽 1 1\nhero 张飞 one 2\nenemy 黄巾_弓兵 5 5 9\nhero " + new string('名', 40) + " 1 1\n");
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "1", "--stage", stage });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("stage.txt:2:", run.Error);
        Assert.Contains("stage.txt:3:", run.Error);
        Assert.Contains("stage.txt:4:", run.Error);
        Assert.DoesNotContain("stage.txt:1:", run.Error);

        var folder = DesktopProcess.TempFolder();
        var unreadable = DesktopProcess.Run(new[] { "--headless", "--frames", "1", "--stage", folder });
        Assert.Equal(2, unreadable.ExitCode);
        Assert.Contains("无法读取布阵文件", unreadable.Error);
    }

    // Bars at least two pixels high: a bar's one-pixel gloss line alone is no bar.
    private static int Bars(PngImage image, Func<byte, byte, byte, bool> isFill) =>
        BarFinder.Bars(image, isFill, minWidth: 40).Count(b => b.MaxY - b.MinY >= 1);

    private static int Colours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image.At(x, y);
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        }

        return colours.Count;
    }
}
