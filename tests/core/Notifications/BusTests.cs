/*
 * Checks how the notification bus picks, orders and removes listeners. Listeners made by the
 * helper write their priority to the journal, so the text taken after a trigger is the order of
 * the calls. Other listeners change a counter instead, which shows how often they were reached.
 */
using Vantorel.NotificationManagement;

namespace Vantorel.Tests;

internal class Ping : BaseNotification;

public sealed class BusTests : JournalTest
{
    private readonly NotificationManager bus;

    public BusTests() => bus = Host.StartFramework().NotificationManager;

    [Fact]
    public void Listeners_of_the_exact_type_are_called_by_priority_and_may_change_during_a_dispatch()
    {
        var (low, _, _) = (Listen(1), Listen(5), Listen(3));
        bus.Listen<Ping, INotification>(new Listener(), _ => Journal.Note("filtered"), _ => false);
        // Adds nothing to the journal: listeners of Ping are not called for a type derived from
        // it.
        bus.Trigger(new LoudPing());
        Journal.During = _ =>
        {
            // Cleared first so the change happens once, at the first entry, "5". The removed
            // listener 1 is skipped in the running dispatch, while the new 4 waits for the next
            // one, which gives "5 3".
            Journal.During = null;
            bus.StopListener<Ping>(low);
            Listen(4);
        };
        bus.Trigger(new Ping());
        Assert.Equal("5 3", Journal.Take());

        Journal.ThrowAt("4");
        // The exception leaves the dispatch after "5 4", so 3 is not reached. The next trigger
        // runs in full and adds "5 4 3", which shows the bus is still usable.
        Assert.Throws<InvalidOperationException>(() => bus.Trigger(new Ping()));
        Journal.During = null;
        bus.Trigger(new Ping());
        Assert.Equal("5 4 5 4 3", Journal.Take());
        bus.ValidateListenerRemoval(low);
    }

    [Fact]
    public void A_listener_has_one_subscription_a_type()
    {
        var (listener, ping, heard) = (new Listener(), new Ping(), 0);
        bus.Listen<Ping>(listener, _ => heard++);
        // The rejected handler must not replace the first: two triggers give 2, where the second
        // handler would have counted down.
        Assert.Throws<ArgumentException>(() => bus.Listen<Ping>(listener, _ => heard--));
        bus.Trigger(ping);
        bus.Trigger(ping);

        bus.Listen<LoudPing>(listener, _ => heard += 10);
        // Without a type argument this ends the subscriptions to both types, so the two triggers
        // below leave the count at 2.
        bus.StopListener(listener);
        bus.Trigger(ping);
        bus.Trigger(new LoudPing());
        Assert.Equal(2, heard);
        Assert.False(bus.IsListening<Ping>(listener) || bus.IsListening<LoudPing>(listener));
        Assert.All<Action>(
            [() => bus.Listen<Ping>(null!, _ => { }), () => bus.StopListener(null!), () => bus.StopListener<Ping>(null!)],
            misuse => AssertThrows<ArgumentException>("Specified notificationListener cannot be null", misuse));
    }

    private Listener Listen(int priority)
    {
        var listener = new Listener();
        bus.Listen(listener, new NotificationTriggerAction<Ping>(_ => Journal.Note($"{priority}"), priority));
        return listener;
    }

    // All of these are equal, so the bus has to tell them apart by identity.
    private sealed record Listener : INotificationListener;

    private sealed class LoudPing : Ping;
}
