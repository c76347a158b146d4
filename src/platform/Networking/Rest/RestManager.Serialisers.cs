namespace Vantorel.Networking;

public sealed partial class RestManager
{
    /// <summary>Converts between objects and bodies. Responses are converted on a worker thread.</summary>
    public interface ISerialiser
    {
        string? RootElement { get; set; }

        string? Namespace { get; set; }

        string? DateFormat { get; set; }

        string RequestContentType { get; }

        /// <summary>The content types that it reads; one that starts with "*" matches by its ending.</summary>
        List<string> ReponseContentTypeList { get; }

        string Serialise(object requestObject);

        TObject? Deserialise<TObject>(string responseData);
    }

    /// <summary>A serialiser for JSON bodies.</summary>
    public interface IJsonSerialiser : ISerialiser;

    /// <summary>A serialiser for XML bodies.</summary>
    public interface IXmlSerialiser : ISerialiser;

    /// <summary>What every JSON serialiser has in common.</summary>
    public abstract class JsonSerialiserCommon : IJsonSerialiser
    {
        public virtual string? RootElement { get; set; }

        public virtual string? Namespace { get; set; }

        public virtual string? DateFormat { get; set; }

        public virtual string RequestContentType => "application/json";

        public virtual List<string> ReponseContentTypeList =>
            ["application/json", "text/json", "text/x-json", "text/javascript", "*+json"];

        public abstract string Serialise(object requestObject);

        public abstract TData? Deserialise<TData>(string responseData);
    }
}
