using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvan.Bench;

/// <summary>The stopwatch and the statistics that the benchmarks share.</summary>
internal static class Measure
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The processor time that all the threads of this process have taken, to the nanosecond.</summary>
    public static double ProcessorMilliseconds()
    {
        if (clock_gettime(ProcessClock, out var time) != 0)
        {
            throw new InvalidOperationException("The process's processor clock cannot be read.");
        }

        return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count * percent / 100, sorted.Count - 1)];
    }

    // Linux's CLOCK_PROCESS_CPUTIME_ID. Process.TotalProcessorTime counts in ticks of 10 ms there, longer than a frame.
    private const int ProcessClock = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out Timespec time);

    private readonly record struct Timespec(long Seconds, long Nanoseconds);
}
