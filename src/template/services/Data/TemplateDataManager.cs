using Vantorel;
using Vantorel.DataManagement;
using Vantorel.Localisation;

namespace Template;

/// <summary>Chooses the game's language, and translates from the game's sheet first and the template's second.</summary>
public sealed class TemplateDataManager : BaseDataManager, ILocalisationConverter
{
    private LocalisationDataStorage templateLocalisationData = null!;
    private LocalisationDataStorage gameLocalisationData = null!;

    private string activeLanguage = Locale.DefaultLanguage;
    private string activeLanguageCode = Locale.DefaultLanguageCode;

    public string Language => activeLanguage;

    public string LanguageCode => activeLanguageCode;

    /// <summary>The names of languages, by their codes.</summary>
    public Dictionary<string, string> LanguageNameMap { get; set; } = [];

    /// <summary>The languages that have a name and that both sheets translate.</summary>
    public HashSet<string> SupportedLanguages { get; set; } = [];

    public string ConvertLocalisationText(string key) =>
        gameLocalisationData.Translate(key) is var text && text != key ? text : templateLocalisationData.Translate(key);

    /// <summary>Follows a change of <see cref="Locale.Language"/>.</summary>
    public void LanguageChanged() => UpdateLanguage();

    public override void LoadRemoteData(Action onCompleteCallback) => throw new NotImplementedException();

    protected override void OnInitialise()
    {
        base.OnInitialise();
        templateLocalisationData = LoadSheet("data_template_localisation");
        gameLocalisationData = LoadSheet("data_game_localisation");
        LanguageNameMap = templateLocalisationData.GetDataStorage<LocalisationDataStorageLanguage>()
            .ToDictionary(row => row.code, row => row.languageName);
        SupportedLanguages = gameLocalisationData.Localisations;
        SupportedLanguages.IntersectWith(templateLocalisationData.Localisations);
        SupportedLanguages.IntersectWith(LanguageNameMap.Keys);
        UpdateLanguage();
    }

    // A copy under this manager, so that the sheet is in use for as long as the manager lives.
    private LocalisationDataStorage LoadSheet(string name) =>
        ContentLibrary.Main.Load<SceneObject>(name)?.Instantiate(Transform).RequireComponent<LocalisationDataStorage>()
        ?? throw new InvalidOperationException($"The localisation sheet \"{name}\" is missing");

    private void UpdateLanguage()
    {
        (activeLanguage, activeLanguageCode) = SupportedLanguages.Contains(Locale.Language)
            ? (Locale.Language, Locale.LanguageCode)
            : (Locale.DefaultLanguage, Locale.DefaultLanguageCode);
        templateLocalisationData.SetLanguage(activeLanguageCode);
        gameLocalisationData.SetLanguage(activeLanguageCode);
    }
}
