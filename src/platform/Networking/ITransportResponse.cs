namespace Vantorel.Networking;

/// <summary>A request of any transport.</summary>
public interface ITransportRequest;

/// <summary>A response of any transport.</summary>
public interface ITransportResponse
{
    /// <summary>An HTTP status code, or the transport's equivalent.</summary>
    int StatusCodeValue { get; }

    /// <summary>The application's own error code, if the peer gave one.</summary>
    string? ErrorCode { get; }
}
