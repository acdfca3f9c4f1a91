namespace Sanguo.Engine;

/// <summary>
/// The one door to the wall clock, for what really is about the date or about real elapsed time (names of
/// kept-aside saves, measuring work); never for game rules, which run on <see cref="Time"/>. Process-wide:
/// hosts and tests may replace <see cref="Provider"/>.
/// </summary>
public static class SystemClock
{
#pragma warning disable RS0030 // The sanctioned reach for the wall clock; everything else goes through here.
    private static readonly TimeProvider Real = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The clock in use (the machine's by default).</summary>
    public static TimeProvider Provider { get; set; } = Real;

    /// <summary>The local date and time now.</summary>
    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    /// <summary>A high-resolution stamp for measuring real elapsed time.</summary>
    public static long Timestamp => Provider.GetTimestamp();

    /// <summary>Real time since a <see cref="Timestamp"/>.</summary>
    public static TimeSpan ElapsedSince(long timestamp) => Provider.GetElapsedTime(timestamp);

    /// <summary>Back to the machine's clock.</summary>
    public static void UseMachineClock() => Provider = Real;
}
