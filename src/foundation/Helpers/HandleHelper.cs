namespace Vantorel.Helper;

/// <summary>Cancels handles that may be absent.</summary>
public static class HandleHelper
{
    public static void Cancel(IHandle? handle) => handle?.Cancel();

    /// <summary>Cancels the handle and then clears the variable, so a second call does nothing.</summary>
    public static void CancelAndMakeDefault<THandle>(ref THandle? handle) where THandle : class, IHandle
    {
        handle?.Cancel();
        handle = null;
    }
}
