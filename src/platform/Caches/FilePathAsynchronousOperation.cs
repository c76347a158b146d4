namespace Vantorel.Cache;

/// <summary>Callbacks that release a cache file when an operation on it fails, throws or is cancelled.</summary>
public class FilePathAsynchronousOperationFailure(CacheManager.IFilePath disposeFilePath, Action? onFailure)
    : IAsynchronousOperationFailure
{
    protected CacheManager.IFilePath FilePath { get; } = disposeFilePath;

    protected Action? FailureAction { get; } = onFailure;

    public virtual void OnFailed(IError error) => Fail();

    public virtual void OnException(Exception exception) => Fail();

    public virtual void OnCancel() => Fail();

    private void Fail()
    {
        FilePath.Dispose();
        FailureAction?.Invoke();
    }
}

/// <summary>Callbacks that release a cache file on failure and, if asked to, on success.</summary>
public class FilePathAsynchronousOperation(
    CacheManager.IFilePath disposeFilePath, Action? onSuccess, Action? onFailure, bool disposeOnSuccess)
    : FilePathAsynchronousOperationFailure(disposeFilePath, onFailure), IAsynchronousOperation
{
    protected Action? SuccessAction { get; } = onSuccess;

    public virtual void OnComplete()
    {
        if (disposeOnSuccess)
            FilePath.Dispose();
        SuccessAction?.Invoke();
    }
}

/// <summary>A <see cref="FilePathAsynchronousOperation"/> with a result.</summary>
public class FilePathAsynchronousOperation<TData>(
    CacheManager.IFilePath disposeFilePath, Action<TData>? onSuccess, Action? onFailure, bool disposeOnSuccess)
    : FilePathAsynchronousOperationFailure(disposeFilePath, onFailure), IAsynchronousOperation<TData>
{
    protected Action<TData>? SuccessAction { get; } = onSuccess;

    public virtual void OnComplete(TData data)
    {
        if (disposeOnSuccess)
            FilePath.Dispose();
        SuccessAction?.Invoke(data);
    }
}
