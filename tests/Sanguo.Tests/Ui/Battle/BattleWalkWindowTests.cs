/*
 * Plays a scripted battle walk in real windows at two sizes and checks the screenshots it leaves.
 * Both runs start together, each with its own folder, and are examined after both have finished.
 * Steps holds the expected picture names in order, and the checks compare neighbouring or selected
 * pictures by how much they differ.
 */
using Sanguo.Tests.Window;

namespace Sanguo.Tests.Ui.Battle;

public sealed class BattleWalkWindowTests
{
    /// <summary>
    /// Order matters: names are matched in sequence against the folder, and each picture is
    /// compared with the one before it. "01-banner" stands for battle-01-banner.png.
    /// </summary>
    private static readonly string[] Steps =
    {
        "01-banner", "02-store", "03-card-held", "04-placed", "05-merged", "06-refreshed", "07-tip", "08-video",
        "09-video-done", "10-upgraded", "11-selling", "12-sold", "13-prop", "14-paused", "15-fight", "16-won",
        "17-level2", "18-benched", "19-lost", "20-level2-again", "21-defeat", "22-level9", "23-victory", "24-menu",
    };

    public BattleWalkWindowTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public async Task The_battle_walk_plays_a_run_to_defeat_and_another_to_victory_photographing_each_step_at_both_sizes()
    {
        DesktopProcess.RequireDisplay();
        var sizes = new[] { (1920, 1080), (1280, 720) };
        // The two sizes walk side by side: each run takes minutes of game time at the fastest clock.
        var runs = sizes.Select(size => Task.Run(() =>
        {
            var folder = DesktopProcess.TempFolder();
            // Both sizes get the same seed and speed, so the window size is the one setting that
            // differs between the runs.
            var run = ScriptedWalk.Run("battle-walk.txt", folder,
                new[] { "--seed", "12", "--speed", "4", "--window", size.Item1 + "x" + size.Item2 }, timeoutSeconds: 900);
            return (Size: size, Folder: folder, Run: run);
        })).ToArray();
        var results = await Task.WhenAll(runs);

        foreach (var (size, folder, run) in results)
        {
            // The exit code comes first, so a failed walk reports its own output instead of a
            // missing picture.
            Assert.True(run.ExitCode == 0, run.Output + run.Error);
            Assert.Equal(Steps.Select(s => "battle-" + s + ".png"), ScriptedWalk.Shots(folder));
            string Shot(string step) => Path.Combine(folder, "battle-" + step + ".png");
            var first = PngImage.Load(Shot(Steps[0]));
            Assert.Equal(size, (first.Width, first.Height));

            // Every step shows something new: the clicks and drags really acted.
            for (int i = 1; i < Steps.Length; i++)
            {
                Assert.True(ScriptedWalk.Difference(Shot(Steps[i - 1]), Shot(Steps[i])) > 0.002, $"{Steps[i]} looks like {Steps[i - 1]} at {size}");
            }

            // The screens over the battle cover most of it; the walk ends in the menu.
            foreach (var step in new[] { "07-tip", "14-paused", "21-defeat", "23-victory" })
            {
                Assert.True(ScriptedWalk.Difference(Shot("02-store"), Shot(step)) > 0.2, step + " does not cover the battle");
            }

            // The two end screens are compared with a much lower threshold than the menu below, as
            // they need to differ only slightly.
            Assert.True(ScriptedWalk.Difference(Shot("21-defeat"), Shot("23-victory")) > 0.01, "victory looks like defeat");
            Assert.True(ScriptedWalk.Difference(Shot("23-victory"), Shot("24-menu")) > 0.3, "the walk does not end in the menu");
        }
    }
}
