/*
 * Runs the game in a real window and inspects the PNG files it writes, so each test first calls
 * RequireDisplay. Pictures come either from the --screenshot argument or from a screenshot line in
 * a script. Since exact pixels are not known in advance, content is judged by the number of coarse
 * colours and by the light-dark changes along a row. The click test instead compares two runs with
 * the same seed.
 */
namespace Sanguo.Tests.Window;

public sealed class WindowBootTests
{
    public WindowBootTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void The_game_boots_in_a_window_and_writes_the_last_frame_where_asked()
    {
        DesktopProcess.RequireDisplay();
        // The folders "new" and "folder" are not created here, so the game has to make them.
        var shot = Path.Combine(DesktopProcess.TempFolder(), "new", "folder", "shot.png");
        var run = DesktopProcess.Run(new[] { "--frames", "120", "--screenshot", shot });
        Assert.True(run.ExitCode == 0, run.Error);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image.At(x, y);
                // Keeps the top 4 bits of each channel as a 12-bit key, so slight shading does not
                // count as a new colour: (200, 100, 50) becomes 12, 6, 3, or 3171.
                colours.Add((r >> 4) << 8 | (g >> 4) << 4 | (b >> 4));
            }
        }

        Assert.True(colours.Count >= 12, $"the frame looks blank: {colours.Count} distinct colours");
        Assert.True(MostEdgesInARow(image, 0.2, 0.8, 0.05, 0.45) >= 16, "no lettering in the title area");
    }

    [Fact]
    public void A_script_takes_screenshots_in_the_window_and_its_quit_ends_the_run()
    {
        DesktopProcess.RequireDisplay();
        var dir = DesktopProcess.TempFolder();
        var shot = Path.Combine(dir, "shots", "menu.png");
        var script = Path.Combine(dir, "shots.txt");
        File.WriteAllText(script, $"wait 30\nmove 960 540\nscreenshot \"{shot}\"\nwait 2\nquit\n");
        // The frame limit is only a distant backstop; the script's quit should end the run well
        // before it.
        var run = DesktopProcess.Run(new[] { "--script", script, "--frames", "100000" }, timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, run.Error);
        var image = PngImage.Load(shot);
        Assert.True(MostEdgesInARow(image, 0.2, 0.8, 0.05, 0.45) >= 16, "the scripted screenshot shows no title");
    }

    [Fact]
    public void A_scripted_screenshot_shows_the_frame_before_a_click_that_follows_it()
    {
        DesktopProcess.RequireDisplay();
        var dir = DesktopProcess.TempFolder();
        string Shoot(string name, string after)
        {
            var shot = Path.Combine(dir, name + ".png");
            var script = Path.Combine(dir, name + ".txt");
            // Both scripts are the same up to and including the screenshot line, so only the
            // command after it can cause a difference.
            File.WriteAllText(script, $"wait 30\nscreenshot \"{shot}\"\n{after}\nwait 3\nquit\n");
            var run = DesktopProcess.Run(new[] { "--script", script, "--seed", "7" }, timeoutSeconds: 60);
            Assert.True(run.ExitCode == 0, run.Error);
            return shot;
        }

        // The same frame of the same seed, once followed by a press on a tablet: the press must not show.
        var clicked = PngImage.Load(Shoot("clicked", "click \"Canvas_Menu(Clone)/Main/Button/Setting\""));
        var still = PngImage.Load(Shoot("still", "move 10 10"));

        // With the default step and tolerance every pixel is compared, and one differing colour
        // value fails.
        Assert.Equal(0.0, clicked.ShareDiffering(still));
    }

    // Lettering crosses a row many times; a backdrop or a solid box only a few.
    private static int MostEdgesInARow(PngImage image, double x0, double x1, double y0, double y1)
    {
        int best = 0;
        for (int y = (int)(image.Height * y0); y < (int)(image.Height * y1); y++)
        {
            int edges = 0;
            bool dark = false;
            for (int x = (int)(image.Width * x0); x < (int)(image.Width * x1); x++)
            {
                var (r, g, b) = image.At(x, y);
                int lum = (r * 3 + g * 6 + b) / 10;
                int left = x > 0 ? Lum(image.At(x - 1, y)) : lum;
                if (Math.Abs(lum - left) > 50 && (lum < left) != dark)
                {
                    dark = lum < left;
                    edges++;
                }
            }

            best = Math.Max(best, edges);
        }

        return best;
    }

    /// <summary>
    /// Uses the same 3:6:1 weights as lum above; the two must stay equal, or flat areas would show
    /// false edges.
    /// </summary>
    private static int Lum((byte R, byte G, byte B) c) => (c.R * 3 + c.G * 6 + c.B) / 10;
}
