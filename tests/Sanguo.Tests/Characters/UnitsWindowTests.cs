using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Scenes;
using Sanguo.Tests.Window;
using Vel.Event;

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
        // Past the first level's banner, which crosses the board for its first eight seconds.
        File.WriteAllText(script, $"wait 30\nclick \"Canvas_Menu(Clone)/Main/Button/Play\"\nwait 660\nscreenshot \"{shot}\"\nwait 2\nquit\n");

        var run = DesktopProcess.Run(new[] { "--stage", stage, "--script", script, "--seed", "3", "--speed", "4" });

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var image = PngImage.Load(shot);
        foreach (var unit in StagedUnits(image.Width, image.Height))
        {
            // The bar's fill in the colour of its side, and a many-coloured figure between the feet and the bar.
            var fill = unit.Enemy ? (Func<byte, byte, byte, bool>)((r, g, b) => r > 190 && g < 140 && b < 120) : (r, g, b) => g > 170 && r < 175 && b < 130;
            Assert.True(Count(image, unit.Bar, 28, 6, fill) >= 12, unit.Name + ": no health bar at " + unit.Bar);
            var figure = new Vector2(unit.Feet.X, (unit.Feet.Y + unit.Bar.Y) / 2f);
            Assert.True(Colours(image, figure, 18, (unit.Feet.Y - unit.Bar.Y) / 2f) >= 25, unit.Name + ": no figure at " + figure);
        }
    }

    // The same stage stood in-process: where its bars and feet fall on a window of the screenshot's size.
    private static List<(string Name, bool Enemy, Vector2 Feet, Vector2 Bar)> StagedUnits(int width, int height)
    {
        BattleStage.Current = BattleStage.Parse("stage", Stage).Units;
        try
        {
            World.Reset();
            GameBoot.Start(3);
            HeadlessHost.Run(2);
            VelEGameManager.ChangeToPlayState.SendEventMessage();
            HeadlessHost.Run(4);
            Screen.SetSize(width, height);
            var camera = Camera.Main!;
            Vector2 At(Vector3 world)
            {
                var p = camera.WorldToScreenPoint(world);
                return new Vector2(p.X, p.Y);
            }

            return UnitRoll.All
                .Where(u => BattleStage.Current.Any(s => s.Name == u.CharacterName && s.X == u.Transform.Position.X && s.Z == u.Transform.Position.Z))
                .Select(u => (u.CharacterName, u.IsEnemy, At(u.Transform.Position), At(u.MyImageHeath!.Transform.Position)))
                .ToList();
        }
        finally
        {
            BattleStage.Current = null;
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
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

    private static int Count(PngImage image, Vector2 centre, int halfWidth, int halfHeight, Func<byte, byte, byte, bool> matches)
    {
        int count = 0;
        foreach (var (r, g, b) in Pixels(image, centre, halfWidth, halfHeight))
        {
            count += matches(r, g, b) ? 1 : 0;
        }

        return count;
    }

    private static int Colours(PngImage image, Vector2 centre, float halfWidth, float halfHeight)
    {
        var colours = new HashSet<int>();
        foreach (var (r, g, b) in Pixels(image, centre, (int)halfWidth, (int)halfHeight))
        {
            colours.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
        }

        return colours.Count;
    }

    private static IEnumerable<(byte R, byte G, byte B)> Pixels(PngImage image, Vector2 centre, int halfWidth, int halfHeight)
    {
        for (int y = Math.Max(0, (int)centre.Y - halfHeight); y <= Math.Min(image.Height - 1, (int)centre.Y + halfHeight); y++)
        {
            for (int x = Math.Max(0, (int)centre.X - halfWidth); x <= Math.Min(image.Width - 1, (int)centre.X + halfWidth); x++)
            {
                yield return image.At(x, y);
            }
        }
    }
}
