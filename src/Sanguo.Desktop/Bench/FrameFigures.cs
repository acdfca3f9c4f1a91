using System.Diagnostics;
using System.Globalization;
using Sanguo.Engine;

namespace Sanguo.Desktop.Bench;

/// <summary>
/// Time and allocation of engine frames, gathered over one or more runs of them: wall time and the thread's CPU
/// time per frame (median, 99th percentile, worst), managed bytes per frame and how many frames allocated at all.
/// Given a count of what lives, a frame in which it changed (a unit died) or the world's objects came or went (a
/// pool grew, a unit was made or removed) is eventful; the others are the steady frames, whose bytes are counted
/// apart.
/// </summary>
public sealed class FrameFigures
{
    /// <summary>The table's header, matching <see cref="Row"/>.</summary>
    public const string Header = "scene  frames  wall_p50_ms  wall_p99_ms  wall_max_ms  cpu_p50_ms  cpu_p99_ms  cpu_max_ms  bytes_per_frame  allocating_frames  steady_frames  steady_bytes";

    private readonly List<double> _wallMs = new();
    private readonly List<double> _cpuMs = new();
    private long _bytes;
    private int _allocating;
    private int _steady;
    private long _steadyBytes;

    /// <summary>Creates empty figures for a scene's label.</summary>
    public FrameFigures(string scene) => Scene = scene;

    /// <summary>What was measured.</summary>
    public string Scene { get; }

    /// <summary>Managed bytes per frame.</summary>
    public double BytesPerFrame => _wallMs.Count == 0 ? 0 : (double)_bytes / _wallMs.Count;

    /// <summary>Frames that allocated anything.</summary>
    public int AllocatingFrames => _allocating;

    /// <summary>The table row.</summary>
    public string Row
    {
        get
        {
            var wall = Sorted(_wallMs);
            var cpu = Sorted(_cpuMs);
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0,-6} {1,7} {2,12:F4} {3,12:F4} {4,12:F4} {5,11:F4} {6,11:F4} {7,11:F4} {8,16:F1} {9,18} {10,14} {11,13}",
                Scene,
                wall.Count,
                At(wall, 0.5),
                At(wall, 0.99),
                wall.Count > 0 ? wall[^1] : 0,
                At(cpu, 0.5),
                At(cpu, 0.99),
                cpu.Count > 0 ? cpu[^1] : 0,
                BytesPerFrame,
                _allocating,
                _steady,
                _steadyBytes);
        }
    }

    /// <summary>
    /// Runs and times <paramref name="frames"/> engine frames, which must be of the scene named; <paramref name="living"/>
    /// counts what lives (without it every frame is steady).
    /// </summary>
    public FrameFigures Measure(int frames, string scene, Func<int>? living = null)
    {
        if (SceneManager.ActiveScene.Name != scene)
        {
            throw new InvalidOperationException($"benchmark expected scene {scene}, found {SceneManager.ActiveScene.Name}");
        }

        double toMs = 1000.0 / Stopwatch.Frequency;
        // The first read of the thread clock binds its native call, which allocates: not a frame's doing.
        ThreadClock.Nanoseconds();
        _wallMs.EnsureCapacity(_wallMs.Count + frames);
        _cpuMs.EnsureCapacity(_cpuMs.Count + frames);
        for (int i = 0; i < frames; i++)
        {
            int alive = living?.Invoke() ?? 0;
            int objects = World.Objects.Count;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long cpu = ThreadClock.Nanoseconds();
            long start = Stopwatch.GetTimestamp();
            World.Step();
            long end = Stopwatch.GetTimestamp();
            _cpuMs.Add((ThreadClock.Nanoseconds() - cpu) / 1e6);
            _wallMs.Add((end - start) * toMs);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            _bytes += allocated;
            _allocating += allocated > 0 ? 1 : 0;
            if (World.Objects.Count == objects && (living?.Invoke() ?? 0) == alive)
            {
                _steady++;
                _steadyBytes += allocated;
            }
        }

        return this;
    }

    private static List<double> Sorted(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted;
    }

    private static double At(List<double> sorted, double p) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
}
