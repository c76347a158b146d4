using Vantorel.DataManagement;
using Vantorel.Timing;

namespace Template;

/// <summary>The calendar days, in the player's time zone, on which a sale runs. Times are in UTC epoch seconds.</summary>
public sealed class MetaDataStorageSaleEntry : MetaDataStorageNodeSale
{
    public const double SecondsPerDay = 86400;

    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>Windows with one code belong together.</summary>
    [Stored] public string code = "";

    /// <summary>The id of a <see cref="MetaDataStorageSaleIap"/>.</summary>
    [Stored] public string iapId = "";

    /// <summary>The first and the last day, each as its midnight in UTC.</summary>
    [Stored] public double startDate, endDate;

    [Stored] public Repeat repeat;
    [Stored] public bool appleReview;

    /// <summary>Where windows overlap, the later of these wins.</summary>
    public enum Repeat { Weekly, Annually, None }

    /// <summary>The local midnight that begins the first day.</summary>
    public double StartDate => ToSeconds(GetDate(startDate));

    /// <summary>A day after the local midnight that begins the last day.</summary>
    public double EndDate => ToSeconds(GetDate(endDate)) + SecondsPerDay;

    public HashSet<DayOfWeek> DayOfWeekSet => field ??=
    [
        .. Enumerable.Range(0, 7).Select(day => startDate + day * SecondsPerDay)
            .Where(date => date <= endDate).Select(date => ToUtc(date).DayOfWeek),
    ];

    public bool ForcedActive => false;

    /// <summary>The local midnight, in UTC, of the date that the time has in UTC.</summary>
    public static DateTime GetDate(double seconds) => Device.Clock.ToUtc(ToUtc(seconds).Date);

    /// <summary>Moves a time forward to the year of another; never back.</summary>
    public static double AdjustAnnualDate(double date, double time) => AddYears(date, YearsBetween(date, time));

    public bool Active(double time) => !disabled && (Covers(time, yearsOn: 0) || repeat switch
    {
        Repeat.Weekly => DayOfWeekSet.Contains(ToLocal(time).DayOfWeek),
        Repeat.Annually => Covers(time, Anniversary(time)),
        _ => false,
    });

    /// <summary>The end of the repetition that a time falls in.</summary>
    public double RelativeEndDate(double time)
    {
        if (repeat != Repeat.Weekly)
            return repeat == Repeat.Annually ? AddYears(EndDate, Anniversary(time)) : EndDate;

        var today = ToLocal(time).Date;
        var daysLeft = (ToUtc(endDate + SecondsPerDay).DayOfWeek - today.DayOfWeek + 7) % 7;
        return ToSeconds(Device.Clock.ToUtc(today.AddDays(daysLeft)));
    }

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => $"{iapId} ({code})";

    private static DateTime ToUtc(double seconds) => Epoch.AddSeconds(seconds);

    private static DateTime ToLocal(double seconds) => Device.Clock.ToLocal(ToUtc(seconds));

    private static double ToSeconds(DateTime utc) => UnixTime.FromDateTime(utc).TotalSeconds;

    private static double AddYears(double date, int years) => ToSeconds(ToUtc(date).AddYears(years));

    private static int YearsBetween(double date, double time) => Math.Max(ToUtc(time).Year - ToUtc(date).Year, 0);

    private bool Covers(double time, int yearsOn) => AddYears(StartDate, yearsOn) <= time && time < AddYears(EndDate, yearsOn);

    // Last year's window counts for as long as it runs on into this one.
    private int Anniversary(double time) =>
        YearsBetween(StartDate, time) is > 0 and var years ? (Covers(time, years - 1) ? years - 1 : years) : 0;
}
