/*
 * The life of managers through set-up phases and changes of scene is checked here, often as one
 * journal string of hook names in the order they ran. LoadFramework leaves the phase to the next
 * Host.Step, so a test can plant its own actions in between, while StartFramework and ChangeScene
 * return with the phase done. The last tests turn to the roots that managers and loose objects
 * hang under.
 */
using System.Globalization;
using Vantorel.Hierarchy;

namespace Vantorel.Tests;

public sealed class SetUpPhaseTests : JournalTest
{
    [Fact]
    public void A_manager_acquired_while_another_initialises_activates_before_it_and_while_it_registers_after_it()
    {
        var initialiser = Host.LoadFramework(phase => Assert.Same(phase.AcquireManager<A>(), phase.AcquireManager<A>()));
        // During is called with the journal entries as they are made, so the switch acquires a
        // manager from inside the named hook. The one acquired in A.initialise is registered and
        // activated before A; the one acquired in A.register is initialised after that hook and
        // activated last.
        Journal.During = entry => _ = entry switch
        {
            "A.initialise" => initialiser.AcquireManager<B>(),
            "A.register" => initialiser.AcquireManager<I>(),
            _ => (Manager?)null,
        };
        Host.Step();

        Assert.StartsWith(
            "A.initialise B.initialise B.register A.register I.initialise I.register B.activate A.activate I.activate",
            Journal.Take());
        Assert.Same(initialiser.GetManager<B>().SceneObject, Scenes.Find("Vantorel/ManagerRoot/B"));
        Assert.Equal(
            [typeof(B), typeof(A), typeof(I)],
            initialiser.GetManagerImplementerList<JournalManager>().Select(found => found.GetType()));
        // A single manager is not found by the base type it shares with others; only the list of
        // implementers accepts that.
        Assert.False(initialiser.TryGetManager<JournalManager>(out _));
        Assert.Throws<KeyNotFoundException>(initialiser.GetManager<JournalManager>);
        AssertThrows<InvalidOperationException>(
            "AcquireManager may only be called from the OnInitialise method", () => initialiser.AcquireManager<A>());
    }

