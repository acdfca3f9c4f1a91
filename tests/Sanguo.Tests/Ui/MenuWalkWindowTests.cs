using Sanguo.Tests.Window;

namespace Sanguo.Tests.Ui;

public sealed class MenuWalkWindowTests
{
    public MenuWalkWindowTests() => Sanguo.Engine.World.Reset();

    private static string Script => Path.Combine(RepositoryRoot(), "tests", "scripts", "menu-walk.txt");

    [Fact]
    public void The_scripted_walk_visits_every_menu_screen_and_photographs_each_one()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();
        // The script names its pictures relative to where it runs; this run puts them in its own folder.
        var script = Path.Combine(folder, "walk.txt");
        File.WriteAllText(script, File.ReadAllText(Script).Replace("screenshot shots/", "screenshot " + folder + "/", StringComparison.Ordinal));

        var run = DesktopProcess.Run(new[] { "--script", script });

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var shots = Directory.GetFiles(folder, "*.png").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(
            new[] { "01-main.png", "02-map.png", "03-shop.png", "04-achievement.png", "05-instruction.png", "06-instruction-card.png", "07-leaderboard.png", "08-setting.png", "09-main-again.png" },
            shots);
        // Each screen looks different from the one before it: the clicks really changed the screen.
        for (int i = 1; i < shots.Length - 1; i++)
        {
            Assert.True(Difference(Path.Combine(folder, shots[i - 1]!), Path.Combine(folder, shots[i]!)) > 0.05, shots[i] + " looks like " + shots[i - 1]);
        }

        Assert.True(Difference(Path.Combine(folder, shots[0]!), Path.Combine(folder, shots[^1]!)) < 0.01, "the walk does not end on the main screen");
    }

    // Share of sampled pixels that differ clearly between two pictures of the same size.
    private static double Difference(string a, string b) => PngImage.Load(a).ShareDiffering(PngImage.Load(b), step: 6, tolerance: 60);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sanguo.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root above " + AppContext.BaseDirectory);
    }
}
