/*
 * Runs web fetches against a loopback server and checks how they end: with a body, an error or an
 * abort. The constructor registers four answers, a test starts a fetch, and Finished lets the host
 * run until that fetch is done. xUnit builds a new instance per test case, so no answer, file or
 * profile is shared between cases.
 */
namespace Engine.Tests;

public sealed class WebFetchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackWebServer server = new();

    public WebFetchTests()
    {
        server.Serve("/hello", new WebAnswer("Hello!"));
        server.Serve("/moved", new WebAnswer("", 302) { Headers = { ["Location"] = "/hello" } });
        // Nothing completes this task, so the answer stays half sent until a time limit or an
        // abort ends the fetch.
        server.Serve("/stalled", new WebAnswer("Hello!") { SecondHalf = new TaskCompletionSource().Task });
        server.Serve("/cut", new WebAnswer("Hello!") { SecondHalf = Task.FromException(new IOException()) });
    }

    /// <summary>
    /// No code here creates "new folder", so the download itself has to.
    /// </summary>
    private string FilePath => Path.Combine(host.Profile.Path, "new folder", "file");

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_download_follows_a_redirect_into_a_file_which_a_request_reads_back()
    {
        Assert.True(Finished(WebFetch.Download($"{server.Url}/moved", FilePath)).Succeeded);
        Assert.Equal("Hello!"u8, Finished(WebFetch.Get(new Uri(FilePath).AbsoluteUri)).Bytes);
    }

    /// <summary>
    /// Each stalled row sets one limit to 0.05 s and the other to 600 s, so that either limit has
    /// to fire without the other. The empty text for "/cut" matches whatever message is given.
    /// </summary>
    [Theory]
    [InlineData("/absent", 100, 60, 60, "404")]
    [InlineData("/cut", 100, 60, 60, "")]
    [InlineData("/hello", 5, 60, 60, "larger than 5 bytes")]
    [InlineData("/stalled", 100, 0.05, 600, "timed out")]
    [InlineData("/stalled", 100, 600, 0.05, "timed out")]
    [InlineData("ftp://127.0.0.1/file", 100, 60, 60, "ftp")]
    [InlineData("no address", 100, 60, 60, "URI")]
    public void A_failure_gives_an_error_and_no_body(string url, int maxBytes, double silent, double total, string error)
    {
        var limits = new WebLimits
        {
            MaxBytes = maxBytes,
            SilentTime = TimeSpan.FromSeconds(silent),
            TotalTime = TimeSpan.FromSeconds(total),
        };
        var fetch = Finished(WebFetch.Get(url[0] == '/' ? server.Url + url : url, limits));
        Assert.False(fetch.Succeeded);
        Assert.Contains(error, fetch.Error);
        Assert.Empty(fetch.Bytes);
    }

    [Fact]
    public void An_abort_ends_a_download_at_once_and_frees_its_file_for_the_next()
    {
        var first = WebFetch.Download($"{server.Url}/stalled", FilePath);
        // Three bytes are the first half of "Hello!", so the abort meets a file that is open and
        // partly written.
        host.WaitUntil(() => new FileInfo(FilePath) is { Exists: true, Length: 3 });
        first.Abort();
        Assert.True(first.IsDone);
        // Opening without sharing fails while the download still holds the file.
        File.Open(FilePath, FileMode.Open, FileAccess.Write, FileShare.None).Dispose();

        Finished(WebFetch.Download($"{server.Url}/hello", FilePath));
        Assert.Equal(("Hello!", "The request was aborted."), (File.ReadAllText(FilePath), first.Error));
    }

    private WebFetch Finished(WebFetch fetch)
    {
        // Even a malformed address must not finish inside the call that starts the fetch; its
        // error comes while the host runs.
        Assert.False(fetch.IsDone);
        host.WaitUntil(() => fetch.IsDone);
        return fetch;
    }
}
