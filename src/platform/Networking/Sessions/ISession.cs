namespace Vantorel.Networking;

/// <summary>Anything that is sent through a session.</summary>
public interface ISessionMessage;

/// <summary>A peer's reply to a message.</summary>
public interface ISessionMessageResponse;

/// <summary>The transport of a session. Each exchange with an operation reports exactly one outcome on it.</summary>
public interface ISessionSender
{
    void SendMessage(ISessionMessage message);

    /// <summary>Ends with the operation's completion or error.</summary>
    void SendMessage(ISessionMessage message, SessionResponseOperation operation);

    /// <summary>Ends with the operation's response or error.</summary>
    void SendMessageReceiveResponse<TResponse>(ISessionMessage message, SessionResponseOperation operation)
        where TResponse : ISessionMessageResponse;
}

/// <summary>A conversation with a remote service.</summary>
public interface ISession
{
    void Close();

    void SendMessage(ISessionMessage message);

    void SendMessage(ISessionMessage message, SessionResponseOperation operation);

    void SendMessageReceiveResponse<TResponse>(ISessionMessage message, SessionResponseOperation operation)
        where TResponse : ISessionMessageResponse;
}
