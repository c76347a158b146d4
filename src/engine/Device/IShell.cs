namespace Engine;

/// <summary>What the system round the application offers: its settings, its share sheet and its store.</summary>
public interface IShell
{
    /// <summary>Does nothing where the system has no such page.</summary>
    void OpenSettings(SettingsPage page);

    void Share(SharedItem item);

    /// <summary>Asks the store how the application came to be installed. The answers come on the main thread.</summary>
    void QueryInstallReferrer(IInstallReferrerListener listener);
}

/// <summary>A page of the system's settings.</summary>
public enum SettingsPage { Application, AdvertisingPrivacy }

/// <summary>A text to share, with the addresses of what goes with it. With a title, the player chooses where it goes.</summary>
public sealed record SharedItem(string Subject, string Text, IReadOnlyList<string> Attachments, string? ChooserTitle);

/// <summary>Hears a store's answers: the set-up and then, if that was 0, the referrer or an error.</summary>
public interface IInstallReferrerListener
{
    /// <summary>A code in decimal: 0 is ready, 1 unavailable and 2 not supported.</summary>
    void OnSetup(string message);

    /// <summary>The referrer, as JSON.</summary>
    void OnGet(string message);

    void OnError(string message);

    void OnDisconnect(string message);
}
