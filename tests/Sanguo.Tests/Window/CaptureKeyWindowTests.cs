/*
 * Runs the desktop program as a child process and checks the pictures that F12 leaves in the
 * screenshots directory of the data folder. The script test lets the program press its own keys;
 * the keyboard tests use StartAtMenu to wait for the menu's log line before XKeyboard sends taps.
 * WaitForExit then lets the run end, the exit code is checked, and AssertPictures compares count,
 * names, size and log lines. Output has to be read while the game runs, and AssertPictures belongs
 * after the exit, when pictures and lines are complete.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Sanguo.Tests.Window;

/// <summary>F12 is the game's screenshot key: pictures go to the data folder, never into the working folder.</summary>
public sealed partial class CaptureKeyWindowTests
{
    public CaptureKeyWindowTests() => Sanguo.Engine.World.Reset();

    /// <summary>
    /// The optional last number allows for pictures whose date and time digits are the same.
    /// </summary>
    [GeneratedRegex(@"^screenshot-\d{8}-\d{6}(-\d+)?\.png$")]
    private static partial Regex PictureName();

    /// <summary>
    /// A missing folder counts as no pictures, so a failure shows the expected count and the game's
    /// output instead of a directory exception.
    /// </summary>
    private static void AssertPictures(string data, int count, string output)
    {
        var folder = Path.Combine(data, "screenshots");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder) : Array.Empty<string>();
        Assert.True(files.Length == count, $"{files.Length} pictures in {folder}, expected {count}\n{output}");
        Assert.All(files, f =>
        {
            Assert.Matches(PictureName(), Path.GetFileName(f));
            Assert.Equal((1280, 720), (PngImage.Load(f).Width, PngImage.Load(f).Height));
            Assert.Contains("截图已保存: " + f, output);
        });
    }

    private static async Task WaitForExit(System.Diagnostics.Process game)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // Cancelling the wait does not end the child, so it is killed here before the test
            // fails.
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within 60 s");
        }
    }

    /// <summary>
    /// Linux signal numbers on common processors; other Unix systems may number them differently.
    /// </summary>
    private const int SigStop = 19, SigCont = 18;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // Starts a run of some frames and returns once its menu is up; its output lines gather in lines.
    private static async Task<(System.Diagnostics.Process Game, Task<string> Error)> StartAtMenu(string data, string work, ConcurrentQueue<string> lines, int frames)
    {
        var game = DesktopProcess.Start(new[] { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) }, data, work);
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // output callback and hold up later lines.
        var menuShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        game.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream, not an empty line.
            if (e.Data is null)
            {
                return;
            }

            lines.Enqueue(e.Data);
            if (e.Data.Contains("场景加载完成: Menu", StringComparison.Ordinal))
            {
                menuShown.TrySetResult();
            }
        };
        // Reading starts only after the handler is attached, so the menu line cannot be missed.
        game.BeginOutputReadLine();
        // Standard error is drained at the same time, since a full pipe would block the game.
        var error = game.StandardError.ReadToEndAsync();
        try
        {
            await menuShown.Task.WaitAsync(TimeSpan.FromSeconds(60));
        }
        catch (TimeoutException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the menu never appeared");
        }

        return (game, error);
    }

    [Fact]
    public async Task F12_in_a_script_writes_timestamped_pictures_into_the_data_folder_that_never_overwrite_each_other()
    {
        DesktopProcess.RequireDisplay();
        var work = DesktopProcess.TempFolder();
        var data = DesktopProcess.TempFolder();
        var script = Path.Combine(DesktopProcess.TempFolder(), "f12.txt");
        File.WriteAllText(script, "wait 30\nkey F12\nwait 3\nkey F12\nwait 3\nquit\n");

        // The script's quit is expected to end the run; 100000 frames is only a far upper limit.
        using var game = DesktopProcess.Start(new[] { "--script", script, "--frames", "100000" }, data, work);
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        await WaitForExit(game);

        Assert.True(game.ExitCode == 0, await error);
        AssertPictures(data, 2, await output);
        Assert.Empty(Directory.GetFileSystemEntries(work));
    }

    [Fact]
    public async Task F12_and_Ctrl_F12_from_the_keyboard_write_pictures_into_the_data_folder_and_nothing_into_the_working_folder()
    {
        DesktopProcess.RequireDisplay();
        var work = DesktopProcess.TempFolder();
        var data = DesktopProcess.TempFolder();
        var lines = new ConcurrentQueue<string>();
        // Frames are paced by the clock in a window: 15 s leaves a loaded machine's X server time to pass the taps on.
        var (game, error) = await StartAtMenu(data, work, lines, frames: 900);
        using var _ = game;

        using (var keyboard = XKeyboard.Open())
        {
            keyboard.PointAt(960, 540);
            keyboard.TapF12();
            // Ctrl+F12 starts and stops a GIF recording where the library's own keys are live.
            keyboard.TapF12(withControl: true);
            keyboard.TapF12(withControl: true);
        }

        // WaitForExitAsync also waits for the redirected output to reach its end, so lines is
        // complete when it is joined below.
        await WaitForExit(game);
        Assert.True(game.ExitCode == 0, await error);
        Assert.Empty(Directory.GetFileSystemEntries(work));
        // One plain tap and two with Ctrl make three: a Ctrl tap is expected to leave a picture as
        // well.
        AssertPictures(data, 3, string.Join('\n', lines));
    }

    [Fact]
    public async Task F12_presses_that_reach_the_same_frame_get_a_picture_each()
    {
        DesktopProcess.RequireDisplay();
        var data = DesktopProcess.TempFolder();
        var lines = new ConcurrentQueue<string>();
        var (game, error) = await StartAtMenu(data, DesktopProcess.TempFolder(), lines, frames: 300);
        using var _ = game;

        // The game stands still (stopped, as a stalled frame would hold it) while three presses arrive, so
        // the next poll finds all of them at once.
        Assert.Equal(0, kill(game.Id, SigStop));
        try
        {
            using var keyboard = XKeyboard.Open();
            keyboard.PointAt(960, 540);
            keyboard.TapF12();
            keyboard.TapF12();
            keyboard.TapF12();
        }
        finally
        {
            // This stands in finally so that the game is resumed even when the keyboard fails; a
            // stopped process would never reach its last frame.
            kill(game.Id, SigCont);
        }

        await WaitForExit(game);
        Assert.True(game.ExitCode == 0, await error);
        AssertPictures(data, 3, string.Join('\n', lines));
    }
}
