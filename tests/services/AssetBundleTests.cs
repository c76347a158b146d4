/*
 * Runs AssetBundleManager against a loopback web server, from the manifest request to the finished
 * asset. The constructor zips two bundles, a mapping and a manifest, serves them and starts the
 * manager. A test then gives the manager the server address and the manifest's checksum, usually
 * through SetUp, and steps the host until a recorder holds an outcome. The server's request log
 * and the files in the cache folder show which archives were downloaded and which were reused.
 */
using System.IO.Compression;
using Vantorel.AssetManagement;

namespace Vantorel.Services.Tests;

public sealed class AssetBundleTests : IDisposable, BaseManager.IErrorHandler
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackWebServer server = new();
    private readonly List<Action> recoveries = [];
    /// <summary>
    /// Kept in a field so that a test can serve the very bytes whose hash is in the manifest;
    /// zipping the same text again could store another entry time and so give another hash.
    /// </summary>
    private readonly byte[] props = Zip("props/crate.yaml", "template: { components: [!AudioSource { clip: thud }] }");
    private readonly uint crc;
    /// <summary>
    /// Replaced when a test changes scene, so SetUp and Load go through the field to reach the
    /// current manager.
    /// </summary>
    private AssetBundleManager bundles;

    public AssetBundleTests()
    {
        host.AddContent("Configuration/AppConfig", "asset: !ApplicationConfiguration { CurrentPlatformName: Linux }");
        var sounds = Zip("thud.yaml", "asset: !AudioClip { layers: [{ length: 0.5 }] }");
        // The keys take different routes: crate maps to a pair, ghost to a bare bundle name whose
        // archive holds no such asset, and escape to a bundle name that climbs out of its folder.
        var mapping = Zip("data_assetbundle_mapping.yaml", """
            asset: !AssetBundleMapping
              keyList: [crate, ghost, escape]
              valueList: [[props, yaml], props, ../secrets]
            """);
        // Built after the other archives because it embeds their hashes. The bundles props and
        // sounds name each other as dependencies, so following dependencies without remembering
        // the ones already visited would never end.
        var manifest = Zip("AssetBundleManifest.json", $$"""
            {
              "assetbundle_mapping": { "Hash": "{{AssetBundle.HashOf(mapping)}}" },
              "props": { "Hash": "{{AssetBundle.HashOf(props)}}", "Dependencies": ["sounds"] },
              "sounds": { "Hash": "{{AssetBundle.HashOf(sounds)}}", "Dependencies": ["props"] },
              "../secrets": { "Hash": "00" }
            }
            """);
        (string, byte[])[] archives =
            [("Linux", manifest), ("assetbundle_mapping", mapping), ("props", props), ("sounds", sounds)];
        // The manifest is served under the platform name set in AppConfig, which is why its
        // download is known as Linux.
        foreach (var (name, archive) in archives)
            server.Serve($"/{name}", new WebAnswer(archive));
        crc = AssetBundle.CrcOf(manifest);
        bundles = host.StartManager<AssetBundleManager>();
    }

    private string[] Cached => Directory.GetFiles(host.Profile["Vantorel/AssetBundles"]);

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_bundle_and_its_dependency_load_through_the_asset_manager_and_later_from_the_cache()
    {
        SetUp();
        var (withdrawn, crate) = (new OutcomeRecorder<SceneObject>(), new OutcomeRecorder<AudioSource>());
        var assets = bundles.Initialiser.GetManager<AssetManager>();
        // Both loads ask for the same asset and only the first is cancelled, so withdrawing one
        // request must leave the other to complete.
        var handle = assets.LoadAsset("crate", withdrawn);
        assets.LoadAsset("crate", crate);
        handle.Cancel();
        host.WaitUntil(() => crate.HasEnded);
        Assert.Equal([Outcome.Cancelled], withdrawn.Outcomes);
        Assert.Equal(0.5f, crate.Result!.Clip!.Length, 0.1);
        // Manifest, mapping, props and sounds make four requests and four files, so the circular
        // dependency caused no repeated download.
        Assert.Equal((4, 4), (server.Requests.Count, Cached.Length));

        // The cached file is found by the hash at the end of its name. Its content changes but its
        // name does not, so only a check of the bytes can reveal the damage.
        File.WriteAllText(Cached.Single(file => file.EndsWith(AssetBundle.HashOf(props), StringComparison.Ordinal)), "damaged");
        host.ChangeScene();
        bundles =
            host.ChangeScene(initialiser => initialiser.AcquireManager<AssetBundleManager>()).GetManager<AssetBundleManager>();
        SetUp();
        Assert.Equal([Outcome.Completed], Load<SceneObject>("crate"));
        // The first four requests belong to the first run. After them only props is fetched again,
        // while the manifest, the mapping and sounds come from the cache.
        Assert.Equal(["/props"], server.Requests.Skip(4).Select(request => request.Path));
    }

    [Fact]
    public void A_corrupt_bundle_is_refused_and_not_cached_and_the_load_goes_on_after_recovery()
    {
        server.Serve("/props", new WebAnswer(Zip("props/crate.yaml", "template: { name: Forged }")));
        bundles.SetDownloadErrorHandler(this);
        SetUp();
        var crate = new OutcomeRecorder<SceneObject>();
        bundles.LoadAsset("crate", crate);
        // Waiting for sounds as well keeps the next count steady: manifest, mapping and sounds are
        // stored, which makes three, and the refused props is not.
        host.WaitUntil(() => recoveries.Count > 0 && !bundles.IsAssetBundleDownloading("sounds"));
        Assert.Equal((false, 3), (crate.HasEnded, Cached.Length));

        server.Serve("/props", new WebAnswer(props));
        // Single also checks that one failure offered one recovery. The good bytes have to be
        // served first, or the retry would meet the forged archive again.
        recoveries.Single()();
        host.WaitUntil(() => crate.HasEnded);
        Assert.Equal("crate", crate.Result!.Name);
    }

    [Fact]
    public void Unknown_mistyped_and_escaping_names_each_have_one_outcome()
    {
        SetUp();
        // In order: a name with no mapping, a mapped bundle without the asset, an asset of another
        // type and a bundle name that leaves the folder. Load returns the whole list of outcomes,
        // so a load that reported twice would make this list too long.
        Assert.Equal(
            [Outcome.Failed, Outcome.Failed, Outcome.Failed, Outcome.Threw],
            [
                .. Load<SceneObject>("unmapped"), .. Load<SceneObject>("ghost"),
                .. Load<Camera>("crate"), .. Load<SceneObject>("escape"),
            ]);
        Assert.DoesNotContain(server.Requests, request => request.Path.Contains("secrets"));
    }

    [Fact]
    public void A_failed_load_carries_its_request_and_a_failed_download_its_fetch()
    {
        SetUp();
        var (unmapped, ghost) = (new OutcomeRecorder<SceneObject>(), new OutcomeRecorder<SceneObject>());
        bundles.LoadAsset("unmapped", unmapped);
        bundles.LoadAsset("ghost", ghost);
        host.WaitUntil(() => unmapped.HasEnded && ghost.HasEnded);
        Assert.Equal(
            ["unmapped", "ghost"],
            [.. new[] { unmapped, ghost }.Select(load => Assert.IsType<AssetBundleManager.LoadRequest.Error>(load.Error).Request.AssetName)]);
        Assert.True(Assert.IsType<AssetBundleManager.LoadRequest.Error>(ghost.Error).Request.Finished);

        var (downloader, missing) = (new AssetBundleManager.DefaultDownloader(), new OutcomeRecorder<AssetBundle>());
        downloader.Download(server.Url, "missing", crc + 1, missing);
        // This downloader was created without a manager, so the condition calls Update itself to
        // move the fetch along.
        host.WaitUntil(() =>
        {
            downloader.Update();
            return missing.HasEnded;
        });
        Assert.Equal([Outcome.Failed], missing.Outcomes);
        var fetch = Assert.IsType<AssetBundleManager.DefaultDownloader.Entry.Error>(missing.Error).Request;
        Assert.Equal((server.Url + "/missing", true), (fetch.Url, fetch.Error is not null));
    }

    [Fact]
    public void Downloads_can_be_cancelled_before_the_manager_is_ready()
    {
        // SetUp would wait for Ready, by which time the manifest is no longer downloading; a
        // single step leaves that download under way.
        bundles.Setup(server.Url, crc);
        host.Step();
        Assert.True(bundles.IsAssetBundleDownloading("Linux"));
        bundles.CancelDownloads();
        host.Step();
        Assert.False(bundles.IsAssetBundleDownloading("Linux"));
    }

    /// <summary>
    /// Stores the recovery instead of running it, which keeps the load pending until the test has
    /// put the right archive on the server.
    /// </summary>
    void BaseManager.IErrorHandler.OnError(BaseManager manager, string message, Action recovery) => recoveries.Add(recovery);

    private static byte[] Zip(string path, string text)
    {
        var archive = new MemoryStream();
        // Disposal runs in reverse, writer before archive, so the text is flushed and the zip
        // directory written before the bytes are taken. ToArray still works on the stream that the
        // archive has closed.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(path).Open()))
            writer.Write(text);
        return archive.ToArray();
    }

    private void SetUp()
    {
        bundles.Setup(server.Url, crc);
        host.WaitUntil(() => bundles.Ready);
    }

    private Outcome[] Load<T>(string name) where T : EngineObject
    {
        var load = new OutcomeRecorder<T>();
        bundles.LoadAsset(name, load);
        host.WaitUntil(() => load.HasEnded);
        return load.Outcomes;
    }
}
