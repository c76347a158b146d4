using Vantorel.Execution;

namespace Vantorel.Networking;

/// <summary>Makes REST clients and request queues. Responses arrive on the main thread, and nothing is retried.</summary>
public sealed partial class RestManager : Manager
{
    private ExecutionManager executionManager = null!;

    public enum SubSystem { RestSharp }

    public enum RequestMethod { Get, Post, Put, Delete, Head, Options, Patch, Merge }

    public enum RequestFormat { Json, XML }

    /// <summary>How a transfer ended. Any HTTP status code, an error too, is <see cref="Completed"/>.</summary>
    public enum ResponseStatus { Completed, Exception, Error, TimedOut }

    /// <summary>A client for a base URL. Unless it persists, the next set-up phase disposes it.</summary>
    public IClient CreateClient(string url, SubSystem subSystem, bool persistDeactivate)
    {
        if (subSystem != SubSystem.RestSharp)
            throw new NotImplementedException($"Rest SubSystem {subSystem} is not implemented");

        var client = new RestSharpClient(url, executionManager);
        RegisterManagedObject<RestManager, RestSharpClient>(client);
        if (persistDeactivate)
            PersistManagedObject(client);
        return client;
    }

    public RequestQueue CreateQueue()
    {
        var queue = new RequestQueue();
        RegisterManagedObject<RestManager, RequestQueue>(queue);
        return queue;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        executionManager = Initialiser.AcquireManager<ExecutionManager>();
    }
}
