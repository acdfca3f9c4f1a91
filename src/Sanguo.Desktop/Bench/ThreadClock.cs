using System.Runtime.InteropServices;

namespace Sanguo.Desktop.Bench;

/// <summary>
/// CPU time of the calling thread in nanoseconds (Linux clock_gettime with the thread's CPU clock). On a machine
/// shared with other work the wall clock counts the time the thread waited for a core; this counts only the time
/// it ran, so figures taken under load stay comparable. Zero where the clock cannot be read.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuClock = 3;
    private static bool _unavailable;

    /// <summary>Nanoseconds of CPU this thread has used, or 0.</summary>
    public static long Nanoseconds()
    {
        if (_unavailable)
        {
            return 0;
        }

        try
        {
            return GetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000L + t.Nanoseconds : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
