namespace Vantorel.Networking;

public sealed partial class RestManager
{
    /// <summary>Sends requests strictly one after another. Disposing it does not touch them.</summary>
    public sealed class RequestQueue : ManagedObject<RestManager>
    {
        // The head is in flight. An abort moves the queue on from a worker thread, hence the lock.
        private readonly LinkedList<Request> queue = [];
        private readonly Lock gate = new();

        public IHandle QueueRequest(IRequest request, Action<IResponse>? responseAction, Action? cancelAction) => Enqueue(
            cancelled => request.Send(response => AdvanceAfter(() => responseAction?.Invoke(response)), cancelled), cancelAction);

        public IHandle QueueRequest<TData>(IRequest request, Action<IResponse<TData>>? responseAction, Action? cancelAction) =>
            Enqueue(
                cancelled => request.Send<TData>(response => AdvanceAfter(() => responseAction?.Invoke(response)), cancelled),
                cancelAction);

        private Request Enqueue(Func<Action, IHandle> sendRequest, Action? cancelAction)
        {
            var queued = new Request(this, sendRequest, cancelAction);
            lock (gate)
            {
                queue.AddLast(queued);
                if (queue.Count == 1)
                    queued.Send();
            }

            return queued;
        }

        private void AdvanceAfter(Action? outcome)
        {
            try
            {
                outcome?.Invoke();
            }
            finally
            {
                lock (gate)
                {
                    queue.RemoveFirst();
                    queue.First?.Value.Send();
                }
            }
        }

        private sealed class Request(RequestQueue owner, Func<Action, IHandle> sendRequest, Action? cancelAction) : IHandle
        {
            private IHandle? sendHandle;

            public void Send() => sendHandle = sendRequest(() => owner.AdvanceAfter(cancelAction));

            public bool Cancel()
            {
                lock (owner.gate)
                {
                    if (sendHandle is not null)
                        return sendHandle.Cancel();

                    // A head without a handle is being sent, and has cancelled itself.
                    if (owner.queue.First?.Value == this || !owner.queue.Remove(this))
                        return false;
                }

                cancelAction?.Invoke();
                return true;
            }
        }
    }
}
