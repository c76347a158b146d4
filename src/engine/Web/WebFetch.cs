using System.Net;

namespace Engine;

/// <summary>A web request or a download to a file, of an http, https or file URL.</summary>
/// <remarks>It never throws, and its outcome appears as a later frame begins. Main thread only.</remarks>
public sealed class WebFetch : IWaitable, IDisposable
{
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });

    private readonly CancellationTokenSource cancellation;

    // The engine's run that the fetch began in; a worker that ends after it has stopped finishes nothing.
    private readonly int run;

    // The worker touches the file only under this lock, so the file is free the moment that Abort returns.
    private readonly Lock sinkGate = new();
    private Stream? sink;

    private WebFetch(string url, string? path, WebLimits limits)
    {
        Url = url;
        cancellation = new CancellationTokenSource(limits.TotalTime);
        run = EngineLoop.Run;
        EngineLoop.Stopped += Abort;
        _ = Task.Run(() => RunAsync(path, limits));
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why it failed: no connection, an error status, a limit, a file that cannot be written, or an abort.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of a request that has succeeded; empty otherwise, and for a download.</summary>
    public byte[] Bytes { get; private set; } = [];

    public static WebFetch Get(string url, WebLimits? limits = null) => new(url, null, limits ?? WebLimits.InMemory);

    /// <summary>Writes the body to a file as it arrives, making its folder. A failure leaves what has arrived by then.</summary>
    public static WebFetch Download(string url, string path, WebLimits? limits = null) =>
        new(url, path, limits ?? WebLimits.ToFile);

    /// <summary>Ends it at once as a failure, unless it is done.</summary>
    public void Abort()
    {
        if (IsDone)
            return;

        cancellation.Cancel();
        CloseSink();
        Finish("The request was aborted.", []);
    }

    /// <inheritdoc cref="Abort"/>
    public void Dispose() => Abort();

    private async Task RunAsync(string? path, WebLimits limits)
    {
        try
        {
            using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token);
            silence.CancelAfter(limits.SilentTime);

            var address = new Uri(Url, UriKind.Absolute);
            var isLocal = address is { IsFile: true, IsUnc: false };
            using var response =
                isLocal ? null : await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            await using var body = response is null
                ? File.OpenRead(address.LocalPath)
                : await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);

            await ReceiveAsync(body, path, limits, silence);
            var bytes = (sink as MemoryStream)?.ToArray() ?? [];
            EngineLoop.Post(run, () => Finish(null, bytes));
        }
        catch (Exception error)
        {
            CloseSink();
            var message = error is OperationCanceledException ? "The request timed out." : error.Message;
            EngineLoop.Post(run, () => Finish(message, []));
        }
    }

    private async Task ReceiveAsync(Stream body, string? path, WebLimits limits, CancellationTokenSource silence)
    {
        UnlessAborted(() => sink = path is null ? new MemoryStream() : CreateFile(path));

        var buffer = new byte[64 << 10];
        for (long total = 0; await body.ReadAsync(buffer, silence.Token) is > 0 and var count;)
        {
            if ((total += count) > limits.MaxBytes)
                throw new IOException($"The response is larger than {limits.MaxBytes} bytes.");

            UnlessAborted(() => sink!.Write(buffer, 0, count));
            silence.CancelAfter(limits.SilentTime);
        }

        UnlessAborted(sink!.Dispose);
    }

    // Without a buffer, a full disk shows in the write and closing cannot fail.
    private static FileStream CreateFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void UnlessAborted(Action useSink)
    {
        lock (sinkGate)
        {
            cancellation.Token.ThrowIfCancellationRequested();
            useSink();
        }
    }

    private void CloseSink()
    {
        lock (sinkGate)
            sink?.Dispose();
    }

    private void Finish(string? error, byte[] bytes)
    {
        if (IsDone)
            return;

        (IsDone, Error, Bytes) = (true, error, bytes);
        EngineLoop.Stopped -= Abort;
        cancellation.CancelAfter(Timeout.Infinite);
    }
}
