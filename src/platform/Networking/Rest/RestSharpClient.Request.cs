using RestSharp;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    private sealed partial class RestSharpClient
    {
        private sealed partial class Request(RestSharpClient client, RestRequest request) : IRequest, IHandle
        {
            private int timeout;
            private int readWriteTimeout;

            public RequestFormat Format
            {
                set => request.RequestFormat = ConvertRequestFormat(value);
            }

            public IJsonSerialiser JsonSerialiser { private get; set; } = null!;

            public IXmlSerialiser XmlSerialiser { private get; set; } = null!;

            public string Uri => client.restClient.BuildUri(request).AbsoluteUri;

            public string Content => string.Join(' ', request.Parameters);

            public Dictionary<string, object?> Headers => request.Parameters
                .OfType<HeaderParameter>()
                .ToDictionary(header => header.Name, object? (header) => header.Value);

            public float Timeout
            {
                get => MillisecondsToSeconds(timeout);
                set => timeout = SecondsToMilliseconds(value);
            }

            public float ReadWriteTimeout
            {
                get => MillisecondsToSeconds(readWriteTimeout);
                set => readWriteTimeout = SecondsToMilliseconds(value);
            }

            public void AddBody(object body)
            {
                var isJson = request.RequestFormat == DataFormat.Json;
                if ((isJson ? JsonSerialiser : (ISerialiser?)XmlSerialiser) is { } serialiser)
                {
                    var adapter = new RestSharpSerialiser(serialiser);
                    request.AddStringBody(adapter.Serialize(body) ?? "", adapter.ContentType);
                }
                else
                    request.AddBody(body, isJson ? ContentType.Json : ContentType.Xml);
            }

            public void AddJsonBody(string json) => request.AddStringBody(json, ContentType.Json);

            public void AddHeader(string name, string value)
            {
                if ($"{name}{value}".AsSpan().ContainsAny('\r', '\n'))
                    throw new ArgumentException("A header cannot hold a line break.", nameof(value));
                request.AddHeader(name, value);
            }

            /// <summary>One line for each header and body of a request, for diagnostics.</summary>
            public static string CreateRequestContentString(RestRequest request) => string.Join(
                Environment.NewLine,
                request.Parameters
                    .Where(parameter => parameter.Type is ParameterType.HttpHeader or ParameterType.RequestBody)
                    .Select(parameter => $"{parameter.Name} : {parameter.Value}"));

            public void AddQueryParameter(string name, string value) => request.AddQueryParameter(name, value);

            public void AddUrlSegmentParameter(string name, string value)
            {
                // Escaping cannot help these two: an address is normalised after it has been unescaped.
                if (value is "." or "..")
                    throw new ArgumentException("A segment cannot step out of its path.", nameof(value));
                request.AddParameter(new UrlSegmentParameter(name, value, encode: true, replaceEncodedSlash: false));
            }
        }
    }
}
