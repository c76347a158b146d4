/*
 * Tests the time windows of sales and the choice among sales that overlap. The first test asks a
 * single entry whether it is active at a given moment and when that window ends, over several time
 * zones and repeats. The second launches a game with several entries, moves its clock and follows
 * which sale the manager announces. Both write their times through Seconds, which turns a local
 * date into seconds from the entry's epoch.
 */
using System.Globalization;
using static Template.MetaDataStorageSaleEntry;

namespace Template.Tests;

public sealed class SaleTests
{
    // The times are local. 7 June 2030 is a Friday.
    [Theory]
    [InlineData(Repeat.None, "2030-06-07", "2030-06-09", 5, "2030-06-07 00:00", "2030-06-10")]
    [InlineData(Repeat.None, "2030-06-07", "2030-06-09", 5, "2030-06-10 00:00", null)]
    [InlineData(Repeat.Weekly, "2030-06-07", "2030-06-09", 13, "2030-06-21 01:00", "2030-06-24")]
    [InlineData(Repeat.Weekly, "2030-06-07", "2030-06-09", -8, "2030-06-23 23:00", "2030-06-24")]
    [InlineData(Repeat.Weekly, "2030-06-07", "2030-06-09", 13, "2030-06-24 01:00", null)]
    [InlineData(Repeat.Annually, "2028-12-24", "2028-12-26", -8, "2030-12-26 23:59", "2030-12-27")]
    [InlineData(Repeat.Annually, "2028-12-24", "2028-12-26", 0, "2027-12-25 12:00", null)]
    [InlineData(Repeat.Annually, "2028-12-24", "2028-12-31", 0, "2030-12-31 12:00", "2031-01-01")]
    [InlineData(Repeat.Annually, "2028-12-30", "2029-01-02", 2, "2030-12-30 00:00", "2031-01-03")]
    [InlineData(Repeat.Annually, "2028-12-30", "2029-01-02", 2, "2031-01-02 12:00", "2031-01-03")]
    [InlineData(Repeat.Annually, "2028-12-30", "2029-01-02", 2, "2031-01-03 00:00", null)]
    public void A_window_covers_whole_local_days_and_repeats(
        Repeat repeat, string first, string last, int zone, string now, string? end)
    {
        using var host = new HeadlessHost();
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zone), null, null);
        // The start and end dates are stored without a zone shift, as plain calendar days. The
        // entry itself must read them in the device's zone, whereas the current time and the
        // expected end are shifted here.
        var entry = DataAsset.Create<MetaDataStorageSaleEntry>();
        (entry.repeat, entry.startDate, entry.endDate) = (repeat, Seconds(first), Seconds(last));
        var time = Seconds(now, zone);

        // The last day counts in full, so a window to 9 June ends at 0:00 on 10 June and is
        // inactive from that instant. Weekly, 7 to 9 June comes round as 21 to 23 June. A yearly
        // window from 30 December to 2 January is still the one of 2030 on 2 January 2031, but
        // there is none before its first start.
        Assert.Equal(end is null ? null : Seconds(end, zone), entry.Active(time) ? entry.RelativeEndDate(time) : (double?)null);
    }

    [Fact]
    public void The_best_sale_runs_until_its_bundle_ends_and_each_change_is_announced()
    {
        using var game = new TemplateHarness();
        game.Host.AddContent("data/metadata_sale", $$"""
            template: { components: [!MetaDataStorageSale $asset] }
            asset: !MetaDataStorageSaleAsset
            assets:
              a: !MetaDataStorageSaleIap { id: coins, iap: cheap_coins, replaceIap: coins }
              b: !MetaDataStorageSaleIap { id: sale_special_hat, iap: hat }
              c: !MetaDataStorageSaleIap { id: withdrawn, disabled: true }
              d: {{Window("weekly", "coins", "2030-06-01", "2030-06-07", Repeat.Weekly)}}
              e: {{Window("void", "withdrawn", "2030-06-01", "2030-06-30", Repeat.None)}}
              f: {{Window("summer", "sale_special_hat", "2030-06-12", "2030-06-12", Repeat.None)}}
              g: {{Window("summer", "coins", "2030-06-13", "2030-06-14", Repeat.None)}}
            """);
        var manager = game.Launch().Manager;
        List<string?> codes = [];
        game.Host.StepSeconds(1);
        // Attached after the first sale has been found, so the list begins with the next change.
        manager.SaleHasChanged += () => codes.Add(manager.ActiveSaleCode(out var code) ? code : null);

        Assert.True(manager.SaleSpecialEventActive(out _));
        // On 12 June the hat entry is chosen over the weekly coins, although both windows are
        // open. The hat has no replaceIap, so there is no reduction yet.
        Assert.False(manager.SaleActive("coins") || manager.HasActiveSaleWithReductions);
        // The two summer entries share a code and follow on from each other, 12 June and then 13
        // to 14 June, so the sale ends at the start of 15 June.
        Assert.Equal((true, Seconds("2030-06-15")), (manager.ActiveSaleEndTime(out var endTime), endTime));

        // Moves to 15 June, when summer is over. The weekly window lasts seven days and repeats
        // after seven, so it leaves no gap. The void entry never wins, as its item is disabled.
        game.Host.Clock.Advance(TimeSpan.FromDays(3));
        game.Host.StepSeconds(3);
        manager.SaleDisabled = true;
        // No step lies between the two writes, yet both the loss of the sale and its return must
        // be announced.
        manager.SaleDisabled = false;
        game.Host.StepSeconds(1.1);

        Assert.Equal(["weekly", null, "weekly"], codes);
        Assert.True(manager.HasActiveSaleWithReductions);

        static string Window(string code, string id, string first, string last, Repeat repeat) =>
            $"!MetaDataStorageSaleEntry {{ code: {code}, iapId: {id}, "
            + $"startDate: {Seconds(first)}, endDate: {Seconds(last)}, repeat: {repeat} }}";
    }

    /// <summary>
    /// Taking the zone's hours off turns local time into UTC: midnight on 7 June in zone 5 is 19:00
    /// on 6 June.
    /// </summary>
    private static double Seconds(string time, int zone = 0) =>
        (DateTime.Parse(time, CultureInfo.InvariantCulture).AddHours(-zone) - Epoch).TotalSeconds;
}
