/*
 * Runs the desktop program as a separate process with the --gallery option and judges it by exit
 * code, console text and the saved PNG. Both tests first ask for a display, then work in a
 * temporary folder. One checks the sheet's size and colours, the other a failed save.
 */
using Sanguo.Tests.Window;

namespace Sanguo.Tests.Animation;

public sealed class GalleryWindowTests
{
    public GalleryWindowTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void The_gallery_writes_a_contact_sheet_with_figures_drawn_in_it()
    {
        DesktopProcess.RequireDisplay();
        var path = Path.Combine(DesktopProcess.TempFolder(), "sheet", "gallery.png");
        var run = DesktopProcess.Run(new[] { "--gallery", path });
        Assert.True(run.ExitCode == 0, run.Error + run.Output);
        var image = PngImage.Load(path);
        Assert.Equal(2040, image.Width);
        Assert.True(image.Height > 4000, "sheet too short: " + image.Height);

        // The first row of figures (the two bosses) is full of colour, not an empty card.
        var colours = new HashSet<int>();
        for (int y = 150; y < 320; y += 2)
        {
            for (int x = 20; x < 1000; x += 2)
            {
                var (r, g, b) = image.At(x, y);
                // Keeps the top four bits of each channel, so near shades count once: (255, 128,
                // 16) becomes 0xF81.
                colours.Add((r >> 4) << 8 | (g >> 4) << 4 | (b >> 4));
            }
        }

        Assert.True(colours.Count > 60, $"figures look missing: {colours.Count} distinct colours");
    }

    [Fact]
    public void A_gallery_path_that_cannot_be_written_fails_with_a_message()
    {
        DesktopProcess.RequireDisplay();
        // A plain file stands where the path needs a folder, so the save must fail.
        var blocker = Path.Combine(DesktopProcess.TempFolder(), "file");
        File.WriteAllText(blocker, "not a folder");
        var run = DesktopProcess.Run(new[] { "--gallery", Path.Combine(blocker, "gallery.png") });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("图集保存失败", run.Output + run.Error);
    }
}
