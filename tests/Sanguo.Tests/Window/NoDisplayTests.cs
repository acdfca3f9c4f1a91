/*
 * Runs the window and the gallery without a usable display and checks that each exits with 1,
 * names the reason on the error stream and points to --headless. One set of cases leaves DISPLAY
 * unset, the other names a display that does not answer.
 */
namespace Sanguo.Tests.Window;

public sealed class NoDisplayTests
{
    public NoDisplayTests() => Sanguo.Engine.World.Reset();

    // A display number no test server takes: the name is set, but nothing answers.
    private const string DeadDisplay = ":1013";

    [Theory]
    [InlineData("window", null, "未设置 DISPLAY")]
    [InlineData("gallery", null, "未设置 DISPLAY")]
    [InlineData("window", DeadDisplay, "无法连接图形显示 " + DeadDisplay)]
    [InlineData("gallery", DeadDisplay, "无法连接图形显示 " + DeadDisplay)]
    public void Without_a_display_the_window_and_the_gallery_say_so_in_chinese_and_exit_1(string mode, string? display, string reason)
    {
        var args = mode == "window"
            ? new[] { "--frames", "5" }
            : new[] { "--gallery", Path.Combine(DesktopProcess.TempFolder(), "sheet.png") };
        var environment = display is null ? null : new Dictionary<string, string> { ["DISPLAY"] = display };

        var run = DesktopProcess.Run(args, withoutDisplay: true, environment: environment);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(reason, run.Error);
        Assert.Contains("--headless", run.Error);
        // The windowing library's own error text must not reach the user.
        Assert.DoesNotContain("GLFW", run.Error);
    }
}
