namespace TestSupport;

/// <summary>Preferences in memory. Hand the same instance to a second host to play a later launch.</summary>
public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, object> Values { get; } = [];

    public int Flushes { get; private set; }

    public string? Location => null;

    public object? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }

    public void Clear() => Values.Clear();

    public void Flush() => Flushes++;
}

/// <summary>Clocks that move only when they are told to.</summary>
public sealed class ManualClock : IDeviceClock
{
    public TimeSpan SinceBoot { get; set; } = TimeSpan.FromHours(1);

    public DateTime UtcNow { get; set; } = new(2030, 6, 12, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan time)
    {
        SinceBoot += time;
        UtcNow += time;
    }
}

/// <summary>A device that does nothing but remember what it was asked to do.</summary>
public sealed class RecordingDevice : IUrlOpener, IKeyboard, IHaptics, IShell
{
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Each a single duration or a pattern.</summary>
    public List<long[]> Vibrations { get; } = [];

    public List<SettingsPage> OpenedSettings { get; } = [];

    public List<SharedItem> SharedItems { get; } = [];

    /// <summary>Those who have asked the store, for the test to answer.</summary>
    public List<IInstallReferrerListener> ReferrerQueries { get; } = [];

    /// <summary>Thrown by every question to the vibrator while it is set.</summary>
    public Exception? VibratorFailure { get; set; }

    public bool HasVibrator
    {
        get => VibratorFailure is null ? field : throw VibratorFailure;
        set;
    } = true;

    public string Clipboard { get; set; } = "";

    public bool IsEnteringText { get; set; }

    public bool Open(Uri address)
    {
        OpenedUrls.Add(address);
        return true;
    }

    public void Vibrate(long milliseconds) => Vibrations.Add([milliseconds]);

    public void Vibrate(ReadOnlySpan<long> pattern) => Vibrations.Add(pattern.ToArray());

    public void OpenSettings(SettingsPage page) => OpenedSettings.Add(page);

    public void Share(SharedItem item) => SharedItems.Add(item);

    public void QueryInstallReferrer(IInstallReferrerListener listener) => ReferrerQueries.Add(listener);
}
