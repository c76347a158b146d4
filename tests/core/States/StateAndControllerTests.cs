/*
 * Checks state machines and controller groups. The nested state writes "+" on entry, "-" on exit
 * and "~" on disposal, followed by its proxy, so one string shows a whole run of transitions. Its
 * behaviour depends on that proxy: "locked" refuses outside interruption and "again" names itself
 * as successor. The nested controllers note when their initialisation completes, and the host is
 * stepped to let a group notice.
 */
using Vantorel.Hierarchy;
using Vantorel.Pattern;
using Vantorel.StateManagement;

namespace Vantorel.Tests;

public sealed class StateAndControllerTests : JournalTest
{
    private readonly TestInitialiser initialiser;

    public StateAndControllerTests() => initialiser = Host.StartFramework();

    [Fact]
    public void Requested_states_are_entered_in_order_and_those_requested_meanwhile_wait()
    {
        var first = State("a");
        var machine = ClassStateMachine.Create("test", first);
        first.Listen<Ping>(first, _ => { });
        machine.RequestState(State("b"));
        machine.RequestState(State("locked"));
        machine.RequestState(State("refused"));
        Journal.During = entry =>
        {
            // Requested while b is being entered, so it has to wait behind "locked", which was
            // queued earlier.
            if (entry == "+b")
                machine.ForceStateChange(State("late"));
        };

        machine.Update();
        // One update runs through the queue until "locked" blocks it. A state is disposed only
        // after its successor has been entered, so "~a" follows "+b". "refused" is neither entered
        // nor disposed.
        Assert.Equal("+a -a +b ~a -b +locked ~b", Journal.Take());
        Assert.False(first.IsListening<Ping>(first));
        machine.Dispose();
        // Disposal also covers the state still waiting, which goes before the current one and is
        // never entered.
        Assert.Equal("~late ~locked", Journal.Take());
    }

    [Fact]
    public void A_state_with_a_proxy_is_made_only_with_its_proxy() => Assert.Equal(
        "Call Create(initialiser, proxy) instead.",
        Assert.Throws<InvalidOperationException>(() => Named.Create<Named>(initialiser)).Message);

    [Fact]
    public void A_state_that_succeeds_itself_is_entered_again_and_not_disposed()
    {
        var machine = ClassStateMachine.Create(initialiser, State("again"));
        // Two updates give one exit and one new entry. The missing "~again" shows that the
        // instance is reused and not disposed.
        _ = (machine.Update(), machine.Update());

        Assert.Equal("+again -again +again", Journal.Take());
    }

    [Fact]
    public void An_enumeration_machine_counts_the_updates_since_its_last_change()
    {
        var machine = EnumStateMachine<DayOfWeek>.Create("test", DayOfWeek.Monday, (from, to) => Journal.Note($"{from}>{to}"));
        machine.onUpdate += day => Journal.Note($"{day}{machine.numFramesInState}");
        machine.Update();
        machine.RequestState(DayOfWeek.Friday);
        _ = (machine.Update(), machine.Update());

        // The count is 1 at Monday's first update, starts from 0 at the update that follows the
        // change, and is 1 again at the next.
        Assert.Equal("Monday1 Monday>Friday Friday0 Friday1", Journal.Take());
    }

    [Fact]
    public void A_group_announces_a_pass_after_its_last_controller_and_again_after_a_reset()
    {
        var (plain, proxied) = (Plain.Create<Plain>(initialiser), Proxied.Create<Proxied>(initialiser, "proxied"));
        using var group = ControllerGroup.Create(() => Journal.Note("all"));
        group.RegisterController(plain);
        group.RegisterController(proxied);
        // The second round repeats the same steps to show that a reset really rearms the group and
        // its controllers.
        for (var round = 0; round < 2; round++)
        {
            Assert.Throws<InvalidOperationException>(() => group.UnregisterController(plain));
            plain.Ready();
            // A repeated signal must not complete the controller twice: "plain" appears once.
            plain.Ready();
            // With one controller still outstanding, these steps must not bring the group's "all".
            Host.Step(3);
            proxied.Ready();
            Host.Step();
            Assert.Equal("plain proxied", Journal.Take());
            // The group announces one step after its last controller, so "all" is absent from the
            // text taken above.
            Host.Step();
            Assert.Equal("all", Journal.Take());
            group.Reset();
        }

        plain.Ready();
        // Resetting before a step withdraws the signal, so nothing is announced.
        plain.Reset();
        Host.Step();
        Assert.Equal("", Journal.Take());
    }

    private Named State(string name) => Named.Create<Named>(initialiser, name);

    private sealed class Named(IInitialiser initialiser, string name) : BaseNotificationStateWithProxy<string>(initialiser, name)
    {
        public override bool canBeInterruptedExternally => proxy != "locked";

        public override void Enter() => Journal.Note($"+{proxy}");

        /// <summary>
        /// Returning itself asks the machine for a new entry; null keeps the current state.
        /// </summary>
        public override IState? Update() => proxy == "again" ? this : null;

        public override void RenderGui() { }

        public override void Exit()
        {
            base.Exit();
            Journal.Note($"-{proxy}");
        }

        public override void Dispose()
        {
            base.Dispose();
            Journal.Note($"~{proxy}");
        }
    }

    private sealed class Plain : BaseNotificationController
    {
        public void Ready() => isInitialised = true;

        protected override void OnInitialisationComplete() => Journal.Note("plain");
    }

    private sealed class Proxied : BaseNotificationController<string>
    {
        public void Ready() => isInitialised = true;

        protected override void OnInitialisationComplete() => Journal.Note(proxy);
    }
}
