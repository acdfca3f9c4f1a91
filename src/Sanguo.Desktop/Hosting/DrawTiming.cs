using System.Diagnostics;
using System.Runtime.InteropServices;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// Figures of the window's drawing, for docs/performance.md: with <see cref="Variable"/>=1 the window host
/// logs, when it ends, per drawn frame: the wall time of building it (including any wait for the driver),
/// the CPU time of the main thread (the game's frames and its drawing), the CPU time of the whole process
/// (with the GL driver's threads, which under software GL do the rasterising), how many cores that kept
/// busy, the frames drawn per second and the managed bytes the drawing allocated. The first second is left out.
/// </summary>
public sealed class DrawTiming
{
    /// <summary>The environment variable that switches the figures on.</summary>
    public const string Variable = "SANGUO_DRAW_TIMING";

    private const int WarmUpDraws = 60;

    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;
    private double _threadAtStart;
    private long _drawTicks;
    private long _drawStart;
    private long _bytesStart;
    private long _bytes;
    private int _seen;
    private int _measured;

    /// <summary>A timer when the variable asks for one, else null.</summary>
    public static DrawTiming? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new DrawTiming() : null;

    /// <summary>Call just before building a frame.</summary>
    public void BeginDraw()
    {
        if (++_seen == WarmUpDraws)
        {
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _threadAtStart = ThreadCpuMilliseconds();
            _wall.Start();
        }

        _bytesStart = GC.GetAllocatedBytesForCurrentThread();
        _drawStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Call when the frame is built (before it is shown).</summary>
    public void EndDraw()
    {
        if (_seen >= WarmUpDraws)
        {
            _drawTicks += Stopwatch.GetTimestamp() - _drawStart;
            _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesStart;
            _measured++;
        }
    }

    /// <summary>Logs the figures (nothing when too few frames were drawn).</summary>
    public void Report(int width, int height)
    {
        if (_measured == 0)
        {
            Log.Info("绘制计时：帧数太少，没有数据");
            return;
        }

        double wall = _wall.Elapsed.TotalMilliseconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        double main = ThreadCpuMilliseconds() - _threadAtStart;
        double draw = _drawTicks * 1000.0 / Stopwatch.Frequency / _measured;
        Log.Info($"绘制计时（{width}x{height}，{_measured} 帧）：每帧构建 {draw:0.00} ms（墙钟），主线程 CPU {main / _measured:0.00} ms，" +
                 $"进程 CPU {cpu / _measured:0.00} ms，平均 {cpu / wall:0.0} 个核心忙碌，{_measured * 1000.0 / wall:0.0} 帧/秒，绘制共分配 {_bytes} 字节");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;

        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 14)]
        public long[] Rest;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetUsage(int who, out Usage usage);

    // CPU time of the calling thread (Linux); 0 where it cannot be read.
    private static double ThreadCpuMilliseconds()
    {
        const int calling = 1;
        try
        {
            return GetUsage(calling, out var u) == 0
                ? (u.UserSeconds + u.SystemSeconds) * 1000.0 + (u.UserMicroseconds + u.SystemMicroseconds) / 1000.0
                : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }
}
