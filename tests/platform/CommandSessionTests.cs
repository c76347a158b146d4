/*
 * Checks how a session manager hands out, keeps and forgets sessions, how a session announces its
 * actions, and how a response operation reports errors. The constructor starts the framework on a
 * headless host with a Sessions manager, which the tests then ask for Chat sessions. Recorder
 * stands in for the views that send messages and writes to the shared log, as do the typing
 * listener and the actions, so one list shows the order of events.
 */
using Vantorel.Networking;
using static Vantorel.Networking.CommandSessionManager;

namespace Vantorel.Platform.Tests;

public sealed class CommandSessionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TestInitialiser initialiser;
    private readonly Sessions sessions;
    private readonly List<string> log = [];

    public CommandSessionTests()
    {
        initialiser = host.StartFramework(initialiser => initialiser.AcquireManager<Sessions>());
        sessions = initialiser.GetManager<Sessions>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_session_is_kept_by_its_views_until_it_is_forgotten()
    {
        Assert.Throws<NullReferenceException>(() => sessions.AcquireSession<Chat>(null!, out _, out _));
        sessions.AcquireSession<Chat>(new Recorder(log, "first"), out var application, out var game);
        // A second view gets the existing session, and its own sender is not used: the log below
        // never names "second".
        sessions.AcquireSession<Chat>(new Recorder(log, "second"), out var again, out _);
        Assert.Same(application, game);
        Assert.Same(application, again);
        Assert.True(sessions.TryGetSession<Chat>(out var stored) && stored.commandSession is null);

        application!.SendMessage(new Line());
        // Both results are the same object, so unregistering one forgets the other as well, and a
        // second attempt throws.
        sessions.UnregisterSession(game!);
        Assert.Equal(
            "Cannot unregister session - not registered",
            Assert.Throws<InvalidOperationException>(() => sessions.UnregisterSession(application)).Message);
        // After that a new session is made, bound to the sender that asked for it.
        sessions.AcquireSession<Chat>(new Recorder(log, "third"), out var fresh, out _);
        Assert.NotSame(application, fresh);
        fresh!.SendMessage(new Line());
        Assert.Equal(["first Line", "third Line"], log);
    }

    [Fact]
    public void An_action_is_announced_before_and_after_even_when_there_is_none()
    {
        initialiser.NotificationManager.Listen<Chat.Typing>(initialiser, typing => log.Add($"{typing.mode}"));
        var chat = sessions.CreateSession<Chat>();
        chat.Type(() => log.Add("typed"));
        // Without an action the two notifications still come, with nothing in between.
        chat.Type(null);
        Assert.Equal(["Before", "typed", "After", "Before", "After"], log);
    }

    [Fact]
    public void An_error_that_nobody_handles_is_reported_as_unhandled()
    {
        var operation = new SessionResponseOperation();
        // With no handler attached the answer is false, meaning unhandled. It becomes true once
        // one handler declines and a later one accepts.
        Assert.False(operation.OnError(new Line(), null!));
        operation.errorHandler += (_, _) => false;
        operation.errorHandler += (_, _) => true;
        Assert.True(operation.OnError(new Line(), null!));
    }

    private sealed class Sessions : CommandSessionManager;

    private sealed class Line : ISessionMessage;

    /// <summary>
    /// Implements both interfaces in one class, which lets the two results of AcquireSession be the
    /// same object.
    /// </summary>
    private sealed class Chat : CommandSession, IApplicationCommandSession, ISessionAccessor
    {
        public void Close()
        {
        }

        /// <summary>
        /// Each call sends a fresh notification through InvokeAction, which sets its mode before
        /// and after the action.
        /// </summary>
        public void Type(Action? action) => InvokeAction(new Typing(), action);

        /// <summary>Heard before and after typing.</summary>
        public sealed class Typing : ActionNotification;
    }

    private sealed class Recorder(List<string> log, string name) : ISessionSender
    {
        /// <summary>
        /// Logs the sender's name and the message's runtime type, such as "first Line".
        /// </summary>
        public void SendMessage(ISessionMessage message) => log.Add($"{name} {message.GetType().Name}");

        /// <summary>
        /// Both overloads with an operation forward to the plain one, so a message is logged once
        /// whichever is called, and the operation never gets a response.
        /// </summary>
        public void SendMessage(ISessionMessage message, SessionResponseOperation operation) => SendMessage(message);

        public void SendMessageReceiveResponse<TResponse>(ISessionMessage message, SessionResponseOperation operation)
            where TResponse : ISessionMessageResponse => SendMessage(message);
    }
}
