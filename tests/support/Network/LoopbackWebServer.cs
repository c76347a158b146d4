using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>A request that a <see cref="LoopbackWebServer"/> has received. The target is the path with its query.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>What a <see cref="LoopbackWebServer"/> answers.</summary>
public sealed record WebAnswer(byte[] Body, int Status = 200)
{
    public WebAnswer(string text, int status = 200) : this(Encoding.UTF8.GetBytes(text), status)
    {
    }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>The second half of the body is held back until this ends, and never sent if it fails.</summary>
    public Task SecondHalf { get; init; } = Task.CompletedTask;
}

/// <summary>A real HTTP server on a free loopback port. A path that has no answer gives 404.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, WebAnswer>> routes = [];
    private readonly ConcurrentQueue<ReceivedRequest> requests = [];

    public LoopbackWebServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a closing slash.</summary>
    public string Url { get; }

    /// <summary>In the order of arrival.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    /// <summary>Sets the answer for a path that starts with "/", and returns its URL.</summary>
    public string Serve(string path, WebAnswer answer) => Serve(path, _ => answer);

    /// <inheritdoc cref="Serve(string, WebAnswer)"/>
    /// <remarks>The function runs on another thread.</remarks>
    public string Serve(string path, Func<ReceivedRequest, WebAnswer> answer)
    {
        routes[path] = answer;
        return Url + path;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    // Latin-1 has a character for every byte, so one reader serves both the head and the body.
    private static async Task<ReceivedRequest> ReadAsync(StreamReader reader)
    {
        var first = (await reader.ReadLineAsync())?.Split(' ') ?? throw new EndOfStreamException();
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new StringBuilder();
        if (headers.TryGetValue("Content-Length", out var length))
            await TakeAsync(int.Parse(length, CultureInfo.InvariantCulture));
        else if (headers.ContainsKey("Transfer-Encoding"))
        {
            for (var size = -1; size != 0; await reader.ReadLineAsync())
                await TakeAsync(size = Convert.ToInt32(await reader.ReadLineAsync(), 16));
        }

        return new ReceivedRequest(first[0], first[1], headers, Encoding.Latin1.GetBytes(body.ToString()));

        async Task TakeAsync(int count)
        {
            var piece = new char[count];
            body.Append(piece, 0, count == 0 ? 0 : await reader.ReadBlockAsync(piece));
        }
    }

    private async Task AcceptAsync()
    {
        while (true)
            _ = AnswerAsync(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    private async Task AnswerAsync(TcpClient accepted)
    {
        using var client = accepted;
        var stream = client.GetStream();
        var request = await ReadAsync(new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false));
        requests.Enqueue(request);

        var answer = routes.GetValueOrDefault(request.Path)?.Invoke(request) ?? new WebAnswer("Not found", 404);
        var headers = string.Concat(answer.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        await stream.WriteAsync(Encoding.Latin1.GetBytes(
            $"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}\r\n{headers}"
            + $"Content-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(answer.Body.AsMemory(..(answer.Body.Length / 2)));
        await answer.SecondHalf.WaitAsync(stopping.Token);
        await stream.WriteAsync(answer.Body.AsMemory((answer.Body.Length / 2)..));
    }
}
