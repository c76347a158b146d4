/*
 * Gives each cache path one holder at a time and passes the hold along in order of request. The
 * map in the manager names the current holder, and that holder's queue keeps those who wait.
 * Disposing hands the path to the first waiter, whose callback runs inside that call.
 */
using Vantorel.Io.Path;

namespace Vantorel.Cache;

public sealed partial class CacheManager
{
    /// <summary>A request for a path: its active holder, or one that waits behind the holder.</summary>
    private sealed class FilePath(CacheManager manager, SystemPath path, Action<IFilePath> action) : IFilePath
    {
        private readonly List<FilePath> queue = [];
        private FilePath? queueFilePath;
        private IHandle? handle;
        private bool disposed;

        public SystemPath Path => path;

        public bool Exists => Io.File.Exists(path);

        public void WriteAndDispose(byte[] data, IAsynchronousOperation? operation)
        {
            // The handle is not cleared when a write ends, so one hold allows one write.
            if (handle is not null)
                throw new InvalidOperationException("File is already being written");

            var outcomes = new DefaultAsynchronousOperation(() => DisposeThen(() => operation?.OnComplete()));
            outcomes.failedAction += error => DisposeThen(() => operation?.OnFailed(error));
            outcomes.exceptionAction += exception => DisposeThen(() => operation?.OnException(exception));
            outcomes.cancelAction += () => DisposeThen(() => operation?.OnCancel());
            handle = manager.fileManager.WriteFile(path, data, outcomes, persistDeactivate: true);
        }

        public void Dispose()
        {
            // A second release would pass on or unmap a path that may already belong to someone
            // else.
            if (disposed)
                throw new InvalidOperationException("FilePath has already been disposed");

            disposed = true;
            // With B, C and D waiting behind A, next is B and others is a copy holding C and D,
            // which outlives the clearing of the queue.
            if (queue is not [var next, .. var others])
            {
                manager.activeFilePathMap.Remove(path);
                return;
            }

            queue.Clear();
            // Must come before the activation: B's callback may dispose at once, and has to find C
            // and D in its own queue.
            foreach (var other in others)
                other.WaitBehind(next);
            next.Activate();
        }

        public void Activate()
        {
            queueFilePath = null;
            manager.activeFilePathMap[path] = this;
            action(this);
        }

        public void WaitBehind(FilePath holder)
        {
            queueFilePath = holder;
            holder.queue.Add(this);
        }

        /// <summary>
        /// False once the request has been activated or has already given up, because then it
        /// stands in no queue.
        /// </summary>
        public bool StopWaiting()
        {
            var wasWaiting = queueFilePath?.queue.Remove(this) ?? false;
            queueFilePath = null;
            return wasWaiting;
        }

        /// <summary>
        /// Does nothing for a holder that has not begun to write.
        /// </summary>
        public void CancelWrite() => handle?.Cancel();

        // Disposing runs the next waiter's callback, whose exception must not cost the writer its outcome.
        private void DisposeThen(Action report)
        {
            try
            {
                Dispose();
            }
            finally
            {
                report();
            }
        }
    }

    private sealed class GetPathHandle(FilePath filePath) : IHandle
    {
        public bool Cancel() => filePath.StopWaiting();
    }
}
