using Sanguo.Tests.Window;

namespace Sanguo.Tests.Characters;

/// <summary>A staged fight in a window, photographed as it starts and in full swing.</summary>
public sealed class FightWindowTests
{
    private const string Stage = """
        # the player's half: melee, a marksman, an archer squad, a catapult, shields; the first wave's kind across the river
        hero 关羽 2 2 2
        hero 赵云 2 4
        hero 孙尚香 0 3
        hero 弓兵 1 5 3
        hero 投石兵 0 1
        hero 盾兵 3 6
        enemy 黄巾_长枪兵 5 2
        enemy 黄巾_长枪兵_锄头 5 4
        enemy 黄巾_弓兵 7 3 2
        enemy 黄巾_投石兵 7 6
        enemy 黄巾_盾兵 5 6
        fight 6
        """;

    public FightWindowTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void Mid_fight_the_enemies_bars_fall_while_the_units_walk_strike_and_shoot()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();
        var stage = Path.Combine(folder, "stage.txt");
        var script = Path.Combine(folder, "fight.txt");
        var start = Path.Combine(folder, "fight-start.png");
        var shots = Enumerable.Range(1, 3).Select(i => Path.Combine(folder, $"fight-{i}.png")).ToArray();
        File.WriteAllText(stage, Stage);
        File.WriteAllText(script,
            $"wait 30\nclick \"Canvas_Menu(Clone)/Main/Button/Play\"\nwait 370\nscreenshot \"{start}\"\nwait 420\n" +
            string.Concat(shots.Select(s => $"screenshot \"{s}\"\nwait 20\n")) + "quit\n");

        var run = DesktopProcess.Run(new[] { "--stage", stage, "--script", script, "--seed", "3" });

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        int before = EnemyBarPixels(PngImage.Load(start));
        Assert.True(before > 150, "the enemies' bars are missing before the fight: " + before);
        foreach (var shot in shots)
        {
            int now = EnemyBarPixels(PngImage.Load(shot));
            Assert.True(now < before * 0.9, $"the enemies' bars have not fallen: {now} of {before}");
        }

        Assert.True(Changed(PngImage.Load(shots[0]), PngImage.Load(shots[2])) > 500, "nothing moved between the shots");
    }

    // The enemies' bars' fill, summed over their lengths: it shortens as they lose health and goes with the dead.
    // Told by its balance, since the level's weather may darken it; the shape keeps badges and flags out, the
    // place the battle screen's own reds.
    private static int EnemyBarPixels(PngImage image) =>
        BarFinder.Bars(image, (r, g, b) => r > 110 && r > g * 2 && r > b * 2.2, minWidth: 10)
            .Where(b => BarFinder.OverBoard(image, b)).Sum(b => b.MaxX - b.MinX + 1);

    private static int Changed(PngImage a, PngImage b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a.At(x, y);
                var (r2, g2, b2) = b.At(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
