using Vantorel.Io;
using Vantorel.Io.Path;

namespace Vantorel;

/// <summary>Stores pictures of the screen as files, one at a time and in the order of asking.</summary>
public sealed class ScreenCaptureManager : Manager
{
    public const string DirectoryName = "Screenshot";

    private readonly Queue<CaptureOperation> writeQueue = [];
    private FileManager fileManager = null!;

    private static SystemPath Folder => new(Path.Join(SystemPath.PersistentDataPath.pathString, DirectoryName));

    /// <summary>The file holds JPEG data in spite of its extension.</summary>
    public SystemPath GetFilePath(string filename) => new(Path.Join(Folder.pathString, $"{filename}.png"));

    /// <summary>Captures the screen at the end of the first frame in which no earlier capture is under way.</summary>
    public void CaptureScreenshot(string name, Action<SystemPath> onComplete, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        writeQueue.Enqueue(new CaptureOperation(this, GetFilePath(name), onComplete, onFailure));
        if (writeQueue.Count == 1)
            StartNext();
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

    private void StartNext()
    {
        if (writeQueue.TryPeek(out var next))
            StartRoutine(next.Execute());
    }

    private sealed class CaptureOperation(
        ScreenCaptureManager manager, SystemPath path, Action<SystemPath> action, Action? errorAction)
        : IAsynchronousOperation
    {
        public IEnumerator<Wait> Execute()
        {
            yield return Wait.EndOfFrame;
            try
            {
                manager.fileManager.WriteFile(path, Drawing.ReadScreen().EncodeJpeg(), this, persistDeactivate: true);
            }
            catch (Exception exception)
            {
                OnException(exception);
            }
        }

        public void OnComplete() => Finish(() => action(path));

        public void OnFailed(IError error) => Finish(errorAction);

        public void OnException(Exception exception) => Finish(errorAction);

        public void OnCancel() => Finish(errorAction);

        private void Finish(Action? report)
        {
            try
            {
                report?.Invoke();
            }
            finally
            {
                manager.writeQueue.Dequeue();
                manager.StartNext();
            }
        }
    }
}