    [Fact]
    public void The_implementers_found_during_a_phase_stand_until_the_next_phase()
    {
        IReadOnlyList<JournalManager> early = [];
        var first = Host.StartFramework(phase =>
        {
            phase.AcquireManager<A>();
            // This request fixes the list for the phase, so B, acquired just after it, is missing
            // until the next phase builds a new one.
            early = phase.GetManagerImplementerList<JournalManager>();
            phase.AcquireManager<B>();
        });
        Assert.Same(early, first.GetManagerImplementerList<JournalManager>());
        Assert.Equal([typeof(A)], early.Select(found => found.GetType()));

        var second = Host.ChangeScene(phase => _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>()));
        Assert.Equal(
            [typeof(A), typeof(B)], second.GetManagerImplementerList<JournalManager>().Select(found => found.GetType()));
    }

    [Fact]
    public void A_change_of_scene_adopts_the_managers_acquired_again_and_ends_the_others()
    {
        var first = Host.StartFramework(phase => _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>()));
        var (kept, dropped) = (first.GetManager<A>(), first.GetManager<B>());
        first.InitialiserHasDeactivated += () => throw new InvalidOperationException("An onlooker's fault is dropped.");

        var second = Host.ChangeScene(phase => phase.AcquireManager<A>());

        Assert.Same(kept, second.GetManager<A>());
        Assert.Same(second, kept.Initialiser);
        Assert.Null(dropped.Initialiser);
        Assert.False(dropped.SceneObject.IsAlive || first.IsAlive || first.Activated);
    }

    [Theory]
    [InlineData("A.initialise", "A.initialise")]
    [InlineData("A.activate", "A.initialise A.register B.initialise B.register A.activate")]
    public void An_exception_ends_the_phase_and_is_reported_once(string hook, string expected)
    {
        // The exception carries the hook's name as its message. Thrown in A.initialise, it keeps B
        // from being initialised; thrown in A.activate, it comes after both have registered and
        // keeps B from activating.
        Journal.ThrowAt(hook);
        var initialiser = Host.LoadFramework(phase => _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>()));
        Host.Step(5);

        Assert.Equal(expected, Journal.Take());
        Assert.Equal(hook, Assert.Single(initialiser.InitialisationExceptions).Message);
        Assert.Equal(initialiser.InitialisationExceptions, Host.TakeFaults());
        Assert.False(initialiser.Activated);
    }

    [Fact]
    public void A_circle_of_acquisitions_is_an_error()
    {
        var initialiser = Host.LoadFramework(phase => phase.AcquireManager<A>());
        // The first entry comes from inside A's own initialisation, so A is asked for while it is
        // still being set up.
        Journal.During = _ => initialiser.AcquireManager<A>();
        Host.Step();

        Assert.Equal("A was acquired again before its OnInitialise had ended", Assert.Single(Host.TakeFaults()).Message);
    }

    [Fact]
    public void A_manager_hears_only_changes_of_its_pause_state()
    {
        Host.StartManager<A>();
        Journal.Take();

        EngineLoop.SetPaused(true);
        // Adopted while paused, the manager is registered and reactivated without a second
        // initialise. The stop is heard as another pause because the manager has been resumed by
        // then.
        Host.ChangeScene(phase => phase.AcquireManager<A>());
        EngineLoop.SetPaused(false);
        EngineLoop.Stop();

        Assert.Equal("A.pause A.deactivate A.register A.reactivate A.resume A.load A.pause", Journal.Take());
    }

    [Fact]
    public void A_manager_has_the_device_time_and_an_asset_of_its_own_in_any_culture()
    {
        var manager = Host.StartManager<I>();
        Host.AddContent("ManagerAssets/i.txt", "mine");
        Host.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1000.9);

        Assert.Equal(1000, manager.EpochSeconds);
        Assert.Equal(1000.9, manager.RealEpochSeconds, 6);

        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        var asset = manager.OwnAsset;
        CultureInfo.CurrentCulture = usual;
        Assert.NotNull(asset);
    }

    [Fact]
    public void A_rejected_second_root_does_not_unseat_the_first()
    {
        var root = HierarchyHelper.vantorelRoot;
        // Destroying the impostor must not clear the reference to the first root.
        new SceneObject("Impostor").AddComponent<VantorelRoot>().SceneObject.DestroyNow();

        Assert.Equal("You can only ever instantiate one VantorelRoot.", Assert.Single(Host.TakeFaults()).Message);
        Assert.Same(root, HierarchyHelper.vantorelRoot);

        // Instance merely shows the loss, whereas reading the helper's root yields a living one
        // again.
        root.SceneObject.DestroyNow();
        Assert.Null(VantorelRoot.Instance);
        Assert.True(HierarchyHelper.vantorelRoot.IsAlive);
    }

    [Fact]
    public void Loose_objects_gather_under_one_root_of_the_active_scene()
    {
        Scenes.Active = Scenes.CreateEmpty("one");
        var parent = HierarchyHelper.CreateGameObject("a").Transform.Parent!;
        Assert.Same(parent, HierarchyHelper.CreateGameObject("b").Transform.Parent);
        Assert.Equal("Game Objects", parent.SceneObject.Name);

        // The gathering root belongs to one scene, so after the switch a new object must not land
        // under the earlier one.
        Scenes.Active = Scenes.CreateEmpty("two");
        Assert.Same(Scenes.Active, HierarchyHelper.CreateGameObject("c").Scene);
    }

    [Fact]
    public void A_foreign_scene_without_an_initialiser_ends_every_manager()
    {
        Host.StartManager<A>();
        Journal.Take();
        var managerRoot = HierarchyHelper.GetChildOfVantorelRoot<ManagerRoot>();

        // The new scene is empty and has no initialiser to adopt the manager, so the manager is
        // shut down and its root goes too.
        managerRoot.OnSceneLoaded(Scenes.CreateEmpty("foreign"));
        Host.Step();

        Assert.Equal("A.deactivate A.pause A.shutdown", Journal.Take());
        Assert.False(managerRoot.IsAlive);
    }
}
