using Vantorel;

namespace Template;

/// <summary>Keeps every stored value in one dictionary, written as one text at each pause, quit and set-up phase.</summary>
/// <remarks>An older installation with plain preferences, and no list of their keys, goes on using them.</remarks>
public sealed partial class TemplateSaveGameManager : SaveGameManager
{
    public const string ContentsKey = "TemplateSaveGameManager_Contents";
    public const string PlatformStoredKey = "TemplateSaveGameManager_PlatformStored";
    public const string TimestampKey = "TemplateSaveGameManager_Timestamp";

    /// <summary>Where the text of a damaged save game is kept. Later ones add "_2", "_3" and so on.</summary>
    public const string BackupKey = "TemplateSaveGameManager_Backup";

    private Game? currentGame;
    private bool currentlyPaused;
    private IPlatform? platform;

    public bool AdvancedAvailable => currentGame is not null;

    public IReadOnlyCollection<string> AdvancedKeys => currentGame?.Database.Keys ?? (IReadOnlyCollection<string>)[];

    private BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;

    /// <summary>Deletes every key that a pattern of <see cref="TemplateSaveGameManagerData"/> stands for.</summary>
    public void AdvancedDelete(string expandableKey)
    {
        foreach (var key in AdvancedKeys.Where(key => TemplateSaveGameManagerData.MatchKey(expandableKey, key)).ToList())
            DeleteKey(key);
    }

    public override void Save()
    {
        Store();
        base.Save();
    }

    /// <summary>For hosts: has the save game's text form made ready on another thread, while the window opens.</summary>
    public static void WarmUp() => Task.Run(SaveGameJson.Rehearse);

    public void Load(bool firstSession)
    {
        if (Device.Preferences[ContentsKey] is { } stored)
        {
            currentGame = new Game(stored as string ?? "");
            if (currentGame.Damage is { } damage)
                BackUp(stored, damage);
            return;
        }

        currentGame = firstSession ? new Game() : RecoverSaveGame();
        Store();
        DeleteRecoveredKeys();
    }

    /// <summary>Writes the game to the preference store, without flushing that.</summary>
    public void Store()
    {
        if (currentGame is null)
            return;

        var contents = currentGame.Contents;
        base.SetString(ContentsKey, contents);
        platform?.Store(contents);
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        platform = CreatePlatform();
        Load(TemplateInitialiser.FirstSession);
        if (currentGame is not null)
            platform.Initialise();
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
            Save();
        currentlyPaused = paused;
    }

    protected override void OnDeactivate()
    {
        WithdrawOffer();
        base.OnDeactivate();
    }

    protected override void OnShutdown()
    {
        if (currentGame is not null)
            Interlocked.Exchange(ref platform, null)?.Shutdown();
        base.OnShutdown();
    }

    private static void BackUp(object stored, Exception damage)
    {
        var key = BackupKey;
        for (var number = 2; Device.Preferences[key] is { } earlier && !earlier.Equals(stored); number++)
            key = $"{BackupKey}_{number}";

        Device.Preferences[key] = stored;
        Device.Preferences.Flush();
        ReportUnreadable(
            $"The save game {(SaveGameJson.IsDamage(damage) ? "is damaged" : "could not be read")}, so the game starts afresh. " +
            $"Its text is kept {KeptIn(key)}.",
            damage);
    }

    /// <summary>Where a player finds the text under a preference key.</summary>
    private static string KeptIn(string key) =>
        Device.Preferences.Location is { } location ? $"in {location}, under the key {key}" : $"under the preference key {key}";

    /// <summary>
    /// Tells the player in one line what could not be read. A fault of the code, unlike damaged text, is reported whole
    /// beside it, so that its type and stack reach the developer.
    /// </summary>
    internal static void ReportUnreadable(string line, Exception? error)
    {
        Faults.Report(new InvalidDataException(line, error));
        if (error is not null && !SaveGameJson.IsDamage(error))
            Faults.Report(error);
    }
}
