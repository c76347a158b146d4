namespace Engine;

/// <summary>The machine's clocks, as opposed to the <see cref="FrameClock"/>. Any thread may read them.</summary>
public interface IDeviceClock
{
    /// <summary>Time since the machine booted, suspend included, so that stored timers can span runs.</summary>
    TimeSpan SinceBoot { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }
}

/// <summary>Hands an address to the browser or mail program. Use <see cref="Application.OpenUrl"/>, which vets it.</summary>
public interface IUrlOpener
{
    bool Open(Uri address);
}

/// <summary>What text entry needs of the machine.</summary>
public interface IKeyboard
{
    string Clipboard { get; set; }

    /// <summary>On while a text box has the focus, so that the system composes text and shows its keyboard.</summary>
    bool IsEnteringText { get; set; }
}

/// <summary>The vibrator.</summary>
public interface IHaptics
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    /// <summary>Plays alternating pauses and vibrations once, starting with a pause.</summary>
    void Vibrate(ReadOnlySpan<long> pattern);
}
