using System.Globalization;
using Raylib_cs;
using Sanguo.Desktop.Features;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers.Diagnostics;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// --monkey S: a seeded monkey plays the game for S seconds of engine frames, in the window (resizing it) or
/// headless (resizing the screen), through the same input a player uses. Web pages are not opened. At the end
/// one line sums it up; the run fails (exit 1) when an error was logged, the game quit by itself, or a save
/// file no longer reads or was kept aside as damaged.
/// </summary>
public sealed class MonkeyFeature : IFlagFeature
{
    private const int ListedErrors = 5;

    private static readonly string[] SaveFiles =
        { "ArchiveData_Map.json", "ArchiveData_Shop.json", "ArchiveData_Achievement.json", "ArchiveData_Other.json" };

    /// <inheritdoc />
    public string Flag => "--monkey";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        var options = context.Options;
        // The game and the monkey share the seed, so a run that found a fault can be played again.
        long seed = options.Seed ??= Program.FreshSeed();
        var monkey = new Monkey(seed, options.Headless
            ? GameMonkey.Options(Screen.SetSize)
            : GameMonkey.Options(ResizeWindow, hostKeys: new[] { Key.F12 }, maxWidth: 1920, maxHeight: 1080));
        Application.UrlOpener = url => Log.Info("随机操作测试不打开网页: " + url);
        var keptBefore = KeptAside();
        var errors = new List<string>();
        void Count(string text, string stack, LogKind kind)
        {
            if (kind == LogKind.Error)
            {
                errors.Add(text);
            }
        }

        Log.MessageReceived += Count;
        int code;
        try
        {
            code = context.RunGame(new MonkeyInput(monkey));
        }
        finally
        {
            Log.MessageReceived -= Count;
        }

        var problems = SaveProblems(keptBefore);
        bool quit = Application.QuitRequested;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"随机操作测试结束: 种子 {seed}，{monkey.FramesRun} 帧（{monkey.FramesRun / 60.0:0.#} 秒），{monkey.Tally}；错误 {errors.Count}；{(problems.Count == 0 ? "存档完好" : "存档有问题")}"));
        if (errors.Count == 0 && problems.Count == 0 && !quit)
        {
            return code;
        }

        foreach (var line in errors.Take(ListedErrors).Select(e => "错误: " + e)
                     .Concat(problems.Select(p => "存档: " + p))
                     .Concat(quit ? new[] { "游戏在测试结束前自行退出" } : Array.Empty<string>())
                     .Concat(new[] { "最后的操作:" })
                     .Concat(monkey.RecentActions.Select(a => "  " + a)))
        {
            Console.Error.WriteLine(line);
        }

        return 1;
    }

    private sealed class MonkeyInput(Monkey monkey) : IFrameInput
    {
        // The frame limit of --monkey ends the run.
        public bool Done => false;

        public void BeginFrame() => monkey.BeginFrame();
    }

    // The window may not grow past the screen it is on.
    private static void ResizeWindow(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int maxWidth = Raylib.GetMonitorWidth(monitor), maxHeight = Raylib.GetMonitorHeight(monitor);
        Raylib.SetWindowSize(maxWidth > 0 ? Math.Min(width, maxWidth) : width, maxHeight > 0 ? Math.Min(height, maxHeight) : height);
    }

    private static HashSet<string> KeptAside() =>
        Directory.Exists(Application.DataDirectory)
            ? Directory.GetFiles(Application.DataDirectory, "*.corrupt-*").ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal);

    private static List<string> SaveProblems(HashSet<string> keptBefore)
    {
        var problems = KeptAside().Where(f => !keptBefore.Contains(f)).Select(f => "损坏的存档被移到 " + f).ToList();
        AddProblem<SaveData_Map>(SaveFiles[0], problems);
        AddProblem<SaveData_Shop>(SaveFiles[1], problems);
        AddProblem<SaveData_Achievement>(SaveFiles[2], problems);
        AddProblem<SaveData_Other>(SaveFiles[3], problems);
        return problems;
    }

    private static void AddProblem<T>(string file, List<string> problems) where T : class, ISaveRecord
    {
        if (SaveSystem.TryLoad<T>(file, out _, out var reason) != SaveLoadResult.Loaded)
        {
            problems.Add($"{SaveSystem.PathOf(file)} 无法读取（{(reason.Length > 0 ? reason : "文件不存在")}）");
        }
    }
}
