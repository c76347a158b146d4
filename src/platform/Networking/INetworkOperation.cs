namespace Vantorel.Networking;

/// <summary>The ways in which a network operation can end without success.</summary>
public interface INetworkOperationCommon<in TStatus>
{
    /// <summary>The peer has answered, but with a status that is no success.</summary>
    void OnIncomplete(TStatus status);

    void OnTimeout();

    void OnFailed(IError error);

    void OnException(Exception exception);

    void OnCancel();
}

/// <summary>The callbacks of a network operation.</summary>
public interface INetworkOperation<in TStatus> : INetworkOperationCommon<TStatus>
{
    void OnComplete(TStatus status);
}

/// <summary>The callbacks of a network operation with a result.</summary>
public interface INetworkOperation<in TStatus, in TData> : INetworkOperationCommon<TStatus>
{
    void OnComplete(TStatus status, TData data);
}
