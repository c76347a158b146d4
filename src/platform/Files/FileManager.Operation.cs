using Vantorel.Execution;

namespace Vantorel.Io;

public sealed partial class FileManager
{
    public enum OperationState { Active, Complete, Failed, Exception, Done, Cancelled, Released }

    /// <summary>One request: the caller's handle, and what its worker hands to the main thread.</summary>
    private abstract class BaseOperation(IAsynchronousOperationFailure asynchronousOperation)
        : ManagedObject<FileManager>, IHandle, IExecutable
    {
        private readonly Lock gate = new();
        private volatile OperationState currentState;
        private IError? error;
        private Exception? exception;

        /// <summary>Whether nobody waits for the worker any more.</summary>
        public bool IsAbandoned => currentState is OperationState.Cancelled or OperationState.Released;

        /// <summary>False when the request has been abandoned.</summary>
        public bool HandleCompletion() => Conclude(OperationState.Complete);

        public void HandleError(IError failure)
        {
            error = failure;
            Conclude(OperationState.Failed);
        }

        public void HandleException(Exception thrown)
        {
            exception = thrown;
            Conclude(OperationState.Exception);
        }

        public void Enqueue(ExecutionManager queue)
        {
            lock (gate)
            {
                try
                {
                    if (!IsAbandoned)
                        queue.EnqueueExecution(this);
                }
                catch (InvalidOperationException)
                {
                    // The queue has shut down. Disposing the request reports it as cancelled.
                }
            }
        }

        public bool Cancel()
        {
            lock (gate)
            {
                if (currentState is OperationState.Done || IsAbandoned)
                    return false;

                currentState = OperationState.Cancelled;
                Manager.CancelExecution(this);
                asynchronousOperation.OnCancel();
                return true;
            }
        }

        public void Execute()
        {
            var outcome = currentState;
            currentState = OperationState.Done;
            switch (outcome)
            {
                case OperationState.Complete:
                    ReportCompletion();
                    break;
                case OperationState.Failed:
                    asynchronousOperation.OnFailed(error!);
                    break;
                case OperationState.Exception:
                    asynchronousOperation.OnException(exception!);
                    break;
                default:
                    throw new InvalidOperationException($"Operation is in an unexpected state: {outcome}");
            }

            Manager?.ReleaseManagedObject(this);
        }

        protected abstract void ReportCompletion();

        protected override void OnShutdown()
        {
            lock (gate)
            {
                Cancel();
                currentState = OperationState.Released;
            }

            base.OnShutdown();
        }

        private bool Conclude(OperationState outcome)
        {
            lock (gate)
            {
                if (IsAbandoned)
                    return false;

                currentState = outcome;
                return true;
            }
        }
    }

    private sealed class Operation(IAsynchronousOperation asynchronousOperation) : BaseOperation(asynchronousOperation)
    {
        protected override void ReportCompletion() => asynchronousOperation.OnComplete();
    }

    private sealed class Operation<TData>(IAsynchronousOperation<TData> asynchronousOperation)
        : BaseOperation(asynchronousOperation)
    {
        private TData data = default!;

        public void HandleCompletion(TData result)
        {
            data = result;
            HandleCompletion();
        }

        protected override void ReportCompletion() => asynchronousOperation.OnComplete(data);
    }
}
