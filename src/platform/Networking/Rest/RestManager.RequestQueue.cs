namespace Vantorel.Networking;

public sealed partial class RestManager
{
    /// <summary>Sends requests strictly one after another. Disposing it does not touch them.</summary>
    public sealed partial class RequestQueue : ManagedObject<RestManager>
    {
        // The head is in flight. An abort moves the queue on from a worker thread, hence the lock.
        private readonly LinkedList<Request> queue = [];
        private readonly Lock gate = new();

        public IHandle QueueRequest(IRequest request, Action<IResponse>? responseAction, Action? cancelAction) =>
            Enqueue(new Request(request, responseAction, cancelAction));

        public IHandle QueueRequest<TData>(IRequest request, Action<IResponse<TData>>? responseAction, Action? cancelAction) =>
            Enqueue(new DataRequest<TData>(request, responseAction, cancelAction));

        private Request Enqueue(Request queued)
        {
            lock (gate)
            {
                queued.Initialise(this, queue.AddLast(queued));
                if (queue.Count == 1)
                    ProcessQueue();
            }

            return queued;
        }

        private void ProcessQueue()
        {
            lock (gate)
                queue.First?.Value.Send(CompleteHead);
        }

        // Runs after the head's outcome, even a throwing one, so that one bad action cannot stall the queue.
        private void CompleteHead()
        {
            lock (gate)
            {
                if (queue.First is { } head)
                {
                    head.Value.Withdraw();
                    queue.Remove(head);
                }

                ProcessQueue();
            }
        }
    }
}
