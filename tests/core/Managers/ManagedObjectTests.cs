/*
 * Checks how long managed objects live and who may own them. Two managers are started for each
 * test, and scene changes that do or don't acquire them again drive deactivation and shutdown. The
 * nested object counts its shutdowns, which shows whether it ended at the right moment and just
 * once.
 */
using Vantorel.Execution;

namespace Vantorel.Tests;

public sealed class ManagedObjectTests : JournalTest
{
    private readonly A owner;
    private readonly B other;

    public ManagedObjectTests()
    {
        var initialiser = Host.StartFramework(phase => _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>()));
        (owner, other) = (initialiser.GetManager<A>(), initialiser.GetManager<B>());
    }

    [Fact]
    public void Objects_end_at_deactivation_and_persistent_ones_at_shutdown()
    {
        var (passing, lasting) = (owner.Own(new Thing()), owner.Own(new Thing()));
        var part = owner.SceneObject.AddComponent<Piece>();
        owner.Own(part);
        owner.Persist(lasting);
        passing.Listen<Ping>(passing, _ => { });

        // A is acquired again, so it is deactivated but not shut down: the passing object ends
        // here and the persistent one stays.
        Host.ChangeScene(phase => phase.AcquireManager<A>());
        Assert.Equal((1, 0), (passing.Shutdowns, lasting.Shutdowns));
        Assert.False(owner.IsListening<Ping>(passing) || part.IsAlive);
        // Nothing acquires A now, so it shuts down and takes the persistent object with it.
        Host.ChangeScene();
        Assert.Equal((1, 1), (passing.Shutdowns, lasting.Shutdowns));
    }

    [Fact]
    public void Another_manager_can_neither_take_an_object_nor_end_it_twice()
    {
        var thing = owner.Own(new Thing());
        var update = thing.RegisterForUpdate(UpdateType.Update);
        AssertThrows<InvalidOperationException>("Object has already been registered with a manager", () => other.Own(thing));
        // The refused registration must leave no trace in the second manager's count.
        Assert.Equal(0, other.Owned);

        AssertThrows<InvalidOperationException>(
            "Object is not owned by this manager. Ensure B.Create/RegisterManagedObject was called",
            () => other.ReleaseManagedObject(thing));
        Assert.False(update.IsExecuting);
        Host.ChangeScene();
        // One shutdown in total, even after the refused release and the end of the real owner.
        Assert.Equal(1, thing.Shutdowns);
    }

    private sealed class Piece : ManagedBehaviour<JournalManager>;

    private sealed class Thing : ManagedObject<JournalManager>
    {
        public int Shutdowns { get; private set; }

        protected override void OnShutdown()
        {
            Shutdowns++;
            base.OnShutdown();
        }
    }
}
