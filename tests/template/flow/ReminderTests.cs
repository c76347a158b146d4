/*
 * Tests the local notifications that call a player back to the game. Launch picks one of the
 * reminder set-ups and starts the game, and a simulated pause then moves the clock on, as if the
 * player had left and returned. The tests look at what is pending, what was delivered and what the
 * save records.
 */
namespace Template.Tests;

public sealed class ReminderTests : IDisposable
{
    private const string ScheduledKey = "BasicTemplateGameManager_ScheduledReminderNotifications";

    private readonly TemplateHarness game = new();

    private LocalNotificationService Service => game.Manager.GameNotificationsManager;

    /// <summary>
    /// The hours are rounded because the clock may have moved a little since the notices were
    /// scheduled.
    /// </summary>
    private IEnumerable<int> HoursAhead =>
        Service.Pending.Select(scheduled => (int)Math.Round((scheduled.Notice.DeliveryTime - Device.Clock.LocalNow).TotalHours));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Three_reminders_come_once_and_the_fourth_is_put_off_by_every_return()
    {
        Launch(Reminders.On);
        List<string> delivered = [];
        Service.Delivered += notice => delivered.Add(notice.Title);
        Assert.Equal([24, 48, 72, 96], HoursAhead);
        Assert.All(Service.Pending, scheduled => Assert.DoesNotContain("loc_", scheduled.Notice.Title + scheduled.Notice.Body));

        game.Pause(seconds: 30 * 3600);

        Assert.Equal(["The tower is waiting"], delivered);
        // After 30 hours the notice due at 24 has been delivered, and those due at 48 and 72 are
        // 18 and 42 hours away. The fourth is set again to 96 hours from the return.
        Assert.Equal([18, 42, 96], HoursAhead);
        Assert.Throws<InvalidOperationException>(() => game.Manager.RegisterNotificationChannel(Service.Channels![0]));
    }

    [Theory]
    [InlineData(nameof(Reminders.Off))]
    [InlineData(nameof(Reminders.WithoutChannel))]
    public void Nothing_is_scheduled_or_marked_so_while_the_service_has_not_started(string reminders)
    {
        Launch(Enum.Parse<Reminders>(reminders));
        game.Pause(seconds: 1);

        Assert.False(game.Manager.NotificationManagerInitialised || game.Save.HasKey(ScheduledKey));
        Assert.Empty(Service.Pending);
    }

    [Fact]
    public void A_player_who_has_switched_them_off_gets_none_and_is_asked_three_times_a_title()
    {
        game.Preferences["BaseTemplateGameManager_NotificationsEnabled"] = 0;
        Launch(Reminders.On);
        Service.Delivered += notice => Assert.Fail(notice.Title);

        // Longer than the 96 hours of the last reminder, so any notice scheduled by mistake would
        // be delivered and fail the test.
        game.Pause(seconds: 100 * 3600);
        // Each letter is a title. Of the four requests for "a" the last is dropped, and "b" has a
        // count of its own.
        foreach (var title in "aaaab")
            game.Manager.RequestEnableNotifications($"{title}", "", "");

        Assert.False(game.Save.HasKey(ScheduledKey));
        Assert.Equal("aaab", string.Concat(game.Manager.EnableRequests));
    }

    [Fact]
    public void An_id_is_the_same_in_every_process() =>
        Assert.Equal(0x498f0003, BaseTemplateGameManager.GetNotificationId("reminder", 0x10003));

    private void Launch(Reminders reminders)
    {
        // The choice is static and has to be made before the game starts.
        PlainGameManager.Reminders = reminders;
        game.Launch();
    }
}
