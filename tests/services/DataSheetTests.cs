/*
 * Reads data sheets from YAML content and checks how their rows are grouped, reloaded, translated
 * and found through a manager. The words sheet from the constructor serves most tests, which reach
 * it through the content library; the manager test adds three small sheets of its own. Word and
 * Level exist to give the sheets row classes, and their names are the tags used in the YAML.
 */
using Vantorel.DataManagement;
using Vantorel.Localisation;

namespace Vantorel.Tests;

public sealed class DataSheetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The language codes differ in case and length, and the language row stands between the words,
    /// so lookups and grouping cannot rely on the order or spelling in the file.
    /// </summary>
    public DataSheetTests() => host.AddContent("words", """
        template:
          components: [!LocalisationDataStorage $asset]
        asset: !LocalisationDataStorageAsset
        assets:
          loc_play: !Word { en-US: Play, fr: Jouer, zh-hans-cn: Wan }
          english: !LocalisationDataStorageLanguage { code: en, languageName: English }
          loc_quit: !Word { en-us: Quit }
          loc_only: !Word { de: Nur, fil: Lamang }
        """);

    /// <summary>
    /// Asks the library on each access. The tests rely on getting the same sheet back, with changes
    /// to its rows still visible, until it is unloaded.
    /// </summary>
    private static LocalisationDataStorage Words => ContentLibrary.Main.Load<LocalisationDataStorage>("words")!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_file_s_named_assets_are_its_rows_grouped_by_class()
    {
        // The language row is second in the file but comes last here, because rows of one class
        // are kept together.
        Assert.Equal(
            ["loc_play", "loc_quit", "loc_only", "en (English)"],
            Words.asset.DataStorage.Select(row => row.GetDisplayName(0, [])));
        Assert.Same(Words.asset, Words.GetSingleDataStorage<LocalisationDataStorageLanguage>().asset);
        // Asking for the base class counts the three Word rows that derive from it, whereas the
        // specific lookup below matches the exact class and finds none.
        Assert.Equal(
            "There must be exactly 1: LocalisationDataStorageNode data entry (currently 3)",
            Assert.Throws<InvalidOperationException>(Words.GetSingleDataStorage<LocalisationDataStorageNode>).Message);
        Assert.Empty(Words.asset.GetSpecificDataStorage<LocalisationDataStorageNode>());
        Assert.Throws<InvalidCastException>(Words.asset.GetDataStorageList<Word>);
    }

    [Fact]
    public void An_unloaded_sheet_is_read_afresh()
    {
        // The row is fetched before the unload so that its end can be checked; the rows read
        // afterwards are new objects.
        var row = Words.GetDataStorage<Word>()[0];
        Words.asset.GetSpecificDataStorage<Word>().Clear();
        Assert.False(Words.HasDataStorage<Word>());

        Words.Unload();

        Assert.False(row.IsAlive);
        Assert.True(Words.HasDataStorage<Word>());
    }

    /// <summary>
    /// For fr-CA, loc_play is found under fr, while loc_quit has no French text and falls back to
    /// English. A key without a row is returned unchanged, but a row with no usable language, such
    /// as loc_only, gives the Missing text with the code in lower case.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "loc_play", "Jouer")]
    [InlineData("fr-CA", "loc_quit", "Quit")]
    [InlineData("en-GB", "loc_play", "Play")]
    [InlineData("fr", "loc_unknown", "loc_unknown")]
    [InlineData("fr-CA", "loc_only", "Missing: fr-ca: loc_only")]
    public void Translation_falls_back_through_shorter_codes_to_the_default(string language, string key, string expected)
    {
        // Translating before a language has been chosen is an error and does not fall back to the
        // default.
        Assert.Throws<InvalidOperationException>(() => Words.Translate(key));
        Words.SetLanguage(language);
        Assert.Equal(expected, Words.Translate(key));
    }

    /// <summary>
    /// The code en-US shortens to en and zh-hans-cn to zh-hans. Codes are cut at whole parts, so
    /// fil adds no entry and does not turn into fi.
    /// </summary>
    [Fact]
    public void A_sheet_s_languages_are_the_longest_whole_supported_codes() =>
        Assert.Equal(["de", "en", "fr", "zh-hans"], Words.Localisations.Order());

    /// <summary>
    /// Formatting lowers the case of the second argument only: Shop stays as it is and Play_Button
    /// becomes play_button.
    /// </summary>
    [Fact]
    public void A_key_without_a_converter_shows_behind_an_asterisk() =>
        Assert.Equal(
            "*loc_Shop_play_button",
            new LocalisationString(LocalisationHelper.FormatLocalisationKey("Shop", "Play_Button")).Value);

    [Fact]
    public void The_manager_answers_from_the_first_sheet_that_has_any_rows()
    {
        // The sheets hold zero, one and two Level rows. Asking for a single row succeeds only if
        // the empty sheet is passed over and the next one is used alone, since merging them would
        // give three.
        foreach (var (name, rows) in new[] { ("none", "{}"), ("one", "{ a: !Level }"), ("two", "{ b: !Level , c: !Level }") })
        {
            host.AddContent(name, $$"""
                template: { components: [!ApplicationDataStorage $asset] }
                asset: !ApplicationDataStorageAsset
                assets: {{rows}}
                """);
        }

        var sheets = host.StartManager<Sheets>();
        Array.ForEach(["none", "one", "two"], name => sheets.LoadApplicationDataStorage(null, name));
        sheets.LoadLocalLocalisationStorage(null, "words");
        host.Step(3);
        // The sheet needs a language before the manager can translate through it.
        sheets.GetComponentInChildren<LocalisationDataStorage>()!.SetLanguage("fr");

        Assert.Equal(("a", "Jouer"), (sheets.GetSingleApplicationDataStorage<Level>().Name, sheets.Translate("loc_play")));
        Assert.EndsWith(
            "any of the meta data sheets: Level", Assert.Throws<ArgumentException>(sheets.GetMetaDataStorage<Level>).Message);
    }

    private sealed class Word : LocalisationDataStorageNode;

    private sealed class Level : ApplicationDataStorageNode
    {
        public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => Name;
    }

    private sealed class Sheets : BaseDataManager
    {
        public override void LoadRemoteData(Action onCompleteCallback) => throw new NotSupportedException();
    }
}
