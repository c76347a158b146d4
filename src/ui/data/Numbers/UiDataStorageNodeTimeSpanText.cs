namespace Vantorel.Ui;

/// <summary>A duration as minutes, seconds and milliseconds. Whole hours are not shown.</summary>
public sealed class UiDataStorageNodeTimeSpanText : UiDataStorageNodeRawText
{
    [Stored] private TimeMask timeMask = TimeMask.All;

    private TimeSpan duration;
    private TextMemo<(TimeSpan, TimeMask)> written;

    [Flags]
    public enum TimeMask : uint { None = 0, Milliseconds = 1, Seconds = 2, Minutes = 4, All = 7 }

    public TimeSpan Duration
    {
        get => duration;
        set
        {
            duration = value;
            if (!text.Assigned)
                return;

            // Those who observe the slot hear of the change this way.
            var current = text.Value;
            text.Unset();
            text.Value = current;
        }
    }

    public void ClearMask() => timeMask = TimeMask.None;

    public void AddMask(TimeMask mask) => timeMask |= mask;

    /// <summary>Whether all of these parts are shown; for none, whether no part is.</summary>
    public bool IsSet(TimeMask maskCheck) => maskCheck == TimeMask.None ? timeMask == TimeMask.None : timeMask.HasFlag(maskCheck);

    protected override string FormatText(string originalText) => base.FormatText(written.Get((duration, timeMask), Write));

    private static string Write((TimeSpan Span, TimeMask Mask) inputs)
    {
        return Part(TimeMask.Minutes, TimeMask.None, inputs.Span.Minutes)
            + Part(TimeMask.Seconds, TimeMask.Minutes, inputs.Span.Seconds)
            + Part(TimeMask.Milliseconds, TimeMask.Seconds, inputs.Span.Milliseconds);

        string Part(TimeMask part, TimeMask previous, int amount) =>
            (inputs.Mask & part) == 0 ? "" : (inputs.Mask & previous) == 0 ? $"{amount:00}" : $":{amount:00}";
    }
}
