namespace Vantorel.Ui;

/// <summary>A shared colour that depends on the language.</summary>
public sealed class UiDataStorageNodeLocalisedColourValue : UiDataStorageNodeColourValue
{
    /// <summary>For the languages without an entry.</summary>
    [Stored] private UiDataStorageNodeColourValue? reference;
    [Stored] private Entry[] entryList = [];

    private readonly Dictionary<string, Entry> map = [];

    public string Language => LocalisationConverter?.Language ?? Locale.Language;

    /// <summary>
    /// The current language's entry decides, else the reference, else the node's own flag or override. An override thus
    /// reaches the slots only in languages that leave the node assigned.
    /// </summary>
    public override bool Assigned =>
        map.TryGetValue(Language, out var entry) ? entry.Assigned
        : reference is not null ? reference.Assigned
        : base.Assigned;

    public override Colour Value =>
        map.GetValueOrDefault(Language) is { Assigned: true } entry ? entry.AssignedColour
        : reference is { Assigned: true } ? reference.AssignedValue
        : Overridden ? AssignedValue : value;

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        map.Clear();
        foreach (var entry in entryList)
            map[entry.language.ToLowerInvariant()] = entry;
    }

    /// <summary>The colour for one language.</summary>
    public sealed class Entry
    {
        [Stored] public string language = "";
        [Stored] public Colour value;
        [Stored] public bool used = true;
        [Stored] public UiDataStorageNodeColourValue? reference;

        public bool Assigned => used || reference is { Assigned: true };

        public Colour AssignedColour => reference is { Assigned: true } ? reference.AssignedValue : value;
    }
}
