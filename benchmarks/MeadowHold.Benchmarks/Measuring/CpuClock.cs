using System.Runtime.InteropServices;

namespace MeadowHold.Benchmarks;

/// <summary>Milliseconds spent on a core. Unlike the time of day, they hardly grow when other programs are busy.</summary>
internal static class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    public static double OfProcess => Read(ProcessClock);
    public static double OfThread => Read(ThreadClock);

    private static double Read(int clock)
    {
        ReadClock(clock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern void ReadClock(int clock, out ClockTime time);

    private readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
