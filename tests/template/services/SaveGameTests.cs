/*
 * Checks how the save game stores, reloads, recovers and exports its values, by comparing what the
 * getters return with what the in-memory preferences hold. A test of a running game fills the
 * preferences or content first, then calls Launch on a TemplateHarness and works through Save.
 * Disposing a harness ends that run, so a second one on the same MemoryPreferences sees only what
 * was written. The nested Faulty and Canary types are named inside JSON payloads, to provoke a
 * failing conversion and to reveal an unwanted construction.
 */
using System.IO.Compression;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantorel.Json;
using static Template.TemplateSaveGameManager;

namespace Template.Tests;

public sealed class SaveGameTests
{
    /// <summary>
    /// The two lists are paired by position, so a new key needs its type at the same index: broken
    /// is a Dictionary, sound a Bool. The pattern covers level_1 and level_2 with one Int.
    /// </summary>
    private const string KeyList = """
        asset: !TemplateSaveGameManagerData
          complete: true
          keyList: ["level_[1-2]", broken, sound, coins, ratios, names]
          valueList: [Int, Dictionary, Bool, Dictionary, Dictionary, Dictionary]
        """;

    [Fact]
    public void Values_survive_a_quit_and_numbers_widen_when_they_are_read_back()
    {
        var preferences = new MemoryPreferences();
        // Save is not called; leaving the using block has to write the values, as the second
        // harness shares only the preferences with this one.
        using (var first = new TemplateHarness(preferences).Launch())
        {
            var save = first.Save;
            save.SetInt("int", 5);
            save.SetFloat("float", 1.5f);
            save.SetDouble("nan", double.NaN);
            save.SetFloat("infinite", float.NegativeInfinity);
            // Json.NET turns ISO date text into a DateTime by default, so a string that starts
            // like a date must be shown to come back unchanged.
            save.SetString("text", "2030-06-12T12:00:00Z • é");
            save.SetDictionary("map", new Dictionary<DayOfWeek, float> { [DayOfWeek.Friday] = 0.1f });
            save.SetHashSet("set", [1, 2]);
            // In the run that set it a value keeps its exact type, so GetLong finds no long behind
            // the int 5 and gives 0. Once reloaded from JSON, the same key answers both getters
            // with 5.
            Assert.Equal((0, 0.0), (save.GetLong("int"), save.GetDouble("float")));
        }

        using var later = new TemplateHarness(preferences).Launch();
        var read = later.Save;
        Assert.Equal((5, 5), (read.GetInt("int"), read.GetLong("int")));
        Assert.Equal((1.5f, 1.5), (read.GetFloat("float"), read.GetDouble("float")));
        Assert.Equal((double.NaN, float.NegativeInfinity), (read.GetDouble("nan"), read.GetFloat("infinite")));
        Assert.Equal("2030-06-12T12:00:00Z • é", read.GetString("text"));
        Assert.Equal(0.1f, read.GetDictionary<DayOfWeek, float>("map")[DayOfWeek.Friday]);
        Assert.Equal([1, 2], read.GetHashSet<int>("set"));
        Assert.Null(preferences["int"]);
    }

    [Fact]
    public void A_plain_preference_answers_only_where_the_game_cannot()
    {
        using var game = new TemplateHarness(new() { ["plain"] = 7, ["both"] = 8, ["map"] = "{damaged" }).Launch();
        Dictionary<string, int> map = new() { ["a"] = 1 };
        game.Save.SetString("both", "text");
        game.Save.SetDictionary("map", map);

        // The save game holds a string under both, which is no int, so GetInt falls back to the
        // preference's 8 while GetString gets the text. The unreadable preference under map does
        // not matter, as the stored dictionary answers first.
        Assert.Equal((7, 8, "text"), (game.Save.GetInt("plain"), game.Save.GetInt("both"), game.Save.GetString("both")));
        Assert.Same(map, game.Save.GetDictionary<string, int>("map"));
        game.Save.DeleteKey("both");
        // The preference held 8 under this key too, so DeleteKey has to clear both places or the
        // fallback would answer again.
        Assert.False(game.Save.HasKey("both"));
    }

