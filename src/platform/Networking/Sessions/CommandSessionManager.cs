using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Networking;

/// <summary>Keeps one session of each type, bound to its sender, until the manager shuts down.</summary>
/// <remarks>Acquire a type always as itself or always through its two views: each form reads the other's entry as null.</remarks>
public abstract partial class CommandSessionManager : Manager
{
    private readonly Dictionary<Type, StoredSession> sessionMap = [];

    /// <summary>The game's view of a session.</summary>
    public interface ISessionAccessor;

    /// <summary>The application's view of a session.</summary>
    public interface IApplicationCommandSession : ISession
    {
        TCommand CreateCommand<TCommand>() where TCommand : CommandSession.Command, new();
    }

    /// <summary>The session of a type, created if need be. An existing one keeps its sender.</summary>
    public TSession AcquireSession<TSession>(ISessionSender sessionSender) where TSession : CommandSession, new()
    {
        if (TryGetSession<TSession>(out var stored))
            return (TSession)stored.commandSession!;

        var session = Store<TSession>(created => new StoredSession(null, null, created));
        session.Sender = sessionSender;
        return session;
    }

    /// <inheritdoc cref="AcquireSession{TSession}(ISessionSender)"/>
    [SuppressMessage("Usage", "CA2201", Justification = "Callers know a missing sender by this type.")]
    public void AcquireSession<TSession>(
        ISessionSender sessionSender,
        out IApplicationCommandSession? sessionInterface,
        out ISessionAccessor? gameSessionInterface)
        where TSession : CommandSession, IApplicationCommandSession, ISessionAccessor, new()
    {
        if (sessionSender is null)
        {
            throw new NullReferenceException(
                "Session sender cannot be null, otherwise the session will not be able to talk to the outside world.");
        }

        if (!sessionMap.ContainsKey(typeof(TSession)))
            CreateSession<TSession>().Sender = sessionSender;
        GetSession<TSession>(out sessionInterface, out gameSessionInterface);
    }

    /// <summary>Creates a session that is kept by its two views.</summary>
    public TSession CreateSession<TSession>()
        where TSession : CommandSession, IApplicationCommandSession, ISessionAccessor, new() =>
        Store<TSession>(created => new StoredSession(created, created, null));

    public bool GetSession<TSession>(out IApplicationCommandSession? sessionInterface, out ISessionAccessor? gameSessionInterface)
    {
        var found = TryGetSession<TSession>(out var stored);
        (sessionInterface, gameSessionInterface) = (stored?.session, stored?.gameSession);
        return found;
    }

    public bool TryGetSession<TSession>([NotNullWhen(true)] out StoredSession? storedSession) =>
        sessionMap.TryGetValue(typeof(TSession), out storedSession);

    public void UnregisterSession(ISessionAccessor session) => UnregisterSession(session.GetType());

    public void UnregisterSession(IApplicationCommandSession session) => UnregisterSession(session.GetType());

    /// <summary>Forgets a session without disposing it.</summary>
    public void UnregisterSession(Type type)
    {
        if (!sessionMap.Remove(type))
            throw new InvalidOperationException("Cannot unregister session - not registered");
    }

    private TSession Store<TSession>(Func<TSession, StoredSession> describe) where TSession : CommandSession, new()
    {
        var session = new TSession();
        RegisterManagedObject<CommandSessionManager, TSession>(session);
        if (!sessionMap.TryAdd(typeof(TSession), describe(session)))
            throw new InvalidOperationException($"Session of type {typeof(TSession).Name} already exists");

        PersistManagedObject(session);
        return session;
    }

    /// <summary>A session, either by its two views or as itself.</summary>
    public sealed record StoredSession(
        IApplicationCommandSession? session, ISessionAccessor? gameSession, CommandSession? commandSession);
}
