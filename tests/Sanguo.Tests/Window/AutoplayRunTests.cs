using Sanguo.Tests.Autoplay;

namespace Sanguo.Tests.Window;

/// <summary>The desktop program's --autoplay: whole runs headless, the same line for the same seed, and the window's frames the same as headless.</summary>
public sealed class AutoplayRunTests
{
    // A seed whose run ends early (a defeat in level 3), so the program runs it in a second or two.
    private const long ShortSeed = 4;

    public AutoplayRunTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public async Task Headless_autoplay_prints_the_same_result_for_the_same_seed_as_the_bot_in_process_and_logs_no_error()
    {
        var args = new[] { "--headless", "--autoplay", "--seed", ShortSeed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var runs = new[] { Task.Run(() => DesktopProcess.Run(args, withoutDisplay: true)), Task.Run(() => DesktopProcess.Run(args, withoutDisplay: true)) };
        var inProcess = AutoplayRun.Play(ShortSeed);

        foreach (var run in await Task.WhenAll(runs))
        {
            Assert.True(run.ExitCode == 0, run.Error);
            Assert.DoesNotContain("[Error]", run.Output);
            Assert.Equal(inProcess.Result.Line + "  种子 " + ShortSeed, LastLine(run.Output));
        }
    }

    [Fact]
    public async Task The_window_plays_the_same_frames_as_headless_at_any_speed()
    {
        DesktopProcess.RequireDisplay();
        // Into the first fight: every unit is placed and standing on its cell, so the state is the window's as well.
        var common = new[] { "--autoplay", "--seed", ShortSeed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "1500" };
        var window = Task.Run(() => DesktopProcess.Run(common.Append("--speed").Append("4"), timeoutSeconds: 180));
        var headless = DesktopProcess.Run(common.Prepend("--headless"), withoutDisplay: true);
        var shown = await window;

        Assert.True(shown.ExitCode == 0, shown.Error);
        Assert.Contains("未完成", LastLine(headless.Output));
        Assert.Equal(LastLine(headless.Output), LastLine(shown.Output));
    }

    private static string LastLine(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).Last();
}
