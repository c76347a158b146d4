namespace Engine;

/// <summary>What a host provides of the machine. Each service has a desktop form and a recording form for tests.</summary>
public sealed class DeviceServices
{
    public required IPreferences Preferences { get; init; }

    public required IDeviceClock Clock { get; init; }

    public required DeviceFacts Facts { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    public required IKeyboard Keyboard { get; init; }

    public required IHaptics Haptics { get; init; }

    public required IShell Shell { get; init; }
}

/// <summary>The services of the machine that the engine runs on.</summary>
public static class Device
{
    public static IPreferences Preferences => Services.Preferences;

    public static IDeviceClock Clock => Services.Clock;

    public static DeviceFacts Facts => Services.Facts;

    public static IKeyboard Keyboard => Services.Keyboard;

    public static IHaptics Haptics => Services.Haptics;

    public static IShell Shell => Services.Shell;

    internal static DeviceServices Services
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        set;
    }
}
