using Vantorel.NotificationManagement;
using Vantorel.SceneManagement;

namespace Vantorel.Tests;

public sealed class SceneTests : JournalTest, INotificationListener
{
    public SceneTests()
    {
        foreach (var name in (string[])["x", "y", "z"])
            Host.AddContent(name, "scene: [{ name: Shown }, { name: Hidden, active: false }]");
    }

    private static string Loaded => string.Join(' ', Scenes.Loaded.Select(scene => scene.Name));

    [Fact]
    public void Two_scenes_run_their_hooks_in_the_promised_order()
    {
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
        Assert.Equal(
            "A.deactivate A.pause B.deactivate B.pause unloaded(x) first.deactivated I.initialise I.register B.register "
            + "I.activate B.reactivate B.resume A.shutdown before I.load B.load attached ended first-scene>after-first-scene",
            Journal.Take());
        Assert.Equal("after-first-scene", Loaded);
        Assert.Equal("first-scene", first.SceneManager.FirstSceneName);
    }

    [Fact]
    public void A_load_attached_on_the_asset_scenes_arrival_holds_back_completion()
    {
        var panel = new OutcomeRecorder<SceneManager.IScene>();
        var initialiser = Host.LoadFramework(phase => phase.AcquireManager<A>(), "x");
        Journal.During = entry =>
        {
            if (entry == "A.scene(x)")
                initialiser.AssetManager.LoadAssetScene("y", panel, initialiser.GetManager<A>().SceneLoad);
        };
        Host.StepUntil(() => initialiser.HasLoaded);

        Assert.Equal([Outcome.Completed], panel.Outcomes);
    }

    [Fact]
    public void A_missing_asset_scene_is_reported_and_loading_still_ends()
    {
        var initialiser = Host.StartFramework(phase => phase.AcquireManager<A>(), "absent");

        Assert.EndsWith("A.load A.complete()", Journal.Take());
        Assert.Equal("Failed to load scene: 'absent'.", Assert.Single(initialiser.InitialisationExceptions).Message);
        Assert.Single(Host.TakeFaults());
    }

    [Fact]
    public void A_manager_that_throws_on_the_asset_scenes_arrival_ends_the_loading_as_a_missing_scene_does()
    {
        Journal.ThrowAt("A.scene(x)");
        var initialiser = Host.LoadFramework(phase =>
        {
            _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>());
            phase.NotificationManager.Listen<NotificationAssetSceneLoaded>(this, _ => Journal.Note("loaded"));
            phase.NotificationManager.Listen<NotificationSceneTransitionComplete>(this, _ => Journal.Note("transition"));
        }, "x");
        Host.Step(10);

        // B never hears of the scene, and nobody is told that it has loaded; the others learn of it as of a missing scene.
        Assert.EndsWith("A.load B.load A.scene(x) transition A.complete() B.complete()", Journal.Take());
        Assert.Equal("A.scene(x)", Assert.Single(initialiser.InitialisationExceptions).Message);
        Assert.Equal(initialiser.InitialisationExceptions, Host.TakeFaults());
        Assert.True(initialiser.HasLoaded && !initialiser.SceneManager.Busy);

        Journal.During = null;
        Assert.True(Host.ChangeScene(phase => phase.AcquireManager<B>()).HasLoaded);
    }

    [Fact]
    public void A_manager_that_throws_while_attaching_its_loads_ends_the_pass_but_not_the_loading()
    {
        Journal.ThrowAt("A.load");
        var initialiser = Host.LoadFramework(phase =>
        {
            _ = (phase.AcquireManager<A>(), phase.AcquireManager<B>());
            phase.NotificationManager.Listen<NotificationLoadSceneAssets>(this, _ => Journal.Note("attached"));
        });
        Host.Step(5);

        // The scene's load group was open before the pass began, so loading still comes to its end.
        Assert.EndsWith("A.activate B.activate A.load", Journal.Take());
        Assert.Equal("A.load", Assert.Single(initialiser.InitialisationExceptions).Message);
        Assert.Equal(initialiser.InitialisationExceptions, Host.TakeFaults());
        Assert.True(initialiser.HasLoaded && !initialiser.SceneManager.Busy);
    }

    [Fact]
    public void A_change_that_cannot_happen_leaves_the_manager_idle()
    {
        Action<bool> prepared = null!;
        var initialiser = Host.LoadFramework();
        initialiser.Prepare = completion => prepared = completion;
        Host.Step();
        var scenes = initialiser.SceneManager;
        AssertThrows<InvalidOperationException>(
            "Cannot load a scene when SceneManager is in state PreparingLoad", () => scenes.LoadScene("x"));

        prepared(false);
        AssertThrows<ArgumentException>(
            "Cannot load into a scene from within itself (first-scene)", () => scenes.LoadScene("first-scene"));
        Assert.Throws<ArgumentException>(() => scenes.LoadScene("absent"));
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
        Journal.ThrowAt("y");

        var (running, waiting) = (Request("x"), Request("x"));
        _ = (Request("absent"), Request("y"), Request("z"));
        Assert.Throws<ArgumentException>(() => Request("z"));
        Assert.True(running.Cancel() && waiting.Cancel());
        Request("x");
        Host.Step(10);

        Assert.Equal("cancelled cancelled failed y z sent(z) x sent(x)", Journal.Take());
        Assert.Equal("first-scene y z x", Loaded);
        Assert.Single(Host.TakeFaults());
        Assert.False(scenes.IsManagedSceneLoad("z") || scenes.IsManagedSceneLoad("x"));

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
        var (kept, dropped) = (copies[0]!.RootGameObjectList, copies[1]!.RootGameObjectList);

        copies[1]!.Unload(destroyGameObjects: true);
        Assert.DoesNotContain(dropped, root => root.IsAlive);
        copies[0]!.SetActive(false);
        Assert.DoesNotContain(kept, root => root.IsActive);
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
        Host.ChangeScene();
        Assert.Equal((true, false), (kept.IsAlive, passing.IsAlive));

        Host.LoadScene("scene: [{ name: Bare, components: [!BareInitialiser {}] }]");
        Host.Step(2);
        Assert.False(kept.IsAlive);
    }

    private sealed class BareInitialiser : Hierarchy.Initialiser;
}
