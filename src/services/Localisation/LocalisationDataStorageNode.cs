namespace Vantorel.DataManagement;

/// <summary>A row of a sheet of translations.</summary>
public abstract class LocalisationDataStorageBaseNode : DataStorageNode
{
    public override string StorageIdentifier => GetType().Name;
}

/// <summary>The translations of one key. Content gives the key as the row's id, and the row as texts by language.</summary>
public abstract class LocalisationDataStorageNode : LocalisationDataStorageBaseNode
{
    [Stored, Column("Key", unique: true), Prefix("loc_{Sheet}_")] public string key = "";
    [Stored] public Localisation[] localisationList = [];

    private Dictionary<string, string>? cachedMap;

    /// <summary>The translations by lower-case language code.</summary>
    public virtual Dictionary<string, string> Map =>
        cachedMap ??= localisationList.ToDictionary(entry => entry.language, entry => entry.translation);

    [Shorthand]
    private Dictionary<string, string>? Translations
    {
        get => null;
        set => localisationList =
        [
            .. from pair in value ?? []
               select new Localisation { language = pair.Key.ToLowerInvariant(), translation = pair.Value },
        ];
    }

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => key;

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (key == "")
            key = Name;
    }

    /// <summary>A text in one language.</summary>
    [ColumnRange("en-GB,en-US")]
    public sealed class Localisation
    {
        [Stored, ColumnName] public string language = "";
        [Stored, ColumnValue, PreserveCase] public string translation = "";
    }
}

/// <summary>Names a language that the game may offer.</summary>
public sealed class LocalisationDataStorageLanguage : LocalisationDataStorageBaseNode
{
    [Stored, Column("Code")] public string code = "";
    [Stored, Column("Name"), PreserveCase] public string languageName = "";
    [Stored, Column("Currency Symbols"), PreserveCase] public string currencySymbols = "";

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => $"{code} ({languageName})";
}
