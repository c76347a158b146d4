/*
 * Supplies date text through FormatText, which each node overrides to put its date in place of the
 * original text before the base class formats it. One node reads its date from stored slots, the
 * other from a field filled by SetDate. Both write the text through a TextMemo, passing all that
 * it depends on, culture included, as inputs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantorel.Ui;

/// <summary>A date and time, to the second, in the player's locale.</summary>
public sealed class UiDataStorageNodeDateTime : UiDataStorageNodeRawText
{
    /// <summary>Seconds since 1970, shown as UTC; or, when relative, seconds from the local time now.</summary>
    [Stored] public readonly IntegerValue time = new();
    [Stored] public readonly BooleanValue relativeLocalTime = new();
    [Stored] public string? format;

    private TextMemo<(DateTime Date, string? Format, CultureInfo Culture)> written;

    private static DateTime LocalNow
    {
        get
        {
            var now = TimeZoneInfo.ConvertTimeFromUtc(Device.Clock.UtcNow, Device.Clock.TimeZone);
            // Cuts off the fraction, so 12:00:00.7 becomes 12:00:00 and the inputs to the memo
            // stay equal within a second.
            return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>
    /// Fails only when the time is absolute and unassigned. An absolute 86400 gives 2 January 1970,
    /// 00:00; a relative 3600 gives an hour from now, and a relative time that is unassigned counts
    /// as 0, which is now.
    /// </summary>
    public bool TryGetDateTimeText([NotNullWhen(true)] out string? dateText)
    {
        var relative = relativeLocalTime.ValueOr(false);
        dateText = !relative && !time.Assigned ? null : written.Get(
            ((relative ? LocalNow : DateTime.UnixEpoch).AddSeconds(time.ValueOr(0)), format, Locale.CultureInfo),
            static inputs => inputs.Date.ToString(inputs.Format, inputs.Culture));
        return dateText is not null;
    }

    /// <summary>
    /// Without a date, the original text goes through the base formatting instead.
    /// </summary>
    protected override string FormatText(string originalText) =>
        base.FormatText(TryGetDateTimeText(out var dateText) ? dateText : originalText);
}

/// <summary>A date in the short form of the current culture.</summary>
public sealed class UiDataStorageNodeShortDate : UiDataStorageNodeRawText
{
    private DateTime dateTime;
    private TextMemo<(DateTime Date, CultureInfo Culture)> written;

    public override bool Assigned => true;

    /// <summary>
    /// The argument has no effect, since FormatText below puts DateText in its place.
    /// </summary>
    public override string AssignedText => FormatText("");

    public string DateText =>
        written.Get((dateTime, CultureInfo.CurrentCulture), static inputs => inputs.Date.ToString("d", inputs.Culture));

    /// <summary>
    /// Counts from 1970 in UTC, with no conversion to local time.
    /// </summary>
    public void SetDate(double epochSeconds) => dateTime = DateTime.UnixEpoch.AddSeconds(epochSeconds);

    public void SetDate(DateTime date) => dateTime = date;

    protected override string FormatText(string originalText) => base.FormatText(DateText);
}
