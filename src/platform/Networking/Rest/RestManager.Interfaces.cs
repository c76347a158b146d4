using System.Net;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    /// <summary>Makes the requests to one base URL.</summary>
    public interface IClient
    {
        /// <summary>The seconds that a whole transfer may take, kept in whole milliseconds; 0 is unlimited.</summary>
        float Timeout { get; set; }

        /// <summary>The seconds that the body of a response may stall; 0 is unlimited.</summary>
        float ReadWriteTimeout { get; set; }

        IRequest CreateRequest(RequestMethod method);

        /// <summary>The resource is relative to the base URL, and may hold named segments in braces.</summary>
        IRequest CreateRequest(string resource, RequestMethod method);

        void AddResponseSerialiser(ISerialiser serialiser);

        /// <summary>Ends the client and aborts its requests.</summary>
        void Release();
    }

    /// <summary>One request. Once sent it has exactly one outcome: a response, or its cancel action.</summary>
    public interface IRequest : ITransportRequest
    {
        RequestFormat Format { set; }

        IJsonSerialiser JsonSerialiser { set; }

        IXmlSerialiser XmlSerialiser { set; }

        string Uri { get; }

        /// <summary>Every parameter, for diagnostics.</summary>
        string Content { get; }

        Dictionary<string, object?> Headers { get; }

        /// <summary>In seconds; 0 leaves it to the client.</summary>
        float Timeout { get; set; }

        /// <inheritdoc cref="Timeout"/>
        float ReadWriteTimeout { get; set; }

        /// <summary>Serialises an object in the request's present format.</summary>
        void AddBody(object body);

        void AddJsonBody(string json);

        /// <summary>A value with a line break is refused.</summary>
        void AddHeader(string name, string value);

        void AddQueryParameter(string name, string value);

        /// <summary>Fills a named segment of the resource with an escaped value.</summary>
        void AddUrlSegmentParameter(string name, string value);

        /// <summary>Makes a request that has not been sent cancel itself when it is.</summary>
        void Abort();

        /// <summary>The response comes on the main thread; an abort in flight is reported on a worker thread.</summary>
        IHandle Send(Action<IResponse>? responseAction, Action? cancelAction);

        /// <inheritdoc cref="Send"/>
        IHandle Send<TData>(Action<IResponse<TData>>? responseAction, Action? cancelAction);
    }

    /// <summary>How a transfer ended. Test <see cref="Status"/> first: what does not apply to it throws.</summary>
    public interface IResponse : ITransportResponse
    {
        IRequest Request { get; }

        ResponseStatus Status { get; }

        Exception Exception { get; }

        Error Error { get; }

        byte[] RawBytes { get; }

        string Content { get; }

        string? ContentType { get; }

        long ContentLength { get; }

        string ContentEncoding { get; }

        HttpStatusCode StatusCode { get; }

        /// <summary>By exact name. The values of a repeated header are joined by ", ".</summary>
        Dictionary<string, object?> Headers { get; }
    }

    /// <summary>A response with its body converted. A success whose body cannot be converted is an exception.</summary>
    public interface IResponse<out TData> : IResponse
    {
        TData? Data { get; }
    }

    /// <summary>A transfer's failure that has no exception.</summary>
    public sealed class Error(string? errorMessage) : IError
    {
        public string? Message => errorMessage;

        public void Log()
        {
        }
    }
}
