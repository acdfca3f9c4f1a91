using Sanguo.Tests.Window;

namespace Sanguo.Tests.Ui;

public sealed class MenuWalkWindowTests
{
    public MenuWalkWindowTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void The_scripted_walk_visits_every_menu_screen_and_photographs_each_one()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();

        var run = ScriptedWalk.Run("menu-walk.txt", folder, Array.Empty<string>());

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var shots = ScriptedWalk.Shots(folder);
        Assert.Equal(
            new[] { "01-main.png", "02-map.png", "03-shop.png", "04-achievement.png", "05-instruction.png", "06-instruction-card.png", "07-leaderboard.png", "08-setting.png", "09-main-again.png" },
            shots);
        // Each screen looks different from the one before it: the clicks really changed the screen.
        for (int i = 1; i < shots.Length - 1; i++)
        {
            Assert.True(ScriptedWalk.Difference(Path.Combine(folder, shots[i - 1]), Path.Combine(folder, shots[i])) > 0.05, shots[i] + " looks like " + shots[i - 1]);
        }

        Assert.True(Difference(Path.Combine(folder, shots[0]!), Path.Combine(folder, shots[^1]!)) < 0.01, "the walk does not end on the main screen");
    }

    [Fact]
    public void A_scripted_screenshot_shows_the_frame_it_was_asked_in_when_each_draw_runs_several_frames()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();
        // At four times the clock every draw runs four frames, as on a machine too loaded to keep up. Each
        // picture is asked on the frame a click presses the map tablet, whose release opens the map a frame
        // later; the waits shift that frame through every place in a draw's batch.
        var script = new System.Text.StringBuilder("wait 30\n");
        for (int i = 0; i < 4; i++)
        {
            script.Append($"screenshot \"{folder}/pressed-{i}.png\"\nclick \"{MapTablet}\"\nwait 10\n");
            script.Append(i == 0 ? $"screenshot \"{folder}/map.png\"\nwait 2\n" : string.Empty);
            script.Append($"click \"{MapClose}\"\nwait {10 + i}\n");
        }

        script.Append($"screenshot \"{folder}/main.png\"\nwait 2\nquit\n");
        var file = Path.Combine(folder, "batch.txt");
        File.WriteAllText(file, script.ToString());

        var run = DesktopProcess.Run(new[] { "--script", file, "--speed", "4" });

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var main = Path.Combine(folder, "main.png");
        Assert.True(Difference(main, Path.Combine(folder, "map.png")) > 0.5, "the map never opened");
        for (int i = 0; i < 4; i++)
        {
            // Only the pressed tablet differs from the idle main screen; the map covers most of it.
            Assert.True(Difference(main, Path.Combine(folder, $"pressed-{i}.png")) < 0.05, $"pressed-{i}.png shows a later frame than the one it was asked in");
        }
    }

    private const string MapTablet = "Canvas_Menu(Clone)/Main/Button/Map";
    private const string MapClose = "Canvas_Menu(Clone)/Map/Button/Button_Close";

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
