using System.Diagnostics;
using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Autoplay;

namespace Sanguo.Desktop.Bench;

/// <summary>
/// The bot playing headless for a span of game time, run after run: how much faster than real time the game
/// runs, and how often the garbage collector ran in each generation meanwhile.
/// </summary>
public static class AutoplaySoak
{
    /// <summary>What a soak measured.</summary>
    public sealed record Figures(int Frames, double WallSeconds, int Runs, int Won, int Gen0, int Gen1, int Gen2, long AllocatedBytes)
    {
        /// <summary>Game seconds per wall second.</summary>
        public double TimesRealTime => Frames / 60.0 / WallSeconds;

        /// <summary>The report line.</summary>
        public string Report => string.Format(
            CultureInfo.InvariantCulture,
            "自动对局 {0:F0} 秒游戏时间（{1} 局，胜 {2}）：用时 {3:F2} 秒，实时的 {4:F0} 倍；垃圾回收 第0代 {5} 次，第1代 {6} 次，第2代 {7} 次；共分配 {8:F1} MB",
            Frames / 60.0,
            Runs,
            Won,
            WallSeconds,
            TimesRealTime,
            Gen0,
            Gen1,
            Gen2,
            AllocatedBytes / (1024.0 * 1024.0));
    }

    /// <summary>Boots the game with a seed and lets the bot play <paramref name="frames"/> frames, starting a new run whenever one ends.</summary>
    public static Figures Run(long seed, int frames)
    {
        // What earlier measurements left behind is collected first, so the counts are the run's own.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GameBoot.Start(seed);
        var bot = new AutoplayBot();
        int runs = 1, won = 0;
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            if (bot.Finished)
            {
                won += bot.Result.Outcome == AutoplayOutcome.Won ? 1 : 0;
                bot = new AutoplayBot();
                runs++;
            }

            bot.BeginFrame();
            World.Step();
        }

        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return new Figures(
            frames,
            wall,
            runs,
            won,
            GC.CollectionCount(0) - gen0,
            GC.CollectionCount(1) - gen1,
            GC.CollectionCount(2) - gen2,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
