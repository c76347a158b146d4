namespace Benchmarks;

/// <summary>The long runs, which look for what only shows after many races or much abuse. Each throws on a failure.</summary>
internal static class SoakBenchmark
{
    public static void Run()
    {
        DamagedSaveSoak.Run();
        ServerLossSoak.Run();
        MonkeySoak.Run();
        RaceSoak.Run();
    }

    /// <summary>Throws unless a condition holds.</summary>
    public static void Require(bool condition, string failure)
    {
        if (!condition)
            throw new InvalidOperationException(failure);
    }
}
