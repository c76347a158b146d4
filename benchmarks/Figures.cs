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

    public static double PeakMegabytes(Process process)
    {
        process.Refresh();
        return Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / 1e6;
    }
}
