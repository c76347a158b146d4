using Vantorel.Profiling;

namespace Vantorel.Networking;

/// <summary>The callbacks of one exchange with a peer.</summary>
public class SessionResponseOperation<TMessage, TMessageResponse, TTransportResponse> where TMessage : notnull
{
    private IPerformanceCounterHandle? performanceCounterHandle;

    public event Action<TMessage, TTransportResponse>? completeAction;

    /// <summary>Raised before <see cref="completeAction"/> when the peer has replied.</summary>
    public event Action<TMessage, TTransportResponse, TMessageResponse>? responseAction;

    /// <summary>A handler answers whether it has dealt with the error; the last one's answer counts.</summary>
    public event Func<TMessage, TTransportResponse, bool>? errorHandler;

    public void Begin(TMessage message) =>
        performanceCounterHandle = PerformanceCounterHelper.BeginTiming($"SessionCommand({message.GetType().Name})");

    public void OnComplete(TMessage message, TTransportResponse transportResponse)
    {
        completeAction?.Invoke(message, transportResponse);
        PerformanceCounterHelper.EndTiming(performanceCounterHandle);
    }

    public void OnResponse(TMessage message, TTransportResponse transportResponse, TMessageResponse response)
    {
        responseAction?.Invoke(message, transportResponse, response);
        OnComplete(message, transportResponse);
    }

    public bool OnError(TMessage message, TTransportResponse transportResponse)
    {
        PerformanceCounterHelper.EndTiming(performanceCounterHandle);
        return errorHandler?.Invoke(message, transportResponse) ?? false;
    }
}

/// <summary>The callbacks of one exchange of a command session.</summary>
public sealed class SessionResponseOperation
    : SessionResponseOperation<ISessionMessage, ISessionMessageResponse, ITransportResponse>;
