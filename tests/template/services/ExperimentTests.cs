/*
 * Tests experiment variables, whose values can be overridden by a variant, and the groups that new
 * players are drawn into. Variables are reached through the experiment manager of a launched game.
 * Groups need an initialiser with modes of its own, so SetUp builds a GroupedInitialiser from
 * embedded data. Whatever must outlast a launch is checked by starting a second harness on the
 * same preferences, once the first has been disposed of.
 */
namespace Template.Tests;

public sealed class ExperimentTests
{
    /// <summary>
    /// Fast and Slow carry shares of 10 and 20. Unknown is not a member of Mode, and Fast is named
    /// twice, so the list also tries entries that do not fit.
    /// </summary>
    private const string TwoModes = "customPercentages: true, experimentList: "
        + "[{ modeString: Fast, customPercentage: 10 }, Unknown, { modeString: Slow, customPercentage: 20 }, Fast]";

    /// <summary>
    /// Text that cannot be read leaves the default in force: "soon" gives 120, "1.5" is no integer
    /// and gives 0, and three numbers make no pair. A leading blank and an exponent are accepted,
    /// so " 1.5e1" gives 15.
    /// </summary>
    [Theory]
    [InlineData("bann_enab", "OFF", "False")]
    [InlineData("bann_enab", "2", "True")]
    [InlineData("ad_interval", " 1.5e1", "15")]
    [InlineData("ad_interval", "soon", "120")]
    [InlineData("att_ver", "15.1", "15.1")]
    [InlineData("count", "-3", "-3")]
    [InlineData("count", "1.5", "0")]
    [InlineData("pair", "(1.5, 2)", "(1.5, 2)")]
    [InlineData("pair", "1,2,3", "(0, 0)")]
    public void A_variant_that_parses_is_still_in_force_at_the_next_launch(string id, string variant, string expected)
    {
        var preferences = new MemoryPreferences();
        using (var first = new TemplateHarness(preferences).Launch())
        {
            var variable = Variable(first);
            first.Initialiser.BaseExperimentManager.SetExperimentVariant(id, variant);
            Assert.Equal(expected, variable.StringValue);
            // The event carries the variant as it was given, even where the variable could not
            // read it.
            Assert.Contains($"{id}_{variant} Session_Count=1", first.TakeEvents());
        }

        using var later = new TemplateHarness(preferences).Launch();
        Assert.Equal(expected, Variable(later).StringValue);

        BaseTemplateExperimentManager.IVariable Variable(TemplateHarness game)
        {
            var manager = game.Initialiser.BaseExperimentManager;
            // The cast in the first arm gives the switch the common type object, as the arms are
            // of different types. The result is then cast to the interface.
            return (BaseTemplateExperimentManager.IVariable)(id switch
            {
                "bann_enab" => (object)manager.BannersEnabled,
                "ad_interval" => manager.AdvertInterval,
                "att_ver" => game.Initialiser.AdvertManager.AppTransparencyTrackingVersion,
                "count" => manager.CreateIntegerVariable(id, 0),
                _ => manager.CreateVector2Variable(id, Vector2.Zero),
            });
        }
    }

    [Fact]
    public void Listeners_hear_only_of_changes_and_clearing_restores_the_default_pattern()
    {
        using var game = new TemplateHarness().Launch();
        var manager = game.Initialiser.BaseExperimentManager;
        var variable = manager.CreateWildcardVariable("twelve_chars", "a*");
        var changes = 0;
        variable.ValueHasChanged += () => changes++;

        // The default pattern is already "a*", so this variant is no change and the listener stays
        // silent.
        manager.SetExperimentVariant(variable.Id, "a*");
        manager.SetExperimentVariant(variable.Id, "b*");
        Assert.True(variable.Compare("bee"));
        manager.ClearExperimentVariant(variable.Id);
        manager.ClearExperimentVariant(variable.Id);

        // The two changes are the switch to "b*" and the first clear. The second clear finds
        // nothing to undo, and the stored key is gone.
        Assert.Equal((2, true, false), (changes, variable.Compare("ant"), game.Save.HasKey("StoredExperimentstwelve_chars")));
        // This id has 13 characters and is refused, while the one above with 12 was accepted.
        Assert.Throws<InvalidOperationException>(() => manager.CreateStringVariable("thirteen_char", ""));
    }

