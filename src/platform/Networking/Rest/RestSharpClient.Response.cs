using System.Net;
using RestSharp;
using Vantorel.Execution;
using TransferStatus = RestSharp.ResponseStatus;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    private sealed partial class RestSharpClient
    {
        /// <summary>What both kinds of response share, over the library's untyped or typed response.</summary>
        private abstract class ResponseCommon<TRestResponse>(TRestResponse restResponse, IRequest invokingRequest) : IResponse
            where TRestResponse : RestResponse
        {
            private readonly TRestResponse response = restResponse;
            private readonly IRequest request = invokingRequest;
            private Dictionary<string, object?>? headerObjectsByFieldName;

            public IRequest Request => request;

            public ResponseStatus Status => response.ResponseStatus switch
            {
                _ when response.ErrorException is not null => ResponseStatus.Exception,
                TransferStatus.Completed => ResponseStatus.Completed,
                TransferStatus.Error => ResponseStatus.Error,
                TransferStatus.TimedOut => ResponseStatus.TimedOut,
                var other => throw new InvalidOperationException($"Unexpected response status: {other} from RestSharp"),
            };

            public Exception Exception => response.ErrorException
                ?? throw new InvalidOperationException("Execption has not been set. Check Status for 'Exception' before calling");

            public Error Error => response.ResponseStatus == TransferStatus.Error
                ? new Error(response.ErrorMessage)
                : throw new InvalidOperationException("Error has not been set. Check Status for 'Error' before calling");

            public byte[] RawBytes => CheckCompleted().RawBytes ?? [];

            public string Content => CheckCompleted().Content ?? "";

            public string? ContentType => CheckCompleted().ContentType;

            public long ContentLength => CheckCompleted().ContentLength ?? RawBytes.Length;

            public string ContentEncoding => string.Join(", ", CheckCompleted().ContentEncoding);

            public HttpStatusCode StatusCode => CheckCompleted().StatusCode;

            public int StatusCodeValue => (int)StatusCode;

            // None, rather than the completion check's error, for an exchange that did not complete: an error
            // handler reads it for every outcome.
            public string? ErrorCode => response.ResponseStatus == TransferStatus.Completed
                ? Headers.GetValueOrDefault("EC") as string
                : null;

            public Dictionary<string, object?> Headers => headerObjectsByFieldName ??= (CheckCompleted().Headers ?? [])
                .Concat(response.ContentHeaders ?? [])
                .GroupBy(header => header.Name, header => header.Value)
                .ToDictionary(values => values.Key, object? (values) => string.Join(", ", values));

            // The transfer's own status counts, so a body that could not be converted can still be read.
            protected TRestResponse CheckCompleted() => response.ResponseStatus == TransferStatus.Completed
                ? response
                : throw new InvalidOperationException(
                    "The request did not complete. Check Status for 'Completed' before calling");
        }

        /// <summary>An untyped response, delivered by the execution queue.</summary>
        private sealed class Response(Action<IResponse> action, RestResponse response, IRequest request)
            : ResponseCommon<RestResponse>(response, request), IExecutable
        {
            private readonly Action<IResponse> CompletionAction =
                action ?? throw new InvalidOperationException("Responses with no action are not supported");

            public void Execute() => CompletionAction(this);
        }

        /// <summary>A response with its converted body, delivered by the execution queue.</summary>
        private sealed class Response<TData>(Action<IResponse<TData>> action, RestResponse<TData> response, IRequest request)
            : ResponseCommon<RestResponse<TData>>(response, request), IResponse<TData>, IExecutable
        {
            private readonly Action<IResponse<TData>> CompletionAction =
                action ?? throw new InvalidOperationException("Responses with no action are not supported");

            public TData? Data => CheckCompleted().Data;

            public void Execute() => CompletionAction(this);
        }
    }
}
