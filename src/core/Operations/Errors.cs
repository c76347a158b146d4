namespace Vantorel.Error;

/// <summary>A failure that an exception caused. Left unhandled, it is not logged.</summary>
public sealed record ExceptionError(Exception exception) : IError
{
    public void Log() { }
}

/// <summary>A failure described by a message. Left unhandled, it is not logged.</summary>
public sealed record LogError(string logCategory, string message) : IError
{
    public LogError(IDebugLogType logObject, string message) : this(DebugLogging.GetLogCategory(logObject), message) { }

    public void Log() { }
}