    [Fact]
    public void What_could_not_be_read_back_is_not_stored()
    {
        using var game = new TemplateHarness().Launch();
        Dictionary<string, object> unreadable = new() { ["a"] = new Canary() };

        Assert.Throws<InvalidOperationException>(() => game.Save.SetDictionary<string, int>("map", null!));
        Assert.Throws<ArgumentException>(() => game.Save.SetDictionary("map", unreadable));
        Assert.False(game.Save.HasKey("map"));
    }

    [Fact]
    public void A_change_is_written_at_once_only_while_paused()
    {
        using var game = new TemplateHarness().Launch();
        game.Save.SetInt("early", 1);
        Assert.DoesNotContain("early", Contents(game));

        EngineLoop.SetPaused(true);
        // Taken after the pause, which may flush by itself, so that the last assertion counts only
        // the flush of the one SetInt.
        var flushes = game.Preferences.Flushes;
        game.Save.SetInt("late", 2);

        Assert.Contains("\"early\":1,", Contents(game));
        Assert.Contains("\"late\":2", Contents(game));
        Assert.Equal(flushes + 1, game.Preferences.Flushes);
    }

    /// <summary>
    /// The number is the level expected after launch. Text that is cut short or names a barred type
    /// gives 0 even where it contains level 4, as nothing is salvaged from it. The last row keeps
    /// its 4 and is still reported as damaged.
    /// </summary>
    [Theory]
    [InlineData("""{"level":4,"name":"Pi""", 0)]
    [InlineData("\0ÿ garbage", 0)]
    [InlineData("", 0)]
    [InlineData("null", 0)]
    [InlineData("[1,2]", 0)]
    [InlineData(12, 0)]
    [InlineData("""{"$type":"Template.Tests.SaveGameTests+Canary, Template.Tests"}""", 0)]
    [InlineData("""{"level":4,"a":{"$type":"Template.Tests.SaveGameTests+Canary, Template.Tests"}}""", 0)]
    [InlineData(
        """{"a":{"$type":"System.Collections.Generic.HashSet`1[[Template.Tests.SaveGameTests+Canary]]","$values":[{}]}}""", 0)]
    [InlineData("""{"a":{"$type":"System.Diagnostics.Process, System.Diagnostics.Process"}}""", 0)]
    [InlineData("""{"a":{"$type":"[[["}}""", 0)]
    [InlineData("""{"$id":"1","a":{"$ref":"1"}}""", 0)]
    [InlineData("""{"level":4,"Analytics_Session_Count":null,"a":[[]]}""", 4)]
    public void A_damaged_or_hostile_save_starts_the_game_constructs_nothing_and_is_kept(object stored, int level)
    {
        // Even a type that other JSON may name is barred from the save game.
        JsonDotNetHelper.RegisterType<Canary>();
        // Another test constructs a Canary too, so the static count is compared with its value
        // here, not with zero.
        var constructed = Canary.Count;

        // BackupKey is already taken by older, so the damaged contents must go to the same name
        // with _2 appended and leave the earlier backup alone.
        using var game = new TemplateHarness(TemplateHarness.Launched((ContentsKey, stored), (BackupKey, "older"))).Launch();
        game.Save.Save();

        Assert.IsType<InvalidDataException>(Assert.Single(game.Host.TakeFaults()));
        Assert.Equal((constructed, level), (Canary.Count, game.Save.GetInt("level")));
        Assert.Equal(("older", stored), (game.Preferences[BackupKey], game.Preferences[$"{BackupKey}_2"]));
        Assert.Null(new TemplateSaveGameManager.Game(Contents(game)).Damage);
    }

