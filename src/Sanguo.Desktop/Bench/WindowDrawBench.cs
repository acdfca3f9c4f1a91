using System.Diagnostics;
using System.Globalization;
using Sanguo.Desktop.Features;
using Sanguo.Desktop.Hosting;
using Sanguo.Engine;
using Sanguo.Game.Bench;
using Sanguo.Game.Content.Scenes;
using Vel.Event;

namespace Sanguo.Desktop.Bench;

/// <summary>
/// The window drawing the full-board battle: per drawn frame, the time to build it and the time until it is
/// shown (under software GL the driver rasterises there), and the managed bytes drawing allocated.
/// </summary>
public sealed class WindowDrawBench : IFrameInput, IDrawObserver
{
    // The menu, a first fight of ten seconds (every figure, effect and clip drawn once: the drawing caches fill
    // as in the first levels of a run), a restart, and the second fight from the moment its units meet.
    private const int OpeningFrames = 3;
    private const int FightFrames = (int)(FullBoardBattle.FightAfterSeconds * 60);
    private const int RestartFrame = OpeningFrames + FightFrames + 600;
    private const int WarmUpFrames = RestartFrame + FightFrames + 90;
    private const int MeasuredDraws = 600;

    private readonly List<double> _built = new(MeasuredDraws);
    private readonly List<double> _shown = new(MeasuredDraws);
    private long _start;
    private long _builtAt;
    private long _bytes;
    private long _bytesAtStart;
    private int _frames;

    /// <inheritdoc />
    public bool Done => _shown.Count >= MeasuredDraws;

    /// <summary>Opens the window on the full-board battle, times its drawing and returns the report, or why it could not.</summary>
    public static string Run(FeatureContext context, long seed)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "窗口绘制：没有图形显示，跳过（在 xvfb-run 下运行 --bench 可测绘制）";
        }

        var bench = new WindowDrawBench();
        BattleStage.Current = FullBoardBattle.Units;
        BattleStage.FightAfterSeconds = FullBoardBattle.FightAfterSeconds;
        try
        {
            int code = context.RunGame(bench);
            return code == 0 && bench._shown.Count > 0 ? bench.Report() : "窗口绘制：窗口未能打开，退出码 " + code;
        }
        finally
        {
            FullBoardBattle.Close();
        }
    }

    /// <inheritdoc />
    public void BeginFrame()
    {
        // The menu's first frames, then the battle as the benchmark's stage opens it, and again.
        _frames++;
        if (_frames == OpeningFrames)
        {
            VelEGameManager.ChangeToPlayState.SendEventMessage();
        }
        else if (_frames == RestartFrame)
        {
            VelEGameManager.ChangeToRestartState.SendEventMessage();
        }
    }

    /// <inheritdoc />
    public void DrawStarted()
    {
        _start = Stopwatch.GetTimestamp();
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <inheritdoc />
    public void DrawBuilt() => _builtAt = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public void DrawShown()
    {
        if (_frames < WarmUpFrames || Done)
        {
            return;
        }

        double toMs = 1000.0 / Stopwatch.Frequency;
        _built.Add((_builtAt - _start) * toMs);
        _shown.Add((Stopwatch.GetTimestamp() - _start) * toMs);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
    }

    private string Report()
    {
        _built.Sort();
        _shown.Sort();
        return string.Format(
            CultureInfo.InvariantCulture,
            "窗口绘制（满场战斗，{0}x{1}，{2} 帧）：构建 中位 {3:F2} ms，p99 {4:F2} ms，最长 {5:F2} ms；到显示 中位 {6:F2} ms，p99 {7:F2} ms，最长 {8:F2} ms；绘制分配 {9} 字节",
            Screen.Width,
            Screen.Height,
            _shown.Count,
            Percentile(_built, 0.5),
            Percentile(_built, 0.99),
            _built[^1],
            Percentile(_shown, 0.5),
            Percentile(_shown, 0.99),
            _shown[^1],
            _bytes);
    }

    private static double Percentile(List<double> sorted, double p) => sorted[(int)(sorted.Count * p)];
}
