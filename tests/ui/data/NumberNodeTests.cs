/*
 * Tests how numbers, durations, ordinals, timers and dates become text, and how counts and timers
 * run over frames. Formatting cases open a node with the given fields and compare its text, or
 * call a static formatter directly. Running cases step the host by fixed times, so that the
 * expected values can be worked out exactly. The culture is pinned because group and decimal
 * separators depend on it.
 */
using System.Text;
using Vantorel.Execution;

namespace Vantorel.Ui.Tests;

public sealed class NumberNodeTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        culture.Dispose();
        ui.Dispose();
    }

    /// <summary>
    /// Round takes halves to the even neighbour, so 2.5 gives 2 and -3.5 gives -4. A small negative
    /// number loses its sign instead of showing -0. The check for zero comes after rounding: 0.5
    /// becomes 0, and the prefix vanishes with it.
    /// </summary>
    [Theory]
    [InlineData("", 2.9, "2")]
    [InlineData("valueRoundingOption: Round", 2.5, "2")]
    [InlineData("valueRoundingOption: Round", -3.5, "-4")]
    [InlineData("valueRoundingOption: Round", -0.3, "0")]
    [InlineData("valueRoundingOption: RoundToNearest10", 35, "40")]
    [InlineData("valueRoundingOption: None, displayShortText: true", -0.3, "0")]
    [InlineData("valueRoundingOption: Ceiling, stringFormat: N0, suffix: m", 1233.1, "1,234m")]
    [InlineData("emptyWhenZero: true, prefix: x", 0.5, "")]
    public void Numbers_are_rounded_and_formatted(string fields, double value, string expected)
    {
        var node = ui.OpenNode<UiDataStorageNodeNumberText>($"{{ {fields} }}");
        node.SetNumber(value);
        Assert.Equal(expected, node.SubstitutedText);
    }

    /// <summary>
    /// Digits are cut, not rounded, so 12399 gives 12.3K, but the number is made whole first, so
    /// 99999.6 gives 100K. A minus sign costs a digit. Double letters start at 1e15 and go up by
    /// thousands, so ZZ is 15 + 25 * 3 = 90 zeros, and larger numbers get question marks.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(12399, "12.3K")]
    [InlineData(99999.6, "100K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(-12345, "-12K")]
    [InlineData(1e15, "1.00AA")]
    [InlineData(1e90, "1.00ZZ")]
    [InlineData(1e93, "1.00??")]
    public void Large_numbers_are_cut_short(double value, string expected) =>
        Assert.Equal(expected, UiManager.ShortValue(value, "0"));

    /// <summary>
    /// Seconds are dropped from the threshold of 5 minutes on: 725 s is 12m 5s and shows 12m, while
    /// 125.9 s keeps its 5s. Zero minutes after an hour are left out, and negative time shows as
    /// 0s.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m")]
    [InlineData(7200, "2h")]
    [InlineData(725, "12m")]
    [InlineData(125.9, "2m 5s")]
    [InlineData(-1, "0s")]
    public void Durations_are_written_compactly(float seconds, string expected)
    {
        // The old text must be gone from the result, since the formatter replaces what the builder
        // holds.
        var builder = new StringBuilder("old");
        UiManager.FormatTimeDynamic(builder, seconds, minutesThreshold: 5);
        Assert.Equal(expected, builder.ToString());
    }

    [Fact]
    public void Ordinals_take_their_endings() => Assert.Equal(
        "-3 0 1st 2nd 3rd 4th 11th 13th 22nd 112th",
        string.Join(' ', new[] { -3, 0, 1, 2, 3, 4, 11, 13, 22, 112 }.Select(UiDataStorageNodeOrdinalNumber.ToOrdinalString)));

    [Fact]
    public void A_count_runs_from_the_shown_number_and_is_not_restarted()
    {
        var node = ui.OpenNode<UiDataStorageNodeNumberText>("{ countDuration: 1 }");
        node.SetNumber(100);

        List<double> shown = [];
        for (var i = 0; i < 5; i++)
        {
            // Setting the same target again must not restart the count. Four steps are 0.25 s of a
            // 1 s count, so 100 falls by 25 each time; a restart from 75 would give 56.25 next.
            node.SetTargetNumber(0);
            ui.Host.Step(4, 0.0625);
            shown.Add(node.number);
        }

        Assert.Equal([75, 50, 25, 0, 0], shown);
        // Once the target is reached, the node takes itself off the update list.
        Assert.False(node.IsRegisteredForUpdate(UpdateType.Update));
    }

    [Fact]
    public void A_counting_text_and_its_progress_follow_their_animation()
    {
        ui.Open("""
            animate: !UiDataStorageNodeAnimate Forward
            count: !UiDataStorageNodeNumberCountText { animateCountDataStorage: $animate, linearDuration: 0.1, perInterval: true }
            bar: !UiDataStorageNodeNumberCountProgress { numberCountText: $count, maximumValue: 50 }
            """);
        var count = ui.Node<UiDataStorageNodeNumberCountText>("count");

        // The duration applies to each unit: 0.25 s at 0.1 s per unit is 2.5 units, so the count
        // stands at 17.5. The text cuts that to 17, while the bar keeps the fraction: 17.5 / 50 =
        // 0.35.
        count.SetCountValues(20, 10);
        ui.Host.Step(4, 0.0625);

        Assert.Equal(("17", 0.35f), (count.SubstitutedText, ui.Node<UiDataStorageNodeProgress>("bar").Progress));
    }

    /// <summary>
    /// Relative moves to a larger unit only beyond a full one, so 60 stays 60s and 61 becomes 1m
    /// 1s. The limit counts units from the largest shown, and a cut text keeps its trailing space.
    /// Duration drops the zero seconds of 3660 but keeps the zeros inside 172805, which is two days
    /// and 5 s.
    /// </summary>
    [Theory]
    [InlineData("Relative", 0, 0, "0s")]
    [InlineData("Relative", 0, 60, "60s")]
    [InlineData("Relative", 0, 61, "1m 1s")]
    [InlineData("Relative", 0, 3600, "60m 0s")]
    [InlineData("Relative", 0, 86400, "24h 0m 0s")]
    [InlineData("Relative", 0, 90000, "1d 1h 0m 0s")]
    [InlineData("Relative", 1, 90000, "1d ")]
    [InlineData("Relative", 2, 7265, "2h 1m ")]
    [InlineData("Relative", 3, 90061, "1d 1h 1m ")]
    [InlineData("Duration", 0, 3660, "1h 1m ")]
    [InlineData("Duration", 0, 172805, "2d 0h 0m 5s")]
    [InlineData("None", 0, 99, "0s")]
    public void A_timer_shows_its_units(string mode, int limit, int seconds, string expected) => Assert.Equal(
        expected, ui.OpenNode<UiDataStorageNodeTimer>($"{{ mode: {mode}, unitLimit: {limit}, endTime: {seconds} }}").TimerText);

    [Fact]
    public void A_timer_that_is_loaded_running_reaches_its_end_once()
    {
        var timer = ui.OpenNode<UiDataStorageNodeTimer>($"{{ mode: Epoch, endTime: {ui.Manager.EpochSeconds + 3} }}");
        List<string> log = [];
        timer.OnChanged += () => log.Add(timer.TimerText);
        timer.OnEndTimeReached += () => log.Add($"end {timer.TimerMode}");

        ui.Host.StepSeconds(5);

        // The mode has already gone back to Relative when the end is announced, and the two
        // further seconds add nothing.
        Assert.Equal(["2s", "1s", "0s", "end Relative"], log);
    }

    [Fact]
    public void Nodes_stop_running_when_they_shut_down()
    {
        ui.Open("""
            timer: !UiDataStorageNodeTimer
            number: !UiDataStorageNodeNumberText { countDuration: 5 }
            """);
        var (timer, number) = (ui.Node<UiDataStorageNodeTimer>("timer"), ui.Node<UiDataStorageNodeNumberText>("number"));
        // Both would run for about five seconds, so a single step after the shutdown shows that
        // the shutdown stopped them.
        timer.EndTime = ui.Manager.RealEpochSeconds + 5;
        number.SetTargetNumber(10);

        ui.Panel.Data.Shutdown();
        ui.Host.Step();

        Assert.False(timer.IsRegisteredForUpdate(UpdateType.Update) || number.IsRegisteredForUpdate(UpdateType.Update));
    }

    [Theory]
    [InlineData("All", "02:03:45")]
    [InlineData("Minutes, Milliseconds", "0245")]
    [InlineData("Seconds", "03")]
    [InlineData("None", "")]
    public void A_time_span_shows_the_parts_of_its_mask(string mask, string expected)
    {
        var node = ui.OpenNode<UiDataStorageNodeTimeSpanText>($"{{ timeMask: '{mask}' }}");
        // The arguments are days, hours, minutes, seconds and milliseconds. The hour does not
        // appear even under All, and without seconds the other two parts stand together with no
        // colon.
        node.Duration = new TimeSpan(0, 1, 2, 3, 45);
        Assert.Equal(expected, node.Format(""));
    }

    [Theory]
    [InlineData("", "given")]
    [InlineData("time: 90000", "1970-01-02 01")]
    [InlineData("time: 3600, relativeLocalTime: true", "2030-06-12 15")]
    public void Only_a_relative_date_is_in_local_time(string fields, string expected)
    {
        // 90000 s is a day and an hour, shown without the two-hour offset. The relative case adds
        // one hour to a clock at 12 UTC and then the offset, which gives 15.
        ui.Host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        Assert.Equal(expected, ui.OpenNode<UiDataStorageNodeDateTime>($"{{ format: yyyy-MM-dd HH, {fields} }}").Format("given"));
    }
}
