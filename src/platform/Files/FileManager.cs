using System.IO.IsolatedStorage;
using System.Text;
using Vantorel.Error;
using Vantorel.Execution;
using Vantorel.Io.Path;
using Vantorel.Json;

namespace Vantorel.Io;

/// <summary>Writes and reads whole files on worker threads. Each request has exactly one outcome, on the main thread.</summary>
/// <remarks>Requests are not ordered: two writes to one path race, though neither leaves a half-written file.</remarks>
public sealed partial class FileManager : Manager
{
    private ExecutionManager executionManger = null!;

    /// <summary>Writes a file, creating its folder. Unless it persists, the next set-up phase cancels the request.</summary>
    public IHandle WriteFile(
        SystemPath path, byte[] data, IAsynchronousOperation asynchronousOperation, bool persistDeactivate) =>
        Start(new Operation(asynchronousOperation), persistDeactivate, operation => Write(operation, path, data));

    public IHandle WriteJsonFile<TData>(SystemPath path, TData jsonObject, DefaultAsynchronousOperation asynchronousOperation) =>
        Start(new Operation(asynchronousOperation), persist: true, operation =>
        {
            var json = JsonDotNetHelper.SerialiseObject(
                jsonObject, includePrivateVariables: false, JsonTypeHandling.Auto, indented: false);
            if (!operation.IsAbandoned)
                Write(operation, path, Encoding.UTF8.GetBytes(json));
        });

    /// <summary>Reads a file. A missing one is a failure; any other trouble is an exception outcome.</summary>
    public IHandle ReadFile(SystemPath path, IAsynchronousOperation<byte[]> asynchronousOperation, bool persistDeactivate) =>
        StartRead(asynchronousOperation, persistDeactivate, () => File.ReadAllBytes(path));

    public IHandle ReadJsonFile<TData>(SystemPath path, DefaultAsynchronousOperation<TData> asynchronousOperation) =>
        StartRead(asynchronousOperation, persist: true, () =>
            JsonDotNetHelper.DeserialiseObject<TData>(
                File.ReadAllText(path), includePrivateVariables: false, JsonTypeHandling.Auto)!);

    protected override void OnRegister()
    {
        base.OnRegister();
        executionManger = Initialiser.AcquireManager<ExecutionManager>();
    }

    private static void Write(Operation operation, SystemPath path, byte[] data)
    {
        var temporary = path.CreateTemporary();
        Directory.CreateDirectory(path.GetDirectory());
        using (var stream = new FileStream(temporary.pathString, FileMode.CreateNew, FileAccess.Write))
            stream.Write(data);

        // One rename both creates and replaces, so writers that race for a new file cannot trip each other.
        if (operation.HandleCompletion())
            System.IO.File.Move(temporary.pathString, path.pathString, overwrite: true);
        else
            File.Delete(temporary);
    }

    private Operation<TData> StartRead<TData>(
        IAsynchronousOperation<TData> asynchronousOperation, bool persist, Func<TData> read) =>
        Start(new Operation<TData>(asynchronousOperation), persist, operation =>
        {
            try
            {
                operation.HandleCompletion(read());
            }
            catch (Exception absence)
                when (absence is System.IO.FileNotFoundException or DirectoryNotFoundException or IsolatedStorageException)
            {
                operation.HandleError(new ExceptionError(absence));
            }
        });

    private TOperation Start<TOperation>(TOperation operation, bool persist, Action<TOperation> work)
        where TOperation : BaseOperation
    {
        RegisterManagedObject<FileManager, TOperation>(operation);
        if (persist)
            PersistManagedObject(operation);

        var queue = executionManger;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                work(operation);
            }
            catch (Exception exception)
            {
                operation.HandleException(exception);
            }

            operation.Enqueue(queue);
        });
        return operation;
    }

    private void CancelExecution(BaseOperation operation) => executionManger.RemoveExecution(operation);
}
