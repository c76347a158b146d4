namespace Vantorel;

/// <summary>Holds the subscription to the process's unhandled exceptions, whose handling it leaves to the runtime.</summary>
public sealed class UnhandledExceptionHandler : IDisposable
{
    [DebugLogging.Category] public static readonly string logCategory = "Unhandled Exception Handler";

    public UnhandledExceptionHandler() => AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs arguments) { }
}
