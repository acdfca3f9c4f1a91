using System.Diagnostics;
using Sanguo.Desktop.Features;
using Sanguo.Engine;
using Vel.Event;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// --bench: boots the game headless and measures steady engine frames in the menu and in the battle
/// scene — time per frame (median, 99th percentile, worst) and managed bytes allocated per frame.
/// </summary>
public sealed class BenchFeature : IFlagFeature
{
    // Five seconds: the battle's first level banner (4 s of tweens and waits) is over before measuring.
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    /// <inheritdoc />
    public string Flag => "--bench";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        GameEntry.Boot(context.Options.Seed ?? 1, Screen.DefaultWidth, Screen.DefaultHeight);
        var ticks = new long[MeasuredFrames];
        var results = new List<BenchResult>
        {
            Measure("Menu", ticks),
        };

        VelEGameManager.ChangeToPlayState.SendEventMessage();
        results.Add(Measure("Play", ticks));

        Console.WriteLine($"性能测试 ({Environment.ProcessorCount} 核, .NET {Environment.Version}, 每场景 {MeasuredFrames} 帧)");
        Console.WriteLine("scene  median_ms  p99_ms  max_ms  bytes_per_frame");
        foreach (var r in results)
        {
            Console.WriteLine($"{r.Scene,-6} {r.MedianMs,9:F4} {r.P99Ms,7:F4} {r.MaxMs,7:F4} {r.BytesPerFrame,16:F1}");
        }

        return 0;
    }

    private static BenchResult Measure(string scene, long[] ticks)
    {
        HeadlessHost.Run(WarmUpFrames);
        if (SceneManager.ActiveScene.Name != scene)
        {
            throw new InvalidOperationException($"benchmark expected scene {scene}, found {SceneManager.ActiveScene.Name}");
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < ticks.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            World.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        double toMs = 1000.0 / Stopwatch.Frequency;
        return new BenchResult(
            scene,
            sorted[sorted.Length / 2] * toMs,
            sorted[(int)(sorted.Length * 0.99)] * toMs,
            sorted[^1] * toMs,
            (double)allocated / ticks.Length);
    }

    private readonly record struct BenchResult(string Scene, double MedianMs, double P99Ms, double MaxMs, double BytesPerFrame);
}
