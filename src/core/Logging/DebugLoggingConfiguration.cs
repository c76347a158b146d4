/*
 * Applies stored category settings to the log filter and, if logToFile is set, puts itself between
 * the filter and the handler behind it. Activate does both; from then on, lines that pass the
 * filter reach WriteLine or WriteException, which append to the file and hand on to
 * defaultLogHandler.
 */
using System.Globalization;

namespace Vantorel;

/// <summary>Switches log categories on and off, and can copy what passes into a file.</summary>
public sealed class DebugLoggingConfiguration : DataAsset, IEngineLogHandler
{
    private readonly Lock fileGate = new();

    [Stored] private List<string> logEnabledCategoryList = [];
    [Stored] private List<string> warningDisabledCategoryList = [];
    [Stored] private List<string> errorDisabledCategoryList = [];
    [Stored] private bool logToFile;

    private string? logFilePath;
    private IEngineLogHandler? defaultLogHandler;

    public void Activate()
    {
        // A second embedding would return this very object as the previous handler, and a line
        // would then be forwarded to itself without end; the null check prevents that.
        if (logToFile && defaultLogHandler is null)
        {
            logFilePath = RotateLogFile();
            defaultLogHandler = DebugLogging.EmbedHandler(this);
        }

        // Comes before the lists are applied, so that logEnabledCategoryList can switch
        // Uncategorised back on.
        DebugLogging.EnableCategory(DebugLogging.Uncategorised, LogKind.Log, enabled: false);
        logEnabledCategoryList.ForEach(category => DebugLogging.EnableCategory(category, LogKind.Log, enabled: true));
        warningDisabledCategoryList.ForEach(category => DebugLogging.EnableCategory(category, LogKind.Warning, enabled: false));
        errorDisabledCategoryList.ForEach(category => DebugLogging.EnableCategory(category, LogKind.Error, enabled: false));
    }

    public void WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments)
    {
        if (!string.IsNullOrEmpty(format) && arguments is [_, ..])
            Append(kind, string.Format(CultureInfo.InvariantCulture, format, arguments));
        defaultLogHandler?.WriteLine(kind, context, format, arguments);
    }

    public void WriteException(Exception exception, EngineObject? context)
    {
        Append(LogKind.Exception, exception.Message);
        defaultLogHandler?.WriteException(exception, context);
    }

    /// <summary>Keeps the last run's log, and no older one.</summary>
    private static string RotateLogFile()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.Facts.PersistentDataFolder, "Vantorel"));
        var path = Path.Combine(folder.FullName, "DebugLogging.log");
        // File.Move throws if its target exists, so the older copy goes first; File.Delete accepts
        // a missing file.
        File.Delete($"{path}.old");
        if (File.Exists(path))
            File.Move(path, $"{path}.old");
        return path;
    }

    private void Append(LogKind kind, string text)
    {
        if (logFilePath is null)
            return;

        // AppendAllLines opens the file anew on each call, so concurrent writers must take turns.
        lock (fileGate)
            File.AppendAllLines(logFilePath, [$"{kind}: {text}"]);
    }
}
