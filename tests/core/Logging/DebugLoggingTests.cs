/*
 * Checks which log lines pass the engine's filter and which are copied to a file. The test class
 * installs itself as the engine's log handler, so whatever gets through the filter ends up in the
 * journal, where it is compared with the lines written.
 */
namespace Vantorel.Tests;

public sealed class DebugLoggingTests : JournalTest, IEngineLogHandler
{
    public DebugLoggingTests() => EngineLog.Handler = this;

    [Theory]
    [InlineData(LogKind.Warning, "Vantorel.SceneManager", true)]
    [InlineData(LogKind.Log, "Vantorel.SceneManager", false)]
    [InlineData(LogKind.Log, "Vantorel.AsynchronousOperation", false)]
    [InlineData(LogKind.Log, "undeclared", true)]
    public void By_default_only_the_ordinary_lines_of_declared_categories_are_dropped(LogKind kind, string category, bool passes)
    {
        // The second registration returns the same handler and adds no second "Registered handler"
        // entry, as the expected text shows.
        Assert.Same(DebugLogging.RegisterHandler(), DebugLogging.RegisterHandler());
        EngineLog.Write(kind, category, "line");

        Assert.Equal(passes ? "Registered handler line" : "Registered handler", Journal.Take());
    }

    [Fact]
    public void A_configuration_copies_what_passes_to_a_file_and_keeps_the_last_runs()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Host.Profile.Path, "Vantorel"));
        var log = Path.Combine(folder.FullName, "DebugLogging.log");
        File.WriteAllText(log, "last run");
        Host.AddContent(
            "logging", "asset: !DebugLoggingConfiguration { logToFile: true, logEnabledCategoryList: [Vantorel.SceneManager] }");
        var configuration = ContentLibrary.Main.Load<DebugLoggingConfiguration>("logging")!;

        configuration.Activate();
        EngineLog.Write(LogKind.Log, SceneManager.LogCategory, "kept");
        // Activating again must not rotate the file a second time: the .old copy still holds "last
        // run", and "kept" is still in the log.
        configuration.Activate();
        // An ordinary line without an enabled category reaches neither the file nor the journal,
        // while the exception below reaches both.
        EngineLog.Write(LogKind.Log, "untagged");
        EngineLog.Write(new FormatException("bad"));

        Assert.Equal(["Log: Vantorel.SceneManager: kept", "Exception: bad"], File.ReadAllLines(log));
        Assert.Equal("last run", File.ReadAllText($"{log}.old"));
        Assert.Equal("Registered handler kept bad", Journal.Take());
    }

    /// <summary>
    /// Notes just the last argument, which holds the message, so the category prefix seen in the
    /// file is absent here.
    /// </summary>
    void IEngineLogHandler.WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments) =>
        Journal.Note($"{arguments[^1]}");

    void IEngineLogHandler.WriteException(Exception exception, EngineObject? context) => Journal.Note(exception.Message);
}
