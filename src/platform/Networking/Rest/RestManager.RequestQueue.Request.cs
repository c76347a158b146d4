namespace Vantorel.Networking;

public sealed partial class RestManager
{
    public sealed partial class RequestQueue
    {
        /// <summary>A request waiting in a queue, or in flight at its head.</summary>
        public class Request : IHandle
        {
            private RequestQueue? queue;
            private LinkedListNode<Request>? queueNode;
            private IHandle? sendHandle;

            internal Request(IRequest sendRequest, Action<IResponse>? responseAction, Action? cancelAction) =>
                (SendRequest, ResponseAction, CancelAction) = (sendRequest, responseAction, cancelAction);

            public Action<IResponse>? ResponseAction { get; }

            public Action? CancelAction { get; }

            public IRequest SendRequest { get; }

            /// <summary>Links the request to its place in a queue, which does this itself.</summary>
            public void Initialise(RequestQueue ownerQueue, LinkedListNode<Request> ownerNode)
            {
                ValidateInitialise(ownerQueue, ownerNode);
                (queue, queueNode) = (ownerQueue, ownerNode);
            }

            public void ValidateInitialise(RequestQueue ownerQueue, LinkedListNode<Request> ownerNode)
            {
                if (queue is not null || queueNode is not null)
                    throw new InvalidOperationException("Request has already been initialised");
                ArgumentNullException.ThrowIfNull(ownerQueue);
                ArgumentNullException.ThrowIfNull(ownerNode);
            }

            public void ValidateRequest()
            {
                if (queue is null)
                    throw new InvalidOperationException("Request has not been initialised");
            }

            /// <summary>
            /// A request in flight is aborted, and its cancel action runs when the transfer ends; a waiting one is
            /// withdrawn, and its cancel action runs now.
            /// </summary>
            public virtual bool Cancel()
            {
                ValidateRequest();
                lock (queue!.gate)
                {
                    if (sendHandle is not null)
                        return sendHandle.Cancel();

                    // A head without a handle is being sent, and has cancelled itself.
                    if (queueNode is null || queue.queue.First == queueNode)
                        return false;

                    queue.queue.Remove(queueNode);
                    Withdraw();
                }

                CancelAction?.Invoke();
                return true;
            }

            /// <summary>Sends the request; <paramref name="completedAction"/> follows its outcome, even a throwing one.</summary>
            public virtual void Send(Action completedAction) => sendHandle = SendRequest.Send(
                response => Then(() => ResponseAction?.Invoke(response), completedAction),
                () => Then(CancelAction, completedAction));

            internal void Withdraw() => queueNode = null;

            protected void Keep(IHandle handle) => sendHandle = handle;

            protected static void Then(Action? outcome, Action completedAction)
            {
                try
                {
                    outcome?.Invoke();
                }
                finally
                {
                    completedAction();
                }
            }
        }

        /// <summary>A queued request whose response has its body converted.</summary>
        public sealed class DataRequest<TData> : Request
        {
            private readonly Action<IResponse<TData>>? dataResponseAction;

            internal DataRequest(IRequest sendRequest, Action<IResponse<TData>>? responseAction, Action? cancelAction)
                : base(sendRequest, null, cancelAction) => dataResponseAction = responseAction;

            public override void Send(Action completedAction) => Keep(SendRequest.Send<TData>(
                response => Then(() => dataResponseAction?.Invoke(response), completedAction),
                () => Then(CancelAction, completedAction)));
        }
    }
}
