using RestSharp;
using RestSharp.Serializers;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    private sealed partial class RestSharpClient
    {
        /// <summary>Lends one of our serialisers to the library, in both directions.</summary>
        private readonly struct RestSharpSerialiser(ISerialiser serialiser)
            : ISerializer, IDeserializer, IWithRootElement, IWithDateFormat
        {
            private readonly ISerialiser restSerialiser = serialiser;

            public string? RootElement
            {
                get => restSerialiser.RootElement;
                set => restSerialiser.RootElement = value;
            }

            public string? Namespace
            {
                get => restSerialiser.Namespace;
                set => restSerialiser.Namespace = value;
            }

            public string? DateFormat
            {
                get => restSerialiser.DateFormat;
                set => restSerialiser.DateFormat = value;
            }

            // The content type is the serialiser's to say, so the library may not change it.
            public ContentType ContentType
            {
                get => restSerialiser.RequestContentType;
                set => throw new InvalidOperationException("Unexpected call to ContentType.set from RestSharp");
            }

            public string? Serialize(object? obj) => obj is null ? null : restSerialiser.Serialise(obj);

            public T? Deserialize<T>(RestResponse response) => restSerialiser.Deserialise<T>(response.Content ?? "");
        }
    }
}
