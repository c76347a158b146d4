/*
 * Checks what start-up records, shows and chooses, from the first launch through later launches
 * and restarts to failures. A test sets the facts, preferences and content on a harness before
 * Launch or SetUp, since start-up reads them, and then drives time by stepping the host or
 * advancing its clock. Launch brings up a complete game, SetUp takes the initialiser as text so
 * that it can be made to fail, and the splash test needs only a HeadlessHost.
 */
using Vantorel;
using Vantorel.Utilities.Adverts;

namespace Template.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_launch_records_its_facts_and_a_later_one_keeps_them()
    {
        var preferences = new MemoryPreferences();
        string playerId;
        double firstLaunchTime;
        using (var first = new TemplateHarness(preferences).Launch())
        {
            Assert.True(first.Initialiser.FirstSession);
            (playerId, firstLaunchTime) = (first.Initialiser.PlayerId, first.Initialiser.FirstLaunchTime);
            Assert.Equal(playerId, first.Initialiser.DeviceId);
        }

        // Only the device identifier is cleared. The later launch has to make a new one, while the
        // player identifier, which equalled it at first, must stay.
        preferences["BaseTemplateInitialiser_DeviceID"] = null;
        using var later = new TemplateHarness(preferences, facts => facts with { ApplicationVersion = "2.0", VersionCode = 7 });
        // The clock moves before Launch, so a first launch time that was recorded anew would be
        // three days off.
        later.Host.Clock.Advance(TimeSpan.FromDays(3));
        var initialiser = later.Launch().Initialiser;

        Assert.False(initialiser.FirstSession);
        Assert.Equal("1.0.0", preferences["BaseTemplateInitialiser_FirstSessionVersion"]);
        Assert.Equal((playerId, firstLaunchTime), (initialiser.PlayerId, initialiser.FirstLaunchTime));
        Assert.NotEqual(playerId, initialiser.DeviceId);
        Assert.Equal(("v2.0.7", 2), (initialiser.VersionText, later.Analytics.SessionCount));
    }

    [Fact]
    public void The_local_day_is_counted_as_if_it_were_UTC()
    {
        using var game = new TemplateHarness().Launch();
        game.Host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Far east", TimeSpan.FromHours(13), null, null);
        game.Initialiser.DebugOffsetDays = 2;

        // The value is local midnight read as if it were UTC. In a zone 13 hours ahead, 15 June
        // 00:00 is really 14 June 11:00 UTC, so a true conversion would fail here. The 2 days of
        // offset are included.
        Assert.Equal(new DateTime(2030, 6, 15), DateTime.UnixEpoch.AddSeconds(game.Initialiser.LocalDayEpochSeconds));
    }

    [Fact]
    public void A_restart_keeps_the_save_game_and_the_adverts_and_starts_the_rest_over()
    {
        using var game = new TemplateHarness().Launch();
        var (save, adverts, manager) = (game.Save, game.Initialiser.AdvertManager, game.Manager);
        save.SetInt("level", 4);

        game.Restart();

        Assert.Same(save, game.Save);
        Assert.Same(adverts, game.Initialiser.AdvertManager);
        Assert.False(manager.IsAlive || game.Initialiser.FirstSession);
        Assert.Contains("\"level\":4", game.Preferences.GetString(TemplateSaveGameManager.ContentsKey));
    }

    [Fact]
    public void Links_of_the_games_scheme_are_replayed_in_order_and_never_reach_an_ended_initialiser()
    {
        using var game = new TemplateHarness(facts: facts => facts with { LaunchLink = "VantorelTowerRace://one" }).Launch();
        // No action is registered yet, so matching links have to wait. The other scheme, the text
        // that is no link and the empty string are dropped; letter case in the scheme is ignored,
        // so one and three remain to be replayed.
        foreach (var link in (string[])["other://two", "not a link", "", "vantoreltowerrace://three"])
            Application.ActivateDeepLink(link);

        List<string> heard = [];
        game.Initialiser.RegisterDeepLinkAction((link, first) => heard.Add($"{link.Host} {first}"));
        Application.ActivateDeepLink("vantoreltowerrace://four");
        Assert.Contains("Deep_Link First=True Session_Count=1 URL=vantoreltowerrace://one/", game.TakeEvents());

        game.Restart();
        Application.ActivateDeepLink("vantoreltowerrace://five");

        Assert.Equal(["one True", "three True", "four True"], heard);
        // The new initialiser still reports five as an event, with False as this is no longer the
        // first session. The action belonged to the ended one, so heard does not grow.
        Assert.Single(game.TakeEvents(), "Design 0=DeepLink 1=vantoreltowerrace://five/ 2=False");
    }

    [Theory]
    [InlineData("help@example.org", 1)]
    [InlineData("''", 0)]
    public void A_failed_start_up_keeps_the_splash_and_a_press_sends_one_report(string supportEmail, int mails)
    {
        using var game = new TemplateHarness(facts: facts => facts with { ApplicationName = "Race" });
        game.Host.AddContent(
            RuntimeConfiguration.RuntimeConfigurationName, $"asset: !RuntimeConfiguration {{ supportEmail: {supportEmail} }}");
        game.SetUp("!PlainInitialiser { assetSceneName: missing }").Host.StepSeconds(1);
        // Start-up has already recorded this fault; handing it over again checks that one press
        // still sends a single mail.
        game.Initialiser.InitialisationException(game.Host.TakeFaults()[0]);

        game.Splash!.GetComponentInChildren<Button>()?.Clicked.Raise();

        Assert.Equal(mails, game.Host.Device.OpenedUrls.Count);
        Assert.All(game.Host.Device.OpenedUrls, mail => Assert.StartsWith(
            "mailto:help@example.org?subject=Crash report for Race on Linux (v1.0.0)&body=---DiagnosticStart---",
            Uri.UnescapeDataString(mail.AbsoluteUri)));
    }

    [Fact]
    public void A_manager_that_fails_on_the_asset_scene_ends_loading_and_shows_the_boot_error()
    {
        using var game = new TemplateHarness();
        game.Host.AddContent(
            RuntimeConfiguration.RuntimeConfigurationName, "asset: !RuntimeConfiguration { supportEmail: help@example.org }");
        // The switch is static because start-up creates the manager itself, leaving the test no
        // instance to set it on. It must be set before SetUp.
        PlainGameManager.FailsOnAssetScene = true;
        game.SetUp("!PlainInitialiser { assetSceneName: empty, templateMetaData: metadata_template }").Host.StepSeconds(2);

        Assert.Equal("The scene empty is broken", Assert.Single(game.Host.TakeFaults()).Message);
        Assert.False(game.Initialiser.SceneManager.Busy);
        Assert.NotNull(game.Splash!.GetComponentInChildren<Button>());
    }

    /// <summary>
    /// The language en finds the entry EN, so case is ignored, while fr has no entry and leaves the
    /// authored text. OSX is not among the links and gets the default object.
    /// </summary>
    [Theory]
    [InlineData("en", "Linux", "Wait", "Penguin")]
    [InlineData("fr", "OSX", "As authored", "Plain")]
    public void The_splash_suits_the_language_and_the_platform(string language, string platform, string caption, string picture)
    {
        using var host = new HeadlessHost(facts: facts => facts with { Language = language, Platform = platform });
        var splash = host.LoadScene("""
            scene:
              - components:
                  - !SdfText { text: As authored }
                  - !LogoSplash
                    loadingText: .
                    loadingTextLocalisation: [{ language: EN, text: Wait }, { language: de, text: Moment }]
                  - !PlatformSplashSelector
                    defaultSplashObject: ./Plain
                    platformSplashObjectLinks: [{ runtimePlatform: Linux, splashObject: ./Penguin }]
                children: [{ name: Plain, components: [!Image {}] }, { name: Penguin, components: [!Image {}] }]
            """).GetRoots()[0];

        splash.RequireComponent<LogoSplash>().VersionText = "ignored";

        Assert.Equal(caption, splash.RequireComponent<SdfText>().Text);
        Assert.Equal(picture, Assert.Single(splash.GetComponentsInChildren<Image>()).SceneObject.Name);
    }

    [Fact]
    public void The_tracking_prompt_fades_in_and_out_without_counting_a_long_frame()
    {
        using var game = new TemplateHarness().Launch();
        var prompt = ContentLibrary.Main.Load<SceneObject>("Tracking/prefab_trackingrequest")!.Instantiate();
        var (request, group) = (prompt.RequireComponent<TrackingRequest>(), prompt.RequireComponent<CanvasGroup>());
        var completions = 0;

        request.Initialise(game.Initialiser.AdvertManager);
        request.Activate(() => completions++);
        game.Host.Step(5);
        // Counted whole, a frame of one second would carry the fade past the half; an alpha of 0.5
        // afterwards shows that it was not.
        game.Host.Step(seconds: 1);
        Assert.Equal(0.5f, group.Alpha, 0.01f);

        game.Host.StepUntil(() => group.Alpha > 0.9f);
        Assert.Equal(0, completions);
        game.Host.StepUntil(() => !prompt.IsAlive, seconds: 0.4);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Rules are tried from a to d, and default is the answer when none fits. A US player is in
    /// tier one: with no adverts on the first day a and b fail, and c gives new. After 24 hours c
    /// no longer fits, and two videos satisfy b only if the last is at most 60 seconds old, so 61
    /// gives default. FR has no tier, which only d accepts.
    /// </summary>
    [Theory]
    [InlineData("US", 0, 0, 0, "new")]
    [InlineData("US", 24, 1, 0, "default")]
    [InlineData("US", 24, 2, 60, "keen")]
    [InlineData("US", 24, 2, 61, "default")]
    [InlineData("FR", 0, 0, 0, "elsewhere")]
    public void The_segment_is_that_of_the_first_rule_that_the_player_meets(
        string region, int hours, int videos, int secondsAgo, string segment)
    {
        using var game = new TemplateHarness(facts: facts => facts with { Country = region });
        game.Host.AddContent("data/metadata_template", """
            template: { components: [!MetaDataStorageTemplate $asset] }
            asset: !MetaDataStorageTemplateAsset
            assets:
              us: !MetaDataStorageTemplateSegmentTier { region: US, tier: one }
              a: !MetaDataStorageTemplateSegment { id: recent, tier: one, oneDayAdverts: 3 }
              b: !MetaDataStorageTemplateSegment { id: keen, tier: one, threeDayAdverts: 2, timeSinceAdvert: 60 }
              c: !MetaDataStorageTemplateSegment { id: new, tier: one, day1: true }
              d: !MetaDataStorageTemplateSegment { id: elsewhere }
            """);
        game.Launch().Host.Clock.Advance(TimeSpan.FromHours(hours));
        var adverts = game.Initialiser.AdvertManager;
        for (var i = 0; i < videos; i++)
            adverts.TrackDebugAdvert(AdType.VideoReward);
        // Written after the loop, so the age is exactly secondsAgo whatever the tracking calls
        // recorded.
        adverts.VideoRewardCompleteTime = adverts.RealEpochSeconds - secondsAgo;

        Assert.Equal(segment, game.Initialiser.Segment);
    }

    [Fact]
    public void Texts_come_from_the_game_then_the_template_in_a_language_that_both_have()
    {
        using var game = new TemplateHarness(facts: facts => facts with { Language = "de", Country = "AT" });
        AddSheet("game", "both: !LocalisationTemplate { en-us: Game, fr: Jeu }");
        AddSheet("template", """
            both: !LocalisationTemplate { en-us: Hidden, fr: Caché, de: Versteckt },
              own: !LocalisationTemplate { en-us: Template, fr: Modèle },
              fr: !LocalisationDataStorageLanguage { code: fr }, de: !LocalisationDataStorageLanguage { code: de }
            """);
        var data = game.Launch().Initialiser.DataManager;
        // German is in the template's sheet but not in the game's, so the language falls back to
        // en-US. The game's text wins over the template's Hidden, and a key in neither sheet comes
        // back as itself.
        Assert.Equal("en-US: Game Template unknown", Translations());

        Locale.Language = "fr";
        // The data is told of the new language explicitly. French is in both sheets, so it is
        // taken, with the country AT in its code.
        data.LanguageChanged();
        Assert.Equal("fr-AT: Jeu Modèle unknown", Translations());

        string Translations() =>
            $"{data.LanguageCode}: {string.Join(' ', "both own unknown".Split().Select(data.ConvertLocalisationText))}";

        // The doubled dollar sign makes {{rows}} the placeholder and leaves single braces to the
        // YAML.
        void AddSheet(string owner, string rows) => game.Host.AddContent($"data/data_{owner}_localisation", $$"""
            template: { components: [!LocalisationDataStorage $asset] }
            asset: !LocalisationDataStorageAsset
            assets: { {{rows}} }
            """);
    }
}
