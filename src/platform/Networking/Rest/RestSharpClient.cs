using System.Collections.Concurrent;
using RestSharp;
using Vantorel.Execution;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    private sealed partial class RestSharpClient(string url, ExecutionManager executionManager)
        : ManagedObject<RestManager>, IClient
    {
        private readonly RestClient restClient = new(new RestClientOptions(url)
        {
            // Each request keeps its own two time limits, and an error status is an answer like any other.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            CalculateResponseStatus = _ => RestSharp.ResponseStatus.Completed,
        });

        // Workers read the serialisers, and take aborted requests off the list.
        private readonly ConcurrentDictionary<string, RestSharpSerialiser> responseSerialisers =
            new(StringComparer.OrdinalIgnoreCase);
        private readonly List<Request> requestList = [];
        private readonly ExecutionManager executionManager = executionManager;
        private int timeout = 100_000;
        private int readWriteTimeout = 300_000;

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

        public IRequest CreateRequest(RequestMethod method) => CreateRequest("", method);

        public IRequest CreateRequest(string resource, RequestMethod method)
        {
            var request = new Request(this, new RestRequest(resource, ConvertMethod(method)));
            lock (requestList)
                requestList.Add(request);
            return request;
        }

        public void AddResponseSerialiser(ISerialiser serialiser)
        {
            foreach (var contentType in serialiser.ReponseContentTypeList)
                responseSerialisers[contentType] = new RestSharpSerialiser(serialiser);
        }

        public void Release() => Manager.ReleaseManagedObject(this);

        protected override void OnShutdown()
        {
            Request[] live;
            lock (requestList)
                live = [.. requestList];

            // All are marked first, since a queue answers one abort by sending the next request.
            Array.ForEach(live, request => request.Abort());
            Array.ForEach(live, request => request.Cancel());
            restClient.Dispose();
            base.OnShutdown();
        }

        private static int SecondsToMilliseconds(float seconds) => (int)(seconds * 1000);

        private static float MillisecondsToSeconds(int milliseconds) => milliseconds / 1000f;

        private static Method ConvertMethod(RequestMethod method) => Enum.Parse<Method>(Enum.GetName(method)!);

        private static DataFormat ConvertRequestFormat(RequestFormat format) =>
            format == RequestFormat.XML ? DataFormat.Xml : DataFormat.Json;

        private RestSharpSerialiser? SerialiserFor(string contentType)
        {
            if (responseSerialisers.TryGetValue(contentType, out var exact))
                return exact;

            foreach (var (registered, serialiser) in responseSerialisers)
            {
                if (registered is ['*', .. var ending] && contentType.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
                    return serialiser;
            }

            return null;
        }

        private void Forget(Request request)
        {
            lock (requestList)
                requestList.Remove(request);
        }
    }
}
