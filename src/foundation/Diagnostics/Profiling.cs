namespace Vantorel.Profiling;

/// <summary>A timing in progress.</summary>
public interface IPerformanceCounterHandle;

/// <summary>Marks the stretches of work worth timing. The hooks record nothing in this product.</summary>
public static class PerformanceCounterHelper
{
    public const LogKind performanceCounterLogType = LogKind.Log;

    public static IPerformanceCounterHandle? BeginTiming(string name) => null;

    public static IPerformanceCounterHandle? BeginTiming(IPerformanceCounterHandle? parentHandle, string name) => null;

    public static void EndTiming(IPerformanceCounterHandle? handle) { }
}

/// <summary>Samples named after a type and a common suffix. The hooks record nothing in this product.</summary>
public sealed class ProfilerSampleGroup(string nameSuffix)
{
    public string NameSuffix => nameSuffix;

    public void BeginSample(Type type) { }

    public void EndSample() { }
}