    [Theory]
    [InlineData("""{"level":""", false, false)]
    [InlineData("""{"a":{"$type":"System.Diagnostics.Process, System.Diagnostics.Process"}}""", false, false)]
    [InlineData("""{"a":{"$type":"System.Collections.Generic.HashSet`1[[System.Byte]]","$values":[300]}}""", false, false)]
    [InlineData(FaultySet + """["Refused"]}}""", false, false)]
    [InlineData(FaultySet + """["Broken"]}}""", false, true)]
    [InlineData(FaultySet + """["Broken"]}}""", true, true)]
    public void Damaged_text_is_told_in_one_line_and_a_fault_of_the_code_whole_beside_it(
        string stored, bool recovered, bool isFault)
    {
        // A recovered row puts its text under the listed preference broken, where recovery reads
        // it; the others put it under ContentsKey, where loading the save game fails. The message
        // therefore names either the preference or the key that holds the backup.
        using var harness = new TemplateHarness(
            TemplateHarness.Launched(recovered ? ("broken", stored) : (ContentsKey, stored)));
        harness.Host.AddContent("SaveGame/Data", KeyList);
        using var game = harness.Launch();

        var faults = game.Host.TakeFaults();
        Assert.Contains(recovered ? "preference broken" : $"under the preference key {BackupKey}", faults[0].Message);
        // Faults prints one that was never thrown as its message alone, and one that was thrown whole.
        Assert.Equal(
            isFault ? [(typeof(InvalidDataException), false), (typeof(NullReferenceException), true)] : [(typeof(InvalidDataException), false)],
            faults.Select(fault => (fault.GetType(), fault.StackTrace is not null)));
    }

    // What the serialiser raises for the text, and wraps around what converting a value raised; it wraps a type
    // resolver's fault in the same way.
    public static TheoryData<Exception, bool> Errors => new()
    {
        { new JsonReaderException("Unterminated string."), true },
        { new JsonSerializationException("Error converting value 300.", new OverflowException()), true },
        { new JsonSerializationException("Error resolving type.", new JsonSerializationException("Not allowed.")), true },
        { new JsonSerializationException("Error resolving type.", new ArgumentException("Bad name.")), true },
        { new JsonSerializationException("Error resolving type.", new InvalidOperationException("A fault.")), false },
        { new JsonSerializationException("Error converting value.", new ArgumentNullException("value")), false },
        { new JsonSerializationException("Error.", new FormatException("Wraps.", new InvalidOperationException())), false },
        { new FormatException("A converter's own."), false },
        { new InvalidOperationException("A fault."), false },
    };

    /// <summary>
    /// The whole chain counts, not just the outer exception: an InvalidOperationException two
    /// levels down still makes it a fault. ArgumentNullException is a fault although its base class
    /// ArgumentException is damage, so testing for the base type alone would fail that row. A
    /// FormatException that the serialiser did not wrap is a fault as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Errors))]
    public void Only_what_the_text_causes_counts_as_damage(Exception error, bool isDamage) =>
        Assert.Equal(isDamage, SaveGameJson.IsDamage(error));

