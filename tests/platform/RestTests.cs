using System.Collections.Concurrent;
using Vantorel.Json;
using Vantorel.Networking;
using static Vantorel.Networking.RestManager;

namespace Vantorel.Platform.Tests;

public sealed class RestTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackWebServer server = new();
    private readonly ConcurrentQueue<string> log = [];
    private readonly RestManager rest;
    private readonly IClient client;

    public RestTests()
    {
        rest = host.StartFramework(initialiser =>
        {
            initialiser.AcquireManager<RestManager>();
            initialiser.AcquireManager<Sessions>();
        }).GetManager<RestManager>();
        client = rest.CreateClient(server.Url, SubSystem.RestSharp, persistDeactivate: false);
        server.Serve("/stalls", new WebAnswer("never whole") { SecondHalf = new TaskCompletionSource().Task });
        server.Serve("/coins", request => Json(request.Text is "" ? "{\"Coins\":1}" : request.Text));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_error_status_is_a_completed_transfer_and_outside_text_cannot_reshape_the_request()
    {
        server.Serve(
            "/users/a%2F..%3Fb",
            new WebAnswer("Busy", 503) { Headers = { ["EC"] = "E7", ["Set-Cookie"] = "a=1\r\nSet-Cookie: b=2" } });
        var request = client.CreateRequest("users/{name}", RequestMethod.Merge);
        request.AddUrlSegmentParameter("name", "a/..?b");
        request.AddQueryParameter("q", "x&y");
        Assert.Throws<ArgumentException>(() => request.AddHeader("Note", "a\r\nAdmin: yes"));
        Assert.Throws<ArgumentException>(() => request.AddUrlSegmentParameter("other", ".."));

        var response = Fetch<object>(request);
        Assert.Equal(
            (ResponseStatus.Completed, 503, "Busy", "E7"),
            (response.Status, response.StatusCodeValue, response.Content, response.ErrorCode));
        Assert.Equal("a=1, b=2", response.Headers["Set-Cookie"]);
        Assert.Equal(
            "Error has not been set. Check Status for 'Error' before calling",
            Assert.Throws<InvalidOperationException>(() => response.Error).Message);
        Assert.Equal(
            "Execption has not been set. Check Status for 'Exception' before calling",
            Assert.Throws<InvalidOperationException>(() => response.Exception).Message);
        Assert.Equal(("MERGE", "q=x%26y"), (server.Requests[0].Method, server.Requests[0].Target.Split('?')[1]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_are_converted_both_ways_and_a_malformed_one_is_an_exception(bool ownSerialiser)
    {
        var (request, malformed) =
            (client.CreateRequest("coins", RequestMethod.Post), client.CreateRequest("coins", RequestMethod.Put));
        if (ownSerialiser)
        {
            request.JsonSerialiser = new Serialiser();
            client.AddResponseSerialiser(new Serialiser());
        }

        request.AddBody(new Purse(7));
        malformed.AddJsonBody("{broken");

        Assert.Equal(new Purse(7), Fetch<Purse>(request).Data);
        Assert.Equal(ownSerialiser, server.Requests[0].Text.Contains("Coins"));
        var response = Fetch<Purse>(malformed);
        Assert.Equal((ResponseStatus.Exception, "{broken"), (response.Status, response.Content));
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0, 0.2f)]
    public void A_stalled_answer_times_out(float total, float stall)
    {
        var request = client.CreateRequest("stalls", RequestMethod.Get);
        (request.Timeout, request.ReadWriteTimeout) = (total, stall);
        var response = Fetch<Purse>(request);
        Assert.Equal((ResponseStatus.TimedOut, null), (response.Status, response.ErrorCode));
        Assert.Throws<InvalidOperationException>(() => response.Content);
    }

    [Fact]
    public void An_unreachable_server_is_an_exception()
    {
        var unreachable = rest.CreateClient("http://127.0.0.1:1", SubSystem.RestSharp, persistDeactivate: false);
        var response = Fetch<Purse>(unreachable.CreateRequest(RequestMethod.Get));
        Assert.Equal((ResponseStatus.Exception, null), (response.Status, response.ErrorCode));
    }

    [Fact]
    public void An_aborted_request_only_cancels_and_never_reaches_the_server()
    {
        var (unsent, aborted) =
            (client.CreateRequest("coins", RequestMethod.Get), client.CreateRequest("coins", RequestMethod.Get));
        Assert.False(((IHandle)unsent).Cancel());

        aborted.Abort();
        var handle = aborted.Send(_ => log.Enqueue("answered"), () => log.Enqueue("cancelled"));
        Assert.Equal(["cancelled"], log);
        Assert.True(handle.Cancel());
        host.Step(3);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Time_limits_are_kept_in_whole_milliseconds_and_only_one_transport_exists()
    {
        (client.Timeout, client.ReadWriteTimeout) = (2.5f, 0.0015f);
        Assert.Equal((2.5f, 0.001f), (client.Timeout, client.ReadWriteTimeout));
        Assert.Equal(
            "Rest SubSystem 5 is not implemented",
            Assert.Throws<NotImplementedException>(() => rest.CreateClient(server.Url, (SubSystem)5, false)).Message);
    }

    [Fact]
    public void A_queue_gives_each_request_one_outcome_through_time_outs_malformed_bodies_and_errors()
    {
        server.Serve("/broken", Json("{broken"));
        server.Serve("/fails", new WebAnswer("", 500) { Headers = { ["EC"] = "E5" } });
        var queue = rest.CreateQueue();
        var stalled = client.CreateRequest("stalls", RequestMethod.Get);
        stalled.Timeout = 0.2f;
        foreach (var request in (IRequest[])[
            stalled, client.CreateRequest("broken", RequestMethod.Get), client.CreateRequest("fails", RequestMethod.Get)])
        {
            queue.QueueRequest<Purse>(
                request,
                response => log.Enqueue($"{response.Status} {response.Request.Uri[^6..]}"),
                () => log.Enqueue("cancelled"));
        }

        host.WaitUntil(() => log.Count == 3);
        host.Step(3);
        Assert.Equal(["TimedOut stalls", "Exception broken", "Completed /fails"], log);
    }

    [Fact]
    public void A_queue_goes_on_in_order_past_aborts_withdrawals_and_throwing_actions()
    {
        var queue = rest.CreateQueue();
        var handles = "stalls coins coins coins".Split(' ').Select((resource, number) => queue.QueueRequest(
            client.CreateRequest(resource, RequestMethod.Get),
            _ => NoteAndThrow($"{number} answered"),
            () => log.Enqueue($"{number} cancelled"))).ToArray();
        host.WaitUntil(() => server.Requests.Count == 1);
        Assert.True(handles[2].Cancel() && !handles[2].Cancel() && handles[0].Cancel());

        host.WaitUntil(() => log.Count == 4);
        Assert.Equal(["2 cancelled", "0 cancelled", "1 answered", "3 answered"], log);
    }

    [Fact]
    public void Releasing_a_client_cancels_its_requests_even_when_a_cancel_action_throws()
    {
        var queue = rest.CreateQueue();
        queue.QueueRequest(client.CreateRequest("stalls", RequestMethod.Get), null, () => NoteAndThrow("in flight"));
        queue.QueueRequest(client.CreateRequest("coins", RequestMethod.Get), null, () => log.Enqueue("waiting"));
        host.WaitUntil(() => server.Requests.Count == 1);

        client.Release();
        host.WaitUntil(() => host.TakeFaults() is [_]);
        Assert.Equal(["in flight", "waiting"], log);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_next_set_up_phase_aborts_the_requests_of_a_client_that_does_not_persist()
    {
        var release = new TaskCompletionSource();
        server.Serve("/slow", new WebAnswer("{\"Coins\":2}") { SecondHalf = release.Task });
        var persistent = rest.CreateClient(server.Url, SubSystem.RestSharp, persistDeactivate: true);
        client.CreateRequest("stalls", RequestMethod.Get)
            .Send(_ => log.Enqueue("stalled answered"), () => log.Enqueue("stalled cancelled"));
        persistent.CreateRequest("slow", RequestMethod.Get).Send<Purse>(
            response => log.Enqueue($"slow {response.Data!.Coins}"), () => log.Enqueue("slow cancelled"));
        host.WaitUntil(() => server.Requests.Count == 2);

        host.ChangeScene(initialiser =>
        {
            initialiser.AcquireManager<RestManager>();
            initialiser.AcquireManager<Sessions>();
        });
        host.WaitUntil(() => log.Count == 1);
        release.SetResult();
        host.WaitUntil(() => log.Count == 2);
        Assert.Equal(["stalled cancelled", "slow 2"], log);
    }

    [Fact]
    public void A_command_takes_effect_at_once_and_its_exchange_ends_in_one_response_or_error()
    {
        server.Serve("/broken", Json("{broken"));
        server.Serve("/fails", new WebAnswer("", 500) { Headers = { ["EC"] = "E5" } });
        var sessions = rest.Initialiser.GetManager<Sessions>();
        var bank = sessions.AcquireSession<Bank>(new RestSender(client));
        Assert.Same(bank, sessions.AcquireSession<Bank>(null!));

        var operation = new SessionResponseOperation();
        operation.responseAction += (_, _, reply) => log.Enqueue($"{((Purse)reply).Coins}");
        operation.completeAction += (_, transport) => log.Enqueue($"{transport.StatusCodeValue}");
        operation.errorHandler += (message, transport) =>
        {
            // What the peer's code says is read whatever the outcome: none when the exchange did not complete.
            log.Enqueue($"{((Deposit)message).Target} {((IResponse)transport).Status} {transport.ErrorCode ?? "none"}");
            return true;
        };
        foreach (var target in (string[])["coins", "fails", "broken", "stalls"])
        {
            var deposit = bank.CreateCommand<Deposit>();
            deposit.Target = target;
            bank.SendMessageReceiveResponse<Purse>(deposit, operation);
        }

        Assert.Equal(4, bank.Coins);
        host.WaitUntil(() => log.Count == 5);
        host.Step(3);
        Assert.Equal(["1", "200", "broken Exception none", "fails Completed E5", "stalls TimedOut none"], log.Order());
        Assert.Equal(log.ToList().IndexOf("1") + 1, log.ToList().IndexOf("200"));
    }

    private static WebAnswer Json(string text) => new(text) { Headers = { ["Content-Type"] = "application/bank+json" } };

    private void NoteAndThrow(string note)
    {
        log.Enqueue(note);
        throw new InvalidOperationException(note);
    }

    private IResponse<T> Fetch<T>(IRequest request)
    {
        List<IResponse<T>?> outcomes = [];
        request.Send<T>(outcomes.Add, () => outcomes.Add(null));
        host.WaitUntil(() => outcomes.Count > 0);
        host.Step(3);
        return Assert.Single(outcomes)!;
    }

    public sealed record Purse(int Coins) : ISessionMessageResponse;

    private sealed class Serialiser : JsonSerialiserCommon
    {
        public override string Serialise(object requestObject) => JsonDotNetHelper.SerialiseObject(requestObject);

        public override TData Deserialise<TData>(string responseData) => JsonDotNetHelper.DeserialiseObject<TData>(responseData)!;
    }

    private sealed class Sessions : CommandSessionManager;

    private sealed class Bank : CommandSessionManager.CommandSession
    {
        public int Coins { get; set; }
    }

    private sealed class Deposit : CommandSessionManager.CommandSession.RestCommand, ISessionMessage
    {
        public string Target { get; set; } = "coins";

        public override string Resource => Target;
        public override Dictionary<string, string> Headers => [];
        public override List<KeyValuePair<string, string>> QueryParameters => [];
        public override RequestMethod Method => RequestMethod.Post;

        public override void Process() => ((Bank)session).Coins++;
    }

    private sealed class RestSender(IClient client) : ISessionSender
    {
        public void SendMessage(ISessionMessage message) => SendMessage(message, new());

        // Any answer but a readable success is an error of the exchange.

        public void SendMessage(ISessionMessage message, SessionResponseOperation operation) =>
            SendMessageReceiveResponse<Purse>(message, operation);

        public void SendMessageReceiveResponse<TResponse>(ISessionMessage message, SessionResponseOperation operation)
            where TResponse : ISessionMessageResponse
        {
            var command = (Deposit)message;
            var request = client.CreateRequest(command.Resource, command.Method);
            request.Timeout = command.Target == "stalls" ? 0.2f : 0;
            request.Send<TResponse>(
                response =>
                {
                    if (response is { Status: ResponseStatus.Completed, StatusCodeValue: 200 })
                        operation.OnResponse(message, response, response.Data!);
                    else
                        operation.OnError(message, response);
                },
                null);
        }
    }
}
