/*
 * Checks scene changes, asset scenes and additive loads through the order of hooks and
 * notifications. Tests acquire managers in a phase callback, step the host and compare the journal
 * with one expected string, so a change in order shows up as a text difference. Some set a journal
 * callback to start a load or throw inside a chosen hook. Failures are read from the initialiser's
 * exceptions and from the host's faults.
 */
using Vantorel.NotificationManagement;
using Vantorel.SceneManagement;

namespace Vantorel.Tests;

public sealed class SceneTests : JournalTest, INotificationListener
{
    public SceneTests()
    {
        // Every scene has one active and one inactive root, so a test can tell whether switching a
        // scene off and on restores each root's own state.
        foreach (var name in (string[])["x", "y", "z"])
            Host.AddContent(name, "scene: [{ name: Shown }, { name: Hidden, active: false }]");
    }

    private static string Loaded => string.Join(' ', Scenes.Loaded.Select(scene => scene.Name));

    [Fact]
    public void Two_scenes_run_their_hooks_in_the_promised_order()
    {
        // Noting from inside the callback calls it again, but the "loading=" entry doesn't match
        // the prefix, so the nesting ends there.
        Journal.During = entry =>
        {
            // The initialiser's own loading completes only after every manager's.
            if (entry.StartsWith("B.complete", StringComparison.Ordinal))
                Journal.Note($"loading={Scenes.FindComponent<TestInitialiser>()!.HasLoaded}");
        };
        var first = Host.StartFramework(assetScene: "x", acquire: phase =>
        {
            phase.InitialiserHasActivated += () => Journal.Note("first.activated");
            phase.InitialiserHasDeactivated += () => Journal.Note("first.deactivated");
            _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>());
            var bus = phase.NotificationManager;
            bus.Listen<NotificationBeforeLoadSceneAssets>(this, _ => Journal.Note("before"));
            bus.Listen<NotificationLoadSceneAssets>(this, _ => Journal.Note("attached"));
            bus.Listen<NotificationAssetSceneLoaded>(this, sent => Journal.Note($"loaded({sent.loadedScene.Name})"));
            bus.Listen<NotificationAssetSceneUnloaded>(this, sent => Journal.Note($"unloaded({sent.UnloadedScene.Name})"));
            bus.Listen<NotificationLoadSceneAssetsComplete>(this, _ => Journal.Note("ended"));
            bus.Listen<NotificationSceneTransitionComplete>(
                this, sent => Journal.Note($"{sent.PreviousScene}>{sent.LoadedScene}"));
        });
        // Each manager is initialised and registered before the next one starts, but activation
        // waits until both are registered. Asset hooks run after that, and the transition is
        // announced before the managers' completion hooks. The first transition has no previous
        // scene, hence ">first-scene".
        Assert.Equal(
            "A.initialise A.register B.initialise B.register A.activate B.activate first.activated before A.load B.load "
            + "attached A.scene(x) B.scene(x) loaded(x) ended >first-scene A.complete(x) B.complete(x) loading=False",
            Journal.Take());
        Assert.Equal("x", Scenes.Active.Name);

