using Vantorel.Io;
using Vantorel.Io.Path;

namespace Vantorel;

/// <summary>Stores pictures of the screen as files, one at a time and in the order of asking.</summary>
public sealed class ScreenCaptureManager : Manager
{
    public const string DirectoryName = "Screenshot";

    // The head is the capture under way; a capture that is cancelled while it waits leaves from the middle.
    private readonly List<CaptureOperation> writeQueue = [];
    private FileManager fileManager = null!;

    private static SystemPath Folder => new(Path.Join(SystemPath.PersistentDataPath.pathString, DirectoryName));

    /// <summary>The file holds JPEG data in spite of its extension.</summary>
    public SystemPath GetFilePath(string filename) => new(Path.Join(Folder.pathString, $"{filename}.png"));

    /// <summary>Captures the screen at the end of the first frame in which no earlier capture is under way.</summary>
    /// <returns>
    /// Cancels the capture while it waits, captures or writes: <paramref name="onFailure"/> then hears of it, and the next
    /// capture goes ahead. A write that has already put its file in place when it is cancelled leaves the file there.
    /// </returns>
    public IHandle CaptureScreenshot(string name, Action<SystemPath> onComplete, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var capture = new CaptureOperation(this, GetFilePath(name), onComplete, onFailure);
        writeQueue.Add(capture);
        if (writeQueue.Count == 1)
            capture.Execute();
        return capture;
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        Io.Directory.CreateDirectory(Folder);
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        fileManager = Initialiser.AcquireManager<FileManager>();
    }

    private sealed class CaptureOperation(
        ScreenCaptureManager manager, SystemPath path, Action<SystemPath> action, Action? errorAction)
        : IAsynchronousOperation, IHandle
    {
        private Routine? capturing;
        private IHandle? handle;
        private bool done;

        public void Execute() => capturing = manager.StartRoutine(Capture());

        public bool Cancel()
        {
            if (done)
                return false;
            if (handle is not null)
                return handle.Cancel();

            capturing?.Stop();
            OnCancel();
            return true;
        }

        public void OnComplete() => Finish(() => action(path));

        public void OnFailed(IError error) => Finish(errorAction);

        public void OnException(Exception exception) => Finish(errorAction);

        public void OnCancel() => Finish(errorAction);

        private IEnumerator<Wait> Capture()
        {
            yield return Wait.EndOfFrame;
            capturing = null;
            try
            {
                handle = manager.fileManager.WriteFile(path, Drawing.ReadScreen().EncodeJpeg(), this, persistDeactivate: true);
            }
            catch (Exception exception)
            {
                OnException(exception);
            }
        }

        private void Finish(Action? report)
        {
            // The capture stays queued while its callback runs, so that a capture asked for there waits its turn.
            done = true;
            try
            {
                report?.Invoke();
            }
            finally
            {
                var wasUnderWay = manager.writeQueue.IndexOf(this) == 0;
                manager.writeQueue.Remove(this);
                if (wasUnderWay && manager.writeQueue.Count > 0)
                    manager.writeQueue[0].Execute();
            }
        }
    }
}
