namespace Desktop;

/// <summary>How a <see cref="DesktopHost"/> is set up.</summary>
public sealed record DesktopOptions(string Title, Version Version)
{
    /// <summary>The window's size in points.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>Where everything is saved; by default a folder named after the title, in the user's data folder.</summary>
    public string? Profile { get; init; }

    public string? LaunchLink { get; init; }

    /// <summary>Off for benchmarks, which want frames as fast as they come.</summary>
    public bool Paced { get; init; } = true;
}
