/*
 * Tests the nodes that fetch something after the panel has opened: pictures from a web address,
 * prefabs and sprites by name, a particle trigger and the manager's default material. The two
 * picture nodes share one cache folder, and a loopback server supplies answers and counts
 * requests. Web tests wait for a condition, since network time is not tied to frames, while
 * content tests step a fixed number of frames.
 */
using Vantorel.Cache;

namespace Vantorel.Ui.Tests;

public sealed class LoadingNodeTests : IDisposable
{
    /// <summary>
    /// The width of 3 tells this picture apart from the 1 and 7 pixel wide ones that the tests use
    /// beside it.
    /// </summary>
    private static readonly byte[] Png = Texture.Paint(3, 2, (_, _) => Colour.White).EncodePng();

    private readonly UiHarness ui = new();
    private readonly LoopbackWebServer server = new();
    private readonly UiDataStorageNodeImageUrl first, second;

    public LoadingNodeTests()
    {
        ui.Open("""
            first: !UiDataStorageNodeImageUrl { cacheFolder: Pictures }
            second: !UiDataStorageNodeImageUrl { cacheFolder: Pictures }
            card: !UiDataStorageNodePrefabReference
            icon: !UiDataStorageNodeImageReference
            burst: !UiDataStorageNodeParticlePrefab
            """);
        (first, second) = (ui.Node<UiDataStorageNodeImageUrl>("first"), ui.Node<UiDataStorageNodeImageUrl>("second"));
    }

    public void Dispose()
    {
        ui.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_picture_is_fetched_once_and_then_served_from_the_cache()
    {
        var url = server.Serve("/a.png", new WebAnswer(Png));

        // Neither the repeated address nor the second node causes another request: both nodes get
        // the picture from a single fetch.
        first.Url = url;
        first.Url = url;
        second.Url = url;
        ui.Host.WaitUntil(() => second.texture.Assigned);

        Assert.Equal((3, 3, 1), (first.texture.Value!.Width, second.texture.Value!.Width, server.Requests.Count));
        Assert.Equal(Png, File.ReadAllBytes(CacheFile(url)));
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(200, false)]
    public void A_failure_keeps_the_old_picture_caches_nothing_and_can_be_tried_again(int status, bool isPicture)
    {
        var old = first.texture.Value = new Texture(1, 1);
        // The first case sends a valid picture with an error status, the second sends bytes that
        // are no picture with a good status, so both checks are needed to pass.
        var url = server.Serve("/a.png", new WebAnswer(isPicture ? Png : [1, 2, 3], status));

        first.Url = url;
        // A failed load unsets the address, which is the signal to wait for. It also lets the same
        // address count as new below.
        ui.Host.WaitUntil(() => !first.imageUrl.Assigned);
        Assert.Same(old, first.texture.Value);
        Assert.False(File.Exists(CacheFile(url)));

        first.Url = server.Serve("/a.png", new WebAnswer(Png));
        ui.Host.WaitUntil(() => File.Exists(CacheFile(url)));
        Assert.Equal(3, first.texture.Value!.Width);
    }

    [Fact]
    public void A_new_address_hands_the_old_cache_file_to_whoever_waits()
    {
        var never = new TaskCompletionSource();
        // The second half of this answer is held back, so the first node keeps the download open
        // while the second node waits for the same cache file.
        var url = server.Serve("/slow.png", new WebAnswer(Png) { SecondHalf = never.Task });
        first.Url = url;
        second.Url = url;
        ui.Host.WaitUntil(() => server.Requests.Count == 1);

        // Only a fresh request can receive this complete answer. It is made once the first node
        // moves on and the second takes over the file.
        server.Serve("/slow.png", new WebAnswer(Png));
        first.Url = server.Serve("/other.png", new WebAnswer(new Texture(7, 7).EncodePng()));
        ui.Host.WaitUntil(() => File.Exists(CacheFile(first.imageUrl.Value!)) && File.Exists(CacheFile(url)));

        Assert.Equal((7, 3), (first.texture.Value!.Width, second.texture.Value!.Width));
        never.SetCanceled();
    }

    [Fact]
    public void A_local_file_is_refused()
    {
        // The file exists and holds a valid picture, so the refusal comes from the kind of address
        // and not from a failed read.
        var path = Path.Combine(ui.Host.Profile.Path, "private.png");
        File.WriteAllBytes(path, Png);
        first.Url = new Uri(path).AbsoluteUri;
        Assert.False(first.imageUrl.Assigned);
    }

    [Fact]
    public void A_name_that_failed_to_load_can_be_tried_again()
    {
        var (card, icon) = (ui.Node<UiDataStorageNodePrefabReference>("card"), ui.Node<UiDataStorageNodeImageReference>("icon"));
        List<string> loaded = [];
        card.onLoaded += template => loaded.Add(template.Name);
        (card.Reference, icon.Reference) = ("late-card", "late-icon");
        // Both names fail here because their content is added further down. The failure must not
        // be remembered, or assigning the same names again would do nothing.
        ui.Host.Step(3);
        Assert.False(card.prefab.Assigned || icon.sprite.Assigned);

        ui.Host.AddContent("late-card", "template: {}");
        ui.Host.AddContent("late-icon", "asset: !SpriteReference { sprite: !CircleSprite {} }");
        (card.Reference, icon.Reference) = ("late-card", "late-icon");
        ui.Host.Step(3);
        Assert.IsType<CircleSprite>(icon.sprite.Value);

        // The first of these is overtaken, and the last is no news.
        Array.ForEach(["panel", "late-card", "late-card"], name => card.Reference = name);
        ui.Host.Step(3);
        Assert.Equal(["late-card", "late-card"], loaded);
    }

    [Fact]
    public void A_particle_trigger_lasts_to_the_end_of_the_next_frame()
    {
        var burst = ui.Node<UiDataStorageNodeParticlePrefab>("burst");
        EngineLoop.Post(burst.Trigger);

        ui.Host.Step();
        Assert.True(burst.active.Value);
        // The value is unset rather than written as false, hence the check of Assigned.
        ui.Host.Step();
        Assert.False(burst.active.Assigned);
    }

    [Fact]
    public void The_manager_is_ready_once_it_has_loaded_its_greyscale_material()
    {
        Assert.False(ui.Manager.Ready);
        ui.Manager.LoadDefaultAssets();
        ui.Host.StepUntil(() => ui.Manager.Ready);
        Assert.Equal(Shader.UiGreyscale, ui.Manager.GreyscaleMaterial!.Shader);
    }

    /// <summary>
    /// The folder must match the cacheFolder of the nodes in the constructor, or the tests would
    /// look for files in the wrong place.
    /// </summary>
    private static string CacheFile(string url) => CacheManager.GetPath("Pictures", url, null).pathString;
}