    [Theory]
    [InlineData("1e999")]
    [InlineData("NaN")]
    [InlineData("-9223372036854775808")]
    [InlineData("2147483647")]
    [InlineData("\"text\"")]
    [InlineData("true")]
    public void Senseless_values_under_the_templates_own_keys_start_the_game(string value)
    {
        var preferences = new MemoryPreferences();
        string[] keys;
        using (var first = new TemplateHarness(preferences).Launch())
        {
            first.Pause(seconds: 100);
            keys = [.. first.Save.AdvancedKeys, "AdvertManager_TrackingWindowList", "StoredExperimentsatt_ver"];
        }

        // Set only after the first harness is disposed, whose quit would overwrite it. Keys a and
        // b with the value true give {"a":true,"b":true}.
        preferences[ContentsKey] = $"{{{string.Join(',', keys.Select(key => $"\"{key}\":{value}"))}}}";
        using var game = new TemplateHarness(preferences).Launch();

        Assert.Equal("default", game.Initialiser.Segment);
    }

    [Fact]
    public void An_older_installation_without_a_key_list_stays_on_plain_preferences()
    {
        // Launched supplies the preferences of an earlier run and no SaveGame/Data content is
        // added, so level stays under its own preference key.
        using var game = new TemplateHarness(TemplateHarness.Launched()).Launch();
        game.Save.SetInt("level", 3);
        game.Save.Save();

        Assert.False(game.Save.AdvancedAvailable);
        Assert.Equal((3, null), (game.Preferences["level"], game.Preferences[ContentsKey]));
    }

    [Fact]
    public void Recovery_moves_the_listed_keys_and_leaves_a_damaged_one()
    {
        var preferences = TemplateHarness.Launched(
            ("level_2", 9), ("broken", "{\"a\":"), ("sound", 1), ("unlisted", 1),
            ("coins", """{"1":20}"""), ("ratios", """{"a":0.1,"b":2}"""), ("names", """{"a":"7"}"""));
        // Recovery takes place in this launch, which has the list. The second harness has none, so
        // its values must come from the stored save game.
        using (var first = new TemplateHarness(preferences))
        {
            first.Host.AddContent("SaveGame/Data", KeyList);
            Assert.Single(first.Launch().Host.TakeFaults());
        }

        using var game = new TemplateHarness(preferences).Launch();
        var save = game.Save;
        Assert.Equal(["broken", "unlisted"], preferences.Values.Keys.Where(key => char.IsLower(key[0])).Order());
        Assert.Equal((9, true, false), (save.GetInt("level_2"), save.GetBoolean("sound"), save.HasKey("level_1")));
        Assert.Equal(20, save.GetDictionary<int, int>("coins")[1]);
        // One value that does not fit empties the whole result: 0.1 is no int, so b is missing too
        // although 2 would fit. The stored data survives, as the float read that follows gets both
        // values.
        Assert.Empty(save.GetDictionary<string, int>("ratios"));
        Assert.Equal([0.1f, 2], save.GetDictionary<string, float>("ratios").Values);
        Assert.Empty(save.GetDictionary<string, int>("names"));
    }

    /// <summary>
    /// Ranges go first, which fixes the order: {x,}_[1-2] becomes {x,}_1 and {x,}_2, and then x_1,
    /// _1, x_2, _2. The quoted 00 is a number format, so 8 becomes 08. A descending range, a
    /// negative bound or an unclosed brace yields no keys.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a[1-3]z", "a1z a2z a3z")]
    [InlineData("a[\"00\"8-10]", "a08 a09 a10")]
    [InlineData("{x,}_[1-2]", "x_1 _1 x_2 _2")]
    [InlineData("a[3-1]", "")]
    [InlineData("a[-1-1]", "")]
    [InlineData("a{x,y", "")]
    public void Key_patterns_expand_ranges_before_sets(string pattern, string keys)
    {
        OrderedDictionary<string, TemplateSaveGameManagerData.ValueType> expanded = [];
        TemplateSaveGameManagerData.ExpandKey(pattern, default, expanded);

        Assert.Equal(keys, string.Join(' ', expanded.Keys));
    }

    [Fact]
    public void The_key_list_notices_new_keys_and_folds_entries_into_patterns()
    {
        using var host = new HeadlessHost();
        host.AddContent("keys", KeyList);
        var data = ContentLibrary.Main.Load<TemplateSaveGameManagerData>("keys")!;
        data.ignore = false;

        // level_1 already falls under level_[1-2], so the list stays valid; star1 and star2 match
        // no entry and make it invalid.
        data.Include("level_1", 5);
        Assert.True(data.Valid);
        data.Include("star1", 1f);
        data.Include("star2", 1f);
        Assert.False(data.Valid);
        Assert.Equal(["star1", "star2"], data.NumericKeys);

        data.ReplaceKey("star1", "star[1-5]");
        Assert.Empty(data.NumericKeys);
        Assert.Equal(["level_[1-2]", "star[1-5]"], data.ExpandableKeys);
    }

    [Theory]
    [InlineData("""{"name":"• 塔"}""", "• 塔", "Marker: here")]
    [InlineData("{• 塔", null, "Contents:\n{• 塔")]
    public void An_export_decodes_to_the_save_game_or_to_its_raw_text(string contents, string? name, string commentEnd)
    {
        using var host = new HeadlessHost(new() { [ContentsKey] = contents });

        var lines = Export(new InvalidOperationException("Boom"), "here").Split('\n');

        Assert.Equal((ExportHeader, ExportFooter, ""), (lines[0], lines[^2], lines[^1]));
        // The slice leaves out the last body line, which may be shorter than 60.
        Assert.All(lines[1..^3], line => Assert.Equal(60, line.Length));
        var table = ExportTable.ToList();
        // Reverses the packing: the joined body is read as Base64, then each byte is replaced by
        // its position in ExportTable, which gives the GZip stream. IndexOf finds the first match,
        // so a table with a repeated value could not be reversed.
        var packed = Array.ConvertAll(Convert.FromBase64String(string.Concat(lines[1..^2])), value => (byte)table.IndexOf(value));
        using var reader = new StreamReader(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress));
        var export = JObject.Parse(reader.ReadToEnd());
        Assert.Equal(
            ["Identifier", "Version", "Platform", "Comment", "Dictionary"], export.Properties().Select(member => member.Name));
        Assert.Equal(name, (string?)export["Dictionary"]!["name"]);
        Assert.EndsWith(commentEnd, (string?)export["Comment"]);
    }

    [Fact]
    public void An_editor_save_is_offered_only_if_it_can_be_read_and_taking_it_restarts()
    {
        using var shipped = new TemporaryFolder();
        using var game = new TemplateHarness(facts: facts => facts with { ShippedDataFolder = shipped.Path }).Launch();
        var (save, initialiser) = (game.Save, game.Initialiser);
        List<string> offers = [];
        save.RegisterGameLoadedAction(offer => offers.Add(offer.Name));

        // There is no file yet, so this attempt accounts for one of the two faults and the
        // truncated text for the other; only the complete text leads to an offer.
        save.DebugLoadEditorSave = true;
        foreach (var text in (string[])["{\"level\":", "{\"level\":8}"])
        {
            File.WriteAllText(Path.Combine(shipped.Path, "editorsavegame.json"), text);
            save.DebugLoadEditorSave = true;
        }
        Assert.Equal(2, game.Host.TakeFaults().Length);
        Assert.Equal(["Editor Load"], offers);

        save.DebugReplaceGame = true;
        // The restart replaces the initialiser: the local still refers to the old one, to see it
        // end, while game.Initialiser is read afresh on each check.
        game.Host.StepUntil(() => !initialiser.IsAlive && game.Initialiser is { Activated: true });
        Assert.Equal(8, game.Save.GetInt("level"));
    }

    // A set of an enumeration whose converter is on the reading path of the save game.
    private const string FaultySet =
        """{"a":{"$type":"System.Collections.Generic.HashSet`1[[Template.Tests.SaveGameTests+Faulty]]","$values":""";

    private static string Contents(TemplateHarness game) => game.Preferences.GetString(ContentsKey);

    [JsonConverter(typeof(FaultyConverter))]
    private enum Faulty
    {
        Refused,
        Broken,
    }

    /// <summary>Refuses one value as the text's fault, and fails on another as code with a fault would.</summary>
    private sealed class FaultyConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Faulty);

        // A table that was never filled in.
        private static Dictionary<Faulty, object>? Values => null;

        /// <summary>
        /// The var pattern matches whatever was parsed and only names it. Refused raises an
        /// exception that counts as damaged text; Broken indexes the null table, which the
        /// null-forgiving operator does not guard at run time, and so raises a
        /// NullReferenceException.
        /// </summary>
        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            Enum.Parse<Faulty>((string)reader.Value!) is var value && value == Faulty.Refused
                ? throw new JsonSerializationException("Not a value of this version.")
                : Values![value];

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.ToString());
    }

    private sealed class Canary
    {
        public Canary() => Count++;

        public static int Count { get; private set; }
    }
}
