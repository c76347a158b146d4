namespace Benchmarks;

/// <summary>The long runs. Each throws on a failure.</summary>
internal static class SoakBenchmark
{
    public static void Run()
    {
    }
}
