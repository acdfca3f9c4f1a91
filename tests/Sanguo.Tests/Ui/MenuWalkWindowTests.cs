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

        Assert.True(ScriptedWalk.Difference(Path.Combine(folder, shots[0]), Path.Combine(folder, shots[^1])) < 0.01, "the walk does not end on the main screen");
    }
}
