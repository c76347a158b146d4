using Vantorel.Cache;

namespace Vantorel.Ui.Tests;

public sealed class VideoPopulatorTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly LoopbackWebServer server = new();
    private readonly List<string> heard = [];
    private readonly UiDataStorageNodeVideoPlayer node;
    private readonly VideoPlayer player;

    public VideoPopulatorTests()
    {
        // The authored address is none that a cache URL can be made of.
        ui.Open(
            "node: !UiDataStorageNodeVideoPlayer",
            "- { name: Video, components: [!RawImage , !VideoPlayer { url: intro.mkv }, !UiVideoPlayerPopulator $node] }");
        (node, player) = (ui.Node<UiDataStorageNodeVideoPlayer>("node"), ui.Find<VideoPlayer>("Video"));
        node.VideoClipIsReady += () => heard.Add("ready");
        node.VideoClipHasReachedEnd += () => heard.Add("end");
    }

    public void Dispose()
    {
        server.Dispose();
        ui.Dispose();
    }

    [Theory]
    [InlineData("url")]
    [InlineData("clip")]
    [InlineData("cache")]
    public void A_video_plays_to_its_end_on_the_image(string source)
    {
        var path = TinyVideo.WriteTo(ui.Host.Profile.Path);
        if (source == "url")
            node.url.Value = path;
        else if (source == "clip")
            node.videoClip.Value = new VideoClip { File = path };
        else
            node.cacheUrl.Value = new CacheUrl(server.Serve("/video.mkv", new WebAnswer(File.ReadAllBytes(path))));

        ui.Host.WaitUntil(() => heard.Count == 2);
        Assert.Equal(["ready", "end"], heard);
        var picture = ui.Find<RawImage>("Video").Texture!;
        Assert.True(picture[8, 7].B > 0.9f && picture[8, 0].R > 0.9f);
    }

    [Fact]
    public void A_download_ends_while_the_object_is_hidden_and_is_not_made_again()
    {
        var address = server.Serve("/video.mkv", new WebAnswer("frames"));
        player.SceneObject.SetActive(false);
        var cached = node.cacheUrl.Value = new CacheUrl(address);
        ui.Host.WaitUntil(() => cached.Complete);

        player.SceneObject.SetActive(true);
        node.cacheUrl.Value = new CacheUrl(address);
        Assert.Equal((true, cached.Path, 1), (player.IsPlaying, player.Url, server.Requests.Count));
        node.cacheUrl.SetEmpty();
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_is_aborted_by_another_source_and_by_the_populators_end(bool destroys)
    {
        var rest = new TaskCompletionSource();
        var address = server.Serve("/video.mkv", new WebAnswer(new byte[200_000]) { SecondHalf = rest.Task });
        var cached = node.cacheUrl.Value = new CacheUrl(address);
        ui.Host.WaitUntil(() => cached.Incomplete);
        if (destroys)
            player.SceneObject.DestroyNow();
        else
            node.url.SetEmpty();

        // A later download of the same answer gives the first one the time to finish, if it were still running.
        rest.SetResult();
        using var later = WebFetch.Get(address);
        ui.Host.WaitUntil(() => later.IsDone);
        ui.Host.Step(2);
        Assert.False(cached.Complete);
        Assert.True(!cached.Incomplete || new FileInfo(cached.DownloadPath).Length < later.Bytes.Length);
    }
}
