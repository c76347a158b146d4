/*
 * Plays a tiny generated video from several kinds of source and checks the events, the picture and
 * the timing, then the reports for input that cannot be played. The handlers added in the
 * constructor note the colours on screen at the moment of each event, so one list proves both the
 * order of events and the frame shown. Playback advances only while WaitUntil runs the host.
 */
namespace Engine.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackWebServer server = new();
    private readonly VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
    private readonly List<string> events = [];

    public VideoPlayerTests()
    {
        player.Prepared += () => events.Add($"ready {Shown()}");
        player.EndReached += () => events.Add($"end {Shown()}");

        // The picture is 8 rows high, so these are its two edge rows. The last frame differs
        // between them, and upside down it would read "red over blue".
        string Shown() => $"{Name(player.Texture[8, 7])} over {Name(player.Texture[8, 0])}";
        static string Name(Colour colour) => colour.R > 0.9f ? "red" : colour.B > 0.9f ? "blue" : $"{colour}";
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("path")]
    [InlineData("file")]
    [InlineData("http")]
    [InlineData("clip")]
    public void A_video_plays_to_its_end_upright_and_no_faster_than_its_time(string source)
    {
        var path = TinyVideo.WriteTo(host.Profile.Path);
        player.Url = source switch
        {
            "file" => new UriBuilder("file", "") { Path = path.Replace("%", "%25") }.Uri.AbsoluteUri,
            "http" => server.Serve("/video", new WebAnswer(File.ReadAllBytes(path))),
            _ => path,
        };
        if (source == "clip")
            player.Clip = new VideoClip { File = Path.GetRelativePath(Device.Facts.ShippedDataFolder, path) };

        player.Play();
        // Stopping early ends the wait as well, so a failed start shows up in the comparison of
        // events.
        host.WaitUntil(() => events.Count > 0 || !player.IsPlaying);
        // The clock starts only once the video is ready, so time spent opening it cannot pass for
        // playing time.
        var start = FrameClock.RealTime;
        host.WaitUntil(() => !player.IsPlaying);
        Assert.Equal(["ready red over red", "end blue over red"], events);
        Assert.Equal(new Vector2(16, 8), player.Texture.Size);
        Assert.True(FrameClock.RealTime - start > 0.35);
    }

    [Fact]
    public void A_loop_reaches_its_end_in_every_lap_but_is_prepared_once()
    {
        (player.Url, player.Loop) = (TinyVideo.WriteTo(host.Profile.Path), true);
        player.Play();
        // Three events are one preparation and two ends, so the second lap did not prepare again.
        host.WaitUntil(() => events.Count == 3);
        Assert.Equal(["ready red over red", "end blue over red", "end blue over red"], events);
        Assert.True(player.IsPlaying);
    }

    [Theory]
    [InlineData("-version", "cannot be decoded")]
    [InlineData("concat:a|b", "Only files")]
    public void What_is_no_video_is_reported(string url, string error)
    {
        player.Url = url;
        player.Play();
        // A failure stops the player by itself. It must leave exactly one fault and raise neither
        // event.
        host.WaitUntil(() => !player.IsPlaying);
        Assert.Contains(error, Assert.Single(host.TakeFaults()).Message);
        Assert.Empty(events);
    }

    [Fact]
    public void A_missing_program_is_named()
    {
        using var decoder = new VideoDecoder("video.mp4", "no-such-decoder");
        // The missing program does not throw from the constructor; the decoder ends and keeps the
        // reason in Error.
        host.WaitUntil(() => decoder.HasEnded);
        Assert.Contains("\"no-such-decoder\", which is not installed", decoder.Error);
    }
}
