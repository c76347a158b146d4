using Vantorel;

namespace Template;

/// <summary>Covers the screen during start-up, and offers a crash report if it fails. All its parts are optional.</summary>
/// <remarks>It carries its own translations, since it appears before the game's have loaded.</remarks>
public sealed class LogoSplash : Component
{
    [Stored] private SdfText? loadingText;
    [Stored] private SdfText? versionText;
    [Stored] private List<Translation> loadingTextLocalisation = [];
    [Stored] private SceneObject? bootError;
    [Stored] private Button? bootErrorButton;
    [Stored] private SdfText? bootErrorText;
    [Stored] private SdfText? bootErrorButtonText;
    [Stored] private List<Translation> bootErrorLocalisation = [];
    [Stored] private List<Translation> bootErrorButtonLocalisation = [];

    private Action? reportAction;

    public string VersionText
    {
        set => versionText?.Text = value;
    }

    /// <summary>Shows the error box. The action replaces that of an earlier call, so that a press sends one report.</summary>
    public void BootError(Action? onButtonPressed)
    {
        bootError?.SetActive(true);
        Translate(bootErrorText, bootErrorLocalisation);
        if (bootErrorButton is null)
            return;

        Translate(bootErrorButtonText, bootErrorButtonLocalisation);
        bootErrorButton.Clicked.Raised -= reportAction;
        bootErrorButton.Clicked.Raised += reportAction = onButtonPressed;
    }

    protected override void OnCreate()
    {
        Translate(loadingText, loadingTextLocalisation);
        bootError?.SetActive(false);
    }

    private static void Translate(SdfText? label, List<Translation> table)
    {
        if (table.Find(entry => entry.language.Equals(Locale.Language, StringComparison.OrdinalIgnoreCase)) is { } match)
            label?.Text = match.text;
    }

    /// <summary>A text in one language.</summary>
    public sealed class Translation
    {
        [Stored] public string language = "";
        [Stored] public string text = "";
    }
}
