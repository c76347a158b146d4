using System.Diagnostics;
using System.Globalization;

namespace Benchmarks;

/// <summary>How every benchmark works out and prints its results.</summary>
internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.####", CultureInfo.InvariantCulture)}");

    /// <summary>The sample that a share of the samples do not exceed: 0.5 is the median.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    /// <summary>
    /// The bytes that one call allocates on this thread, on average over a run of calls, after a run as long to settle. The
    /// mean rather than the median, so that what one call in ten allocates shows. <paramref name="measuring"/> runs between
    /// the two runs, so that a caller can tell what the measured calls themselves did.
    /// </summary>
    public static double AllocatedBytes(Action call, int calls = 120, Action? measuring = null)
    {
        for (var i = 0; i < calls; i++)
            call();
        measuring?.Invoke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            call();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    public static double PeakMegabytes(Process process)
    {
        process.Refresh();
        return Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / 1e6;
    }
}
