using Vantorel;
using Vantorel.SceneManagement;

namespace TestSupport;

/// <summary>Runs the framework on a headless host, through scenes that hold a <see cref="TestInitialiser"/>.</summary>
public static class FrameworkHost
{
    extension(HeadlessHost host)
    {
        /// <summary>Loads the first scene and steps until its loading is complete.</summary>
        public TestInitialiser StartFramework(Action<TestInitialiser>? acquire = null, string? assetScene = null) =>
            AwaitLoading(host, host.LoadFramework(acquire, assetScene));

        /// <summary>Starts the framework with one manager, and whatever that acquires itself.</summary>
        public TManager StartManager<TManager>() where TManager : BaseManager =>
            host.StartFramework(initialiser => initialiser.AcquireManager<TManager>()).GetManager<TManager>();

        /// <summary>Loads the first scene without stepping: its set-up phase runs in the next frame.</summary>
        public TestInitialiser LoadFramework(Action<TestInitialiser>? acquire = null, string? assetScene = null) =>
            Configure(Scenes.Load(AddScene(host, "first-scene", assetScene)).GetRoots(), acquire);

        /// <summary>
        /// Changes scene and steps until loading is complete. Managers that are not acquired again are shut down.
        /// </summary>
        public TestInitialiser ChangeScene(Action<TestInitialiser>? acquire = null, string? assetScene = null)
        {
            var current = Scenes.FindComponents<TestInitialiser>().Single(initialiser => initialiser.Activated);
            var name = AddScene(host, $"after-{current.Scene.Name}", assetScene);
            TestInitialiser? next = null;
            current.NotificationManager.Listen<SceneLoadedNotification>(
                current,
                loaded => next = Configure(loaded.scene.RootGameObjectList, acquire),
                loaded => loaded.scene.Name == name);
            current.SceneManager.LoadScene(name);
            host.StepUntil(() => next is not null);
            return AwaitLoading(host, next!);
        }
    }

    private static string AddScene(HeadlessHost host, string name, string? assetScene)
    {
        ContentTypes.Register(typeof(TestInitialiser).Assembly);
        host.AddContent(
            name, $$"""scene: [{ name: Initialiser, components: [!TestInitialiser { assetSceneName: "{{assetScene}}" }] }]""");
        return name;
    }

    private static TestInitialiser Configure(SceneObject[] roots, Action<TestInitialiser>? acquire)
    {
        var initialiser = roots[0].RequireComponent<TestInitialiser>();
        initialiser.Acquire = acquire;
        return initialiser;
    }

    private static TestInitialiser AwaitLoading(HeadlessHost host, TestInitialiser initialiser)
    {
        host.StepUntil(() => initialiser.HasLoaded);
        return initialiser;
    }
}