        Journal.During = null;
        Host.ChangeScene(phase =>
        {
            Assert.Equal(phase.Scene.Name, Scenes.Active.Name);
            _ = (phase.AcquireManager<I>(), phase.AcquireManager<B>());
        });
        // B is acquired in both scenes, so it is deactivated and then reactivated without a second
        // initialise. A is not, and it shuts down only after the new scene's managers are active.
        // No asset scene was asked for, so the scene and completion hooks are missing here.
        Assert.Equal(
            "A.deactivate A.pause B.deactivate B.pause unloaded(x) first.deactivated I.initialise I.register B.register "
            + "I.activate B.reactivate B.resume A.shutdown before I.load B.load attached ended first-scene>after-first-scene",
            Journal.Take());
        Assert.Equal("after-first-scene", Loaded);
        // Changing scenes must not alter the recorded first scene.
        Assert.Equal("first-scene", first.SceneManager.FirstSceneName);
    }

    [Fact]
    public void A_load_attached_on_the_asset_scenes_arrival_holds_back_completion()
    {
        var panel = new OutcomeRecorder<SceneManager.IScene>();
        // Loads without waiting for the end, which leaves time to set the callback before the
        // asset scene arrives.
        var initialiser = Host.LoadFramework(phase => phase.AcquireManager<A>(), "x");
        Journal.During = entry =>
        {
            // Passing the scene load's handle as parent ties this load to the one in progress, so
            // completion has to wait for it.
            if (entry == "A.scene(x)")
                initialiser.AssetManager.LoadAssetScene("y", panel, initialiser.GetManager<A>().SceneLoad);
        };
        Host.StepUntil(() => initialiser.HasLoaded);

        // Checked as soon as HasLoaded turns true: the second scene must already have completed by
        // then.
        Assert.Equal([Outcome.Completed], panel.Outcomes);
    }

    [Fact]
    public void A_missing_asset_scene_is_reported_and_loading_still_ends()
    {
        var initialiser = Host.StartFramework(phase => phase.AcquireManager<A>(), "absent");

        // The completion hook gets a null scene, which is noted as "complete()", and loading still
        // ends.
        Assert.EndsWith("A.load A.complete()", Journal.Take());
        Assert.Equal("Failed to load scene: 'absent'.", Assert.Single(initialiser.InitialisationExceptions).Message);
        Assert.Single(Host.TakeFaults());
    }

    /// <summary>
    /// In the first case the throw in A.load skips B.load and the attached notification. In the
    /// second it skips B.scene(x) and the loaded notification. The transition is announced in both.
    /// </summary>
    [Theory]
    [InlineData("A.load", "", "A.activate B.activate A.load transition")]
    [InlineData("A.scene(x)", "x", "A.load B.load attached A.scene(x) transition A.complete() B.complete()")]
    public void A_manager_that_throws_in_a_scene_asset_hook_ends_the_pass_but_not_the_loading(
        string hook, string assetScene, string hooksRun)
    {
        Journal.ThrowAt(hook);
        var initialiser = Host.LoadFramework(phase =>
        {
            _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>());
            var bus = phase.NotificationManager;
            bus.Listen<NotificationLoadSceneAssets>(this, _ => Journal.Note("attached"));
            bus.Listen<NotificationAssetSceneLoaded>(this, _ => Journal.Note("loaded"));
            bus.Listen<NotificationSceneTransitionComplete>(this, _ => Journal.Note("transition"));
        }, assetScene);
        Host.Step(10);

        // The scene's load was open before the pass began, so loading still comes to its end. Nobody is told that an
        // asset scene has loaded, and the managers learn of it as of one that is missing.
        Assert.EndsWith(hooksRun, Journal.Take());
        Assert.Equal(hook, Assert.Single(initialiser.InitialisationExceptions).Message);
        // The same exception is listed by the initialiser and reported to the host, once each.
        Assert.Equal(initialiser.InitialisationExceptions, Host.TakeFaults());
        Assert.True(initialiser.HasLoaded && !initialiser.SceneManager.Busy);

        // Without this the callback would still be armed during the next change, which has to
        // succeed to show that the manager recovered.
        Journal.During = null;
        Assert.True(Host.ChangeScene(phase => phase.AcquireManager<B>()).HasLoaded);
    }

    [Fact]
    public void A_change_that_cannot_happen_leaves_the_manager_idle()
    {
        Action<bool> prepared = null!;
        var initialiser = Host.LoadFramework();
        // Keeps the completion callback instead of calling it, which holds the manager in
        // PreparingLoad until the test releases it.
        initialiser.Prepare = completion => prepared = completion;
        Host.Step();
        var scenes = initialiser.SceneManager;
        AssertThrows<InvalidOperationException>(
            "Cannot load a scene when SceneManager is in state PreparingLoad", () => scenes.LoadScene("x"));

        // Ends the preparation, so the exceptions below come from the scene names and no longer
        // from the state.
        prepared(false);
        AssertThrows<ArgumentException>(
            "Cannot load into a scene from within itself (first-scene)", () => scenes.LoadScene("first-scene"));
        Assert.Throws<ArgumentException>(() => scenes.LoadScene("absent"));
        // This scene exists, so the request is accepted; the unknown component type makes it fail
        // later, while loading. The failure then arrives as a host fault and not as an exception
        // from LoadScene.
        Host.AddContent("faulty", "scene: [{ name: Broken, components: [!NoSuchType {}] }]");
        scenes.LoadScene("faulty");
        Host.Step(3);

        Assert.IsType<ContentException>(Assert.Single(Host.TakeFaults()));
        Assert.False(scenes.Busy || initialiser.HasLoaded);
    }

    [Fact]
    public void The_queue_survives_failures_exceptions_cancellations_and_duplicates()
    {
        var scenes = Host.StartFramework().SceneManager;
        scenes.Listen<SceneLoadedNotification>(this, sent => Journal.Note($"sent({sent.scene.Name})"));
        // The callback for y throws when it notes its name, so "sent(y)" is missing from the
        // journal, yet y stays loaded and the queue moves on to z.
        Journal.ThrowAt("y");

        var (running, waiting) = (Request("x"), Request("x"));
        _ = (Request("absent"), Request("y"), Request("z"));
        // z is still waiting, so a second request for it is refused. The second x above was
        // accepted while the first was already running.
        Assert.Throws<ArgumentException>(() => Request("z"));
        Assert.True(running.Cancel() && waiting.Cancel());
        // Accepted because both earlier requests for x were cancelled; it joins the end of the
        // queue, so x loads after z.
        Request("x");
        Host.Step(10);

        Assert.Equal("cancelled cancelled failed y z sent(z) x sent(x)", Journal.Take());
        Assert.Equal("first-scene y z x", Loaded);
        Assert.Single(Host.TakeFaults());
        Assert.False(scenes.IsManagedSceneLoad("z") || scenes.IsManagedSceneLoad("x"));

        // A failed load calls back with a null scene, so the missing one is noted as "failed" and
        // doesn't throw at the request.
        IHandle Request(string name) =>
            scenes.LoadSceneAdditive(name, scene => Journal.Note(scene?.Name ?? "failed"), () => Journal.Note("cancelled"));
    }

    [Fact]
    public void A_scene_loaded_twice_is_switched_and_unloaded_by_instance()
    {
        var scenes = Host.StartFramework().SceneManager;
        List<SceneManager.IScene?> copies = [];
        _ = (scenes.LoadSceneAdditive("x", copies.Add), scenes.LoadSceneAdditive("x", copies.Add));
        Host.Step(2);
        // Taken before the unload, so the roots of the dropped copy can still be checked
        // afterwards.
        var (kept, dropped) = (copies[0]!.RootGameObjectList, copies[1]!.RootGameObjectList);

        copies[1]!.Unload(destroyGameObjects: true);
        Assert.DoesNotContain(dropped, root => root.IsAlive);
        copies[0]!.SetActive(false);
        Assert.DoesNotContain(kept, root => root.IsActive);
        // Must bring back each root's earlier state and not simply activate them all: Shown
        // becomes active and Hidden stays inactive, hence true, false.
        copies[0]!.SetActive(true);
        Host.Step();

        Assert.Equal([true, false], kept.Select(root => root.IsActiveInHierarchy));
        Assert.Equal("first-scene x", Loaded);
    }

    [Fact]
    public void A_persistent_scene_lasts_until_the_scene_manager_shuts_down()
    {
        var scenes = Host.StartFramework().SceneManager;
        var kept = scenes.CreateScene("kept", persistent: true).CreateGameObject();
        var passing = scenes.CreateScene("passing", persistent: false).CreateGameObject();
        // An ordinary change ends the non-persistent scene and leaves the persistent one.
        Host.ChangeScene();
        Assert.Equal((true, false), (kept.IsAlive, passing.IsAlive));

        // Loads a scene with an initialiser of its own in place of the framework's usual change,
        // after which the persistent object is gone too.
        Host.LoadScene("scene: [{ name: Bare, components: [!BareInitialiser {}] }]");
        Host.Step(2);
        Assert.False(kept.IsAlive);
    }

    private sealed class BareInitialiser : Hierarchy.Initialiser;
}
