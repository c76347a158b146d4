namespace Engine;

/// <summary>When a <see cref="WebFetch"/> gives up.</summary>
public sealed record WebLimits
{
    public static WebLimits InMemory { get; } = new();

    public static WebLimits ToFile { get; } = new() { MaxBytes = 2L << 30, TotalTime = TimeSpan.FromHours(1) };

    /// <summary>The size of the body, after decompression.</summary>
    public long MaxBytes { get; init; } = 64 << 20;

    /// <summary>How long the server may send nothing.</summary>
    public TimeSpan SilentTime { get; init; } = TimeSpan.FromSeconds(30);

    public TimeSpan TotalTime { get; init; } = TimeSpan.FromMinutes(5);
}
