namespace Vantorel.Helper;

/// <summary>Disposes objects that may be absent.</summary>
public static class DisposableHelper
{
    /// <summary>Disposes the object and then clears the variable, so a second call does nothing.</summary>
    public static void DisposeAndMakeDefault<TDisposable>(ref TDisposable? disposable) where TDisposable : class, IDisposable
    {
        disposable?.Dispose();
        disposable = null;
    }
}
