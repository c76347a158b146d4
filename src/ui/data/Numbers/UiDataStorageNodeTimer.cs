using System.Globalization;
using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>A remaining time such as "1h 5m 0s": a fixed one, or one that runs down to a moment on the device's clock.</summary>
public sealed class UiDataStorageNodeTimer : UiDataStorageNodeRawText
{
    public const int secondsPerMinute = 60;
    public const int secondsPerHour = 3600;
    public const int secondsPerDay = 86400;

    /// <summary>From 1 to 3, the most units to show; anything else shows all.</summary>
    [Stored] public int unitLimit;

    /// <summary>Shows the slot's text in place of "0s".</summary>
    [Stored] public bool disableAtZero;

    [Stored] private Mode mode;
    [Stored] private double endTime;

    private int previousTimeRemaining;
    private TextMemo<(UiDataStorageNodeTimer Timer, int Seconds, Mode Mode, int Limit)> written;

    public event Action? OnEndTimeReached;

    /// <summary>The whole seconds of a running timer have changed.</summary>
    public event Action? OnChanged;

    /// <summary>Only <see cref="Epoch"/> runs. Only <see cref="Duration"/> drops trailing units that are 0.</summary>
    public enum Mode { None, Epoch, Duration, Relative }

    public override bool Assigned => true;

    public override string AssignedText => FormatText("");

    // The assigned text is formatted already.
    public override string SubstitutedText => AssignedText;

    public Mode TimerMode
    {
        get => mode;
        set
        {
            mode = value;
            SetUpdating(mode == Mode.Epoch);
        }
    }

    /// <summary>Runs down to a moment, in seconds since 1970.</summary>
    public double EndTime
    {
        set => (endTime, TimerMode) = (value, Mode.Epoch);
    }

    /// <summary>In whole seconds. Writing it stops the timer there.</summary>
    public int TimeRemaining
    {
        get => mode switch
        {
            Mode.None => 0,
            Mode.Epoch => (int)Math.Max(0, Math.Ceiling(endTime - CurrentTime)),
            Mode.Duration or Mode.Relative => (int)endTime,
            _ => throw new InvalidOperationException($"Unsupported mode: {mode}"),
        };
        set => (endTime, TimerMode) = (value, Mode.Relative);
    }

    public int Duration
    {
        set => (endTime, TimerMode) = (value, Mode.Duration);
    }

    public double CurrentTime => ActiveManager.RealEpochSeconds;

    public string TimerText =>
        written.Get((this, TimeRemaining, mode, unitLimit), static inputs => inputs.Timer.Write(inputs.Seconds));

    public void ClearEndTime() => TimeRemaining = 0;

    public void LimitUnits(ref bool showDays, ref bool showHours, ref bool showMinutes, ref bool showSeconds)
    {
        if (unitLimit is < 1 or > 3)
            return;

        // Counts down from the largest unit that is shown.
        var last = (showDays ? 0 : showHours ? 1 : showMinutes ? 2 : 3) + unitLimit - 1;
        showHours &= last >= 1;
        showMinutes &= last >= 2;
        showSeconds &= last >= 3;
    }

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        SetUpdating(mode == Mode.Epoch);
    }

    public override UpdateState OnUpdate()
    {
        if (endTime > 0 && TimeRemaining != previousTimeRemaining)
        {
            previousTimeRemaining = TimeRemaining;
            OnChanged?.Invoke();
        }

        // A listener may have stopped the timer, or closed its panel.
        if (mode == Mode.Epoch && endTime > 0 && Manager?.RealEpochSeconds >= endTime)
        {
            ClearEndTime();
            OnEndTimeReached?.Invoke();
        }

        return UpdateState.Updating;
    }

    protected override string FormatText(string originalText) =>
        base.FormatText(disableAtZero && TimeRemaining == 0 ? originalText : TimerText);

    private string Write(int total)
    {
        var (days, hours) = (total / secondsPerDay, total % secondsPerDay / secondsPerHour);
        var (minutes, seconds) = (total % secondsPerHour / secondsPerMinute, total % secondsPerMinute);

        // Exactly one of a unit is written in the next smaller one.
        if (total == secondsPerMinute)
            return "60s";
        if ((days, hours) is (1, 0))
            (days, hours) = (0, 24);
        else if ((days, hours, minutes) is (0, 1, 0))
            (hours, minutes) = (0, 60);

        var (showDays, showHours, showMinutes, showSeconds) = (days > 0, hours > 0, minutes > 0, seconds > 0 || total == 0);
        var fillsAll = mode != Mode.Duration;
        showHours |= showDays && (fillsAll || showMinutes || showSeconds);
        showMinutes |= showHours && (fillsAll || showSeconds);
        showSeconds |= showMinutes && fillsAll;
        LimitUnits(ref showDays, ref showHours, ref showMinutes, ref showSeconds);
        return Unit(showDays, days, "d ") + Unit(showHours, hours, "h ")
            + Unit(showMinutes, minutes, "m ") + Unit(showSeconds, seconds, "s");

        static string Unit(bool show, int amount, string unit) =>
            show ? amount.ToString(CultureInfo.InvariantCulture) + unit : "";
    }
}
