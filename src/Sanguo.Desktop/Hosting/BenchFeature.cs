using System.Diagnostics;
using System.Globalization;
using Sanguo.Desktop.Bench;
using Sanguo.Desktop.Features;
using Sanguo.Engine;
using Sanguo.Game.Bench;
using Vel.Event;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// --bench: boots the game headless and measures steady engine frames — time per frame (median, 99th
/// percentile, worst) and managed bytes allocated per frame — in the menu, in the bare battle scene and in the
/// full-board battle (<see cref="FullBoardBattle"/>); then lets the bot play ten minutes of game time headless
/// and counts the garbage collections and how much faster than real time it ran; with a display (and without
/// --headless) it also opens the window on the full-board battle and times its drawing.
/// </summary>
public sealed class BenchFeature : IFlagFeature
{
    // Five seconds: the battle's first level banner (4 s of tweens and waits) is over before measuring.
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    // A full-board fight: from 1.5 s after the start (units meet, arrows, stones and skill effects fly) for
    // 4 s, while nearly all 41 units still stand; five rounds of it after a first one.
    private const int BattleWarmUpFrames = 90;
    private const int BattleFramesPerRound = 240;
    private const int BattleRounds = 5;

    // Ten minutes of game time.
    private const int SoakFrames = 60 * 60 * 10;

    /// <inheritdoc />
    public string Flag => "--bench";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        long seed = context.Options.Seed ?? 1;
        GameEntry.Boot(seed, Screen.DefaultWidth, Screen.DefaultHeight);
        HeadlessHost.Run(WarmUpFrames);
        var menu = new FrameFigures("Menu").Measure(MeasuredFrames, "Menu");
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        HeadlessHost.Run(WarmUpFrames);
        var play = new FrameFigures("Play").Measure(MeasuredFrames, "Play");

        // The full board thins out within seconds, so several short fights are pooled; the first one warms the
        // pools and caches, as the first levels of a run do, and is not counted.
        var battle = new FrameFigures("Battle");
        var census = new List<string>();
        FullBoardBattle.Open(seed, BattleWarmUpFrames);
        HeadlessHost.Run(BattleFramesPerRound);
        for (int round = 0; round < BattleRounds; round++)
        {
            FullBoardBattle.Again(BattleWarmUpFrames);
            var before = FullBoardBattle.Count();
            battle.Measure(BattleFramesPerRound, "Play", FullBoardBattle.Living);
            census.Add($"{before} → {FullBoardBattle.Count()}");
        }

        FullBoardBattle.Close();
        Console.WriteLine($"性能测试 ({Environment.ProcessorCount} 核, {CpuModel()}, .NET {Environment.Version}, 负载 {LoadAverage()})");
        Console.WriteLine(FrameFigures.Header);
        Console.WriteLine(menu.Row);
        Console.WriteLine(play.Row);
        Console.WriteLine(battle.Row);
        Console.WriteLine("满场战斗（每轮测量开始 → 结束）：" + string.Join("；", census));
        Console.WriteLine(AutoplaySoak.Run(seed, SoakFrames).Report);
        if (!context.Options.Headless)
        {
            Console.WriteLine(WindowDrawBench.Run(context, seed));
        }

        return 0;
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "未知";
        }
    }

    private static string CpuModel()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is int colon and > 0)
                {
                    return line[(colon + 1)..].Trim();
                }
            }
        }
        catch (IOException)
        {
        }

        return "CPU 未知";
    }
}