    /// <summary>
    /// A star matches any run of characters, even none, and a question mark exactly one. A dot is
    /// an ordinary character. An empty pattern does not match even empty text, and a trailing line
    /// break counts, which a regular expression ending in $ would let pass.
    /// </summary>
    [Theory]
    [InlineData("*", "", true)]
    [InlineData("", "", false)]
    [InlineData("tier?_*", "tier1_keen", true)]
    [InlineData("a?c", "ac", false)]
    [InlineData("a.c", "abc", false)]
    [InlineData("abc", "abc\n", false)]
    public void A_wildcard_matches_the_whole_text(string pattern, string text, bool matches)
    {
        using var game = new TemplateHarness().Launch();

        Assert.Equal(matches, game.Initialiser.BaseExperimentManager.CreateWildcardVariable("id", pattern).Compare(text));
    }

    [Fact]
    public void Groups_are_drawn_by_their_shares()
    {
        using var game = new TemplateHarness();
        var initialiser = SetUp(game, TwoModes);
        // A fixed state makes the draws the same in each run.
        Rng.Shared.State = 1;

        var draws = Enumerable.Range(0, 4000).CountBy(_ => initialiser.SelectExperiment()).ToDictionary();

        // The 10 and 20 come from the custom shares, and the five shares add up to 100.
        Assert.Equal([65, 5, 10, 20, 0], initialiser.ExperimentList.Select(initialiser.GetExperimentPercentage));
        // With 4000 draws, 40 make one per cent. A group that was never drawn has no entry in the
        // dictionary and counts as 0.
        Assert.All(initialiser.ExperimentList, group =>
            Assert.Equal(initialiser.GetExperimentPercentage(group), draws.GetValueOrDefault(group) / 40.0, 2.5));
    }

    /// <summary>
    /// An individual percentage of 100 moves an English player to Control 2, but not a German one,
    /// nor anyone when the data is limited to iOS. Forcing a mode applies in German too, and its
    /// group adds a suffix to the version text.
    /// </summary>
    [Theory]
    [InlineData("en", "individualPercentage: 100", "Control 2", "v1.0.0")]
    [InlineData("de", "individualPercentage: 100", "Control 1", "v1.0.0")]
    [InlineData("en", "individualPercentage: 100, operationMode: IosOnly", "Control 1", "v1.0.0")]
    [InlineData("de", $"forceExperimentOnNewPlayers: true, modeToForce: Slow, {TwoModes}", "Slow", "v1.0.0.EFA539")]
    public void A_new_player_is_put_in_a_group_for_good(string language, string data, string group, string versionText)
    {
        var preferences = new MemoryPreferences();
        using (var first = new TemplateHarness(preferences, facts => facts with { Language = language }))
            Assert.Equal(versionText, SetUp(first, data).VersionText);

        using var later = new TemplateHarness(preferences);
        // The data differs from that of the first launch, so a fresh draw could end elsewhere. The
        // stored group has to win.
        Assert.Equal(group, SetUp(later, $"individualPercentage: 0, {TwoModes}").CurrentExperiment.ModeName);
    }

    [Fact]
    public void The_players_of_a_disabled_group_fall_back_without_losing_their_place()
    {
        // The key ends in EFA539, the suffix that the version text shows for Slow, and the value
        // "on" switches that group off.
        var contents = """{"TemplateInitialiser_Experiment":"Slow","StoredExperimentsnoex_EFA539":"on"}""";
        using var game = new TemplateHarness(TemplateHarness.Launched((TemplateSaveGameManager.ContentsKey, contents)));

        Assert.Equal("Control 1", SetUp(game, TwoModes).CurrentExperiment.ModeName);
        // The player is treated as Control 1, but the save still says Slow, so the place is not
        // lost.
        Assert.Equal("Slow", game.Save.GetString("TemplateInitialiser_Experiment"));
    }

    /// <summary>
    /// The data is inserted as the body of embeddedData, so it must be written as fields without
    /// outer braces.
    /// </summary>
    private static TemplateInitialiser SetUp(TemplateHarness game, string data) =>
        (TemplateInitialiser)game.SetUp($"!GroupedInitialiser {{ embeddedData: {{ {data} }} }}").Initialiser;

    private sealed class GroupedInitialiser : TemplateInitialiser
    {
        private enum Mode { Fast, Slow }

        /// <summary>
        /// Names the enum whose members count as experiment groups beside the two controls.
        /// </summary>
        protected override Type ExperimentModeType => typeof(Mode);

        protected override IGameExperimentManager AcquireGameExperimentManager() => AcquireManager<PlainExperiments>();

        protected override TemplateStoreManager AcquireStoreManager() => AcquireManager<PlainStore>();

        protected override TemplateGameManager AcquireGameManager() => AcquireManager<GroupedGameManager>();
    }

    private sealed class GroupedGameManager : TemplateGameManager;
}
