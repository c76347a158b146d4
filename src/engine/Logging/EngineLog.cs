using System.Globalization;

namespace Engine;

/// <summary>How serious a log line is.</summary>
public enum LogKind { Error, Assert, Warning, Log, Exception }

/// <summary>Takes the engine's log output, on whichever thread wrote it.</summary>
public interface IEngineLogHandler
{
    /// <summary>A tagged line has two arguments, the tag and then the message; a plain line has only the message.</summary>
    void WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments);

    void WriteException(Exception exception, EngineObject? context);
}

/// <summary>The game's own log. Switching it off does not silence <see cref="Faults"/>.</summary>
public static class EngineLog
{
    public static bool IsEnabled { get; set; } = true;

    /// <summary>At first the standard error stream.</summary>
    public static IEngineLogHandler Handler { get; set; } = new StandardError();

    public static void Write(LogKind kind, string message, EngineObject? context = null)
    {
        if (IsEnabled)
            Handler.WriteLine(kind, context, "{0}", message);
    }

    public static void Write(LogKind kind, string tag, string message, EngineObject? context = null)
    {
        if (IsEnabled)
            Handler.WriteLine(kind, context, "{0}: {1}", tag, message);
    }

    public static void Write(Exception exception, EngineObject? context = null)
    {
        if (IsEnabled)
            Handler.WriteException(exception, context);
    }

    internal static void Reset() => (IsEnabled, Handler) = (true, new StandardError());

    private sealed class StandardError : IEngineLogHandler
    {
        public void WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments) =>
            Console.Error.WriteLine($"{kind}: {string.Format(CultureInfo.InvariantCulture, format, arguments)}");

        public void WriteException(Exception exception, EngineObject? context) => Console.Error.WriteLine(exception);
    }
}
