/*
 * Starts the desktop program through DesktopProcess.Run with no display and judges each run by
 * what it leaves behind: exit code, console text and the files in its data directory. Arguments
 * choose the run: a fixed number of frames, the bench, the random player or a script file written
 * to a temporary folder. The console lines are parsed by prefix, suffix and space-separated
 * fields, so changing the wording of a log line or a bench column breaks these tests. Where a test
 * needs two runs, the second receives the first one's data directory, which is the only state
 * carried between them.
 */
namespace Sanguo.Tests.Window;

public sealed class HeadlessRunTests
{
    public HeadlessRunTests() => Sanguo.Engine.World.Reset();

    [Fact]
    public void Headless_runs_without_any_display_and_logs_to_console_and_file()
    {
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "30", "--seed", "7" }, withoutDisplay: true);
        Assert.Equal(0, run.ExitCode);
        var consoleLines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(consoleLines);
        // Each line must open with its level, so a stack trace printed to the console would fail
        // here although the file may hold one.
        Assert.All(consoleLines, l => Assert.Matches(@"^\[(Info|Warning|Error)\] ", l));
        // The file holds the same entries; errors also carry their stack, indented below them.
        var entries = File.ReadAllLines(Path.Combine(run.DataDirectory, "sanguo.log")).Where(l => !l.StartsWith(' '));
        // Splitting on '\n' leaves a '\r' on Windows line ends, while ReadAllLines removes it,
        // hence the trim. Order and count are compared too.
        Assert.Equal(consoleLines.Select(l => l.TrimEnd('\r')), entries);
    }

    [Fact]
    public void Headless_start_up_registers_the_five_states_then_opens_the_menu_once()
    {
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "60" }, withoutDisplay: true);
        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        // A matching line has four fields, such as "[Info] 状态 Launch 添加成功", so index 2 of the
        // split below is the state's name.
        var states = lines.Where(l => l.StartsWith("[Info] 状态 ", StringComparison.Ordinal) && l.EndsWith(" 添加成功", StringComparison.Ordinal)).ToList();
        // The game's five states before the menu loads, then the menu root's seven screens.
        Assert.Equal(
            new[] { "Launch", "Menu", "Play", "Restart", "Exit", "MainMenu", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map" },
            states.Select(l => l.Split(' ')[2]));
        Assert.Single(lines, "[Info] 场景加载完成: Menu");
        // states[4] is Exit, the last of the first five, and states[5] is MainMenu, the first
        // screen; the scene line must fall between them.
        Assert.True(lines.IndexOf(states[4]) < lines.IndexOf("[Info] 场景加载完成: Menu"));
        Assert.True(lines.IndexOf(states[5]) > lines.IndexOf("[Info] 场景加载完成: Menu"));
    }

    [Fact]
    public void Bench_measures_the_menu_the_battle_scene_and_the_full_board_without_steady_frame_allocation()
    {
        var run = DesktopProcess.Run(new[] { "--bench" }, withoutDisplay: true);
        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        // A name's position in this header is its column in every row. Single throws if the header
        // is missing or printed twice.
        var header = lines.Single(l => l.StartsWith("scene ", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The pattern's "or" binds tighter than &&, so the length test covers all three names; it
        // also keeps c[0] from being read on a blank line, which splits into no fields. A scene
        // listed twice makes ToDictionary throw.
        var rows = lines.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(c => c.Length == header.Length && c[0] is "Menu" or "Play" or "Battle")
            .ToDictionary(c => c[0], c => c);
        // An unknown column gives index -1 and throws, so a renamed column cannot pass unnoticed.
        double Column(string scene, string name) =>
            double.Parse(rows[scene][Array.IndexOf(header, name)], System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(new[] { "Menu", "Play", "Battle" }, rows.Keys);
        Assert.Equal(0.0, Column("Menu", "bytes_per_frame"));
        Assert.Equal(0.0, Column("Play", "bytes_per_frame"));
        // The full board's steady frames: what a newly placed unit sets up on its first strike is all they allocate.
        Assert.True(Column("Battle", "steady_bytes") / Column("Battle", "steady_frames") < 8, string.Join(' ', rows["Battle"]));
        Assert.Contains(lines, l => l.StartsWith("自动对局 600 秒游戏时间", StringComparison.Ordinal) && l.Contains("第2代 0 次", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("窗口绘制：没有图形显示", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_monkey_plays_its_seconds_and_sums_up_with_no_error_and_whole_saves()
    {
        // The 20 seconds asked for here must come back as 1200 frames in the summary, which is 60
        // frames per second.
        var run = DesktopProcess.Run(new[] { "--headless", "--monkey", "20", "--seed", "4" }, withoutDisplay: true);
        Assert.True(run.ExitCode == 0, run.Error);
        var summary = run.Output.Split('\n').Single(l => l.StartsWith("随机操作测试结束", StringComparison.Ordinal));
        Assert.Contains("种子 4，1200 帧", summary);
        Assert.EndsWith("错误 0；存档完好", summary.TrimEnd('\r'));
        Assert.Equal(4, Directory.GetFiles(run.DataDirectory, "ArchiveData_*.json").Length);
    }

    [Fact]
    public void The_previous_log_is_kept_as_log_1()
    {
        var first = DesktopProcess.Run(new[] { "--headless", "--frames", "2" }, withoutDisplay: true);
        // Read before the second run starts, because that run shares the directory and writes its
        // own sanguo.log there.
        var firstLog = File.ReadAllText(Path.Combine(first.DataDirectory, "sanguo.log"));
        var second = DesktopProcess.Run(new[] { "--headless", "--frames", "2" }, first.DataDirectory, withoutDisplay: true);
        Assert.Equal(0, second.ExitCode);
        Assert.Equal(firstLog, File.ReadAllText(Path.Combine(first.DataDirectory, "sanguo.log.1")));
    }

    [Fact]
    public void A_script_quit_ends_an_unlimited_headless_run_and_a_screenshot_line_is_skipped()
    {
        var dir = DesktopProcess.TempFolder();
        var script = Path.Combine(dir, "quit.txt");
        var shot = Path.Combine(dir, "never.png");
        // With no --frames argument, the final quit is what has to end the run; otherwise it lasts
        // until the 60-second timeout.
        File.WriteAllText(script, $"wait 0.5s\nmove 960 540\nclick 100 100\nscreenshot \"{shot}\"\nwait 3\nquit\n");
        var run = DesktopProcess.Run(new[] { "--headless", "--script", script }, withoutDisplay: true, timeoutSeconds: 60);
        Assert.Equal(0, run.ExitCode);
        Assert.False(File.Exists(shot));
        Assert.Contains("quit", run.Output);
    }

    [Theory]
    [InlineData("Canvas_Menu(Clone)/Main/Button/Quit", 0)]
    [InlineData("Canvas_Menu(Clone)/Main/NoSuchButton", 1)]
    public void A_click_by_node_path_finds_the_node_or_fails_the_run(string path, int exitCode)
    {
        var dir = DesktopProcess.TempFolder();
        var script = Path.Combine(dir, "click.txt");
        // The click stands on the script's second line, which is why the error is looked for at
        // ":2:" below.
        File.WriteAllText(script, $"wait 10\nclick \"{path}\"\nwait 2\nquit\n");
        var run = DesktopProcess.Run(new[] { "--headless", "--script", script, "--frames", "600" }, withoutDisplay: true);
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(exitCode != 0, run.Output.Contains($"{script}:2: 找不到节点"));
    }
}
