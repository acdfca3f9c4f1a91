using System.Diagnostics;
using Sanguo.Game.Content.Audio;

namespace Sanguo.Benchmarks;

/// <summary>
/// What the very first start of the game costs in sound: this process (fresh, cold JIT) renders every clip
/// with an empty music cache, as the desktop does when it opens, and prints when the menu music and when every
/// clip was ready, the managed bytes allocated and the peak working set. Run with "--first-start-audio".
/// </summary>
public static class FirstStartAudio
{
    /// <summary>Runs the measurement and prints one line.</summary>
    public static void Run()
    {
        string cache = Path.Combine(Path.GetTempPath(), "sanguo-first-start-" + Environment.ProcessId);
        SoundCatalog.Cache = new MusicCache(cache);
        var clock = Stopwatch.StartNew();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var all = SoundCatalog.Prefetch();
        var menu = SoundCatalog.Find("BGM", "主界面BGM")!.SharedClip.LoadInBackground();
        menu.Wait();
        double menuMs = clock.Elapsed.TotalMilliseconds;
        all.Wait();
        double allMs = clock.Elapsed.TotalMilliseconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"menu music ready {menuMs:F0} ms, every clip ready {allMs:F0} ms, allocated {allocated / 1e6:F0} MB, " +
                          $"peak working set {self.PeakWorkingSet64 / 1e6:F0} MB");
        Directory.Delete(cache, recursive: true);
    }
}
