namespace Engine;

/// <summary>What is known about the machine and the installation when the engine starts.</summary>
public sealed record DeviceFacts
{
    /// <summary>The folder for everything that the application writes.</summary>
    public required string PersistentDataFolder { get; init; }

    /// <summary>The read-only folder of the files that ship with the application.</summary>
    public required string ShippedDataFolder { get; init; }

    /// <summary>Integers separated by dots.</summary>
    public required string ApplicationVersion { get; init; }

    /// <summary>The name that players see.</summary>
    public string ApplicationName { get; init; } = "";

    /// <summary>The application's name in reverse-domain form.</summary>
    public string ApplicationIdentifier { get; init; } = "com.vantorel.towerrace";

    /// <summary>The number that a store gave the installed package; null when it came from none.</summary>
    public long? VersionCode { get; init; }

    /// <summary>"Linux", "Windows" or "OSX".</summary>
    public required string Platform { get; init; }

    public required string OsVersion { get; init; }

    public required string Model { get; init; }

    /// <summary>A lower-case language code, such as "en".</summary>
    public required string Language { get; init; }

    /// <summary>An upper-case country code, such as "US"; empty when the locale names none.</summary>
    public required string Country { get; init; }

    public string BatteryStatus { get; init; } = "Unknown";

    /// <summary>From 0 to 1; -1 when unknown.</summary>
    public float BatteryLevel { get; init; } = -1;

    /// <summary>The deep link that the application was started with.</summary>
    public string? LaunchLink { get; init; }
}
