/*
 * Checks which members the JSON helper writes, under what names, and which types it lets a
 * document name. Small private classes carry the attribute combinations, and theories compare
 * their serialised text exactly. The later tests cover type names inside the JSON: registered and
 * declared types are restored, while others must fail with a serialisation error. Most tests go
 * through SerialiseObject and DeserialiseObject, but ReadInto fills an existing object so that
 * restored values can be told from constructed ones.
 */
using System.Reflection;
using Newtonsoft.Json;
using Vantorel.Json;
using static Vantorel.Json.JsonDotNetHelper;

namespace Vantorel.Tests;

public sealed class JsonTests
{
    private enum Shade { Red, DarkBlue }

    /// <summary>
    /// The values 1 to 4 are distinct, so the expected text shows which members got through:
    /// `hidden` needs the private flag, `included` does not, and `ignored` stays out even with it.
    /// </summary>
    private sealed class Marked
    {
        public int open = 1;
        [SerialiseIgnore] public int ignored = 2;
        [SerialiseInclude] private readonly int included = 3;
        private readonly int hidden = 4;

        public int Sum() => included + hidden;
    }

    private sealed class Automatic
    {
        public int Shown { get; set; } = 1;
        private int Hidden { get; set; } = 2;

        public int Sum() => Shown + Hidden;
    }

    [SerialiseOptIn]
    private class OptedIn
    {
        [SerialiseInclude] public int chosen = 1;
        public int passedOver = 2;
    }

    /// <summary>
    /// Does not repeat the opt-in attribute, so the expected `{"chosen":1}` requires the base
    /// class's choice to govern members declared here too.
    /// </summary>
    private sealed class OptedInChild : OptedIn
    {
        public int alsoPassedOver = 3;
    }

    /// <summary>
    /// `Twice` is computed once, at construction, and has no setter. A later change to `count`
    /// therefore does not alter it, and reading must restore it separately.
    /// </summary>
    private sealed class Renamed(int count, Shade shade)
    {
        [SerialiseName("x")] private readonly int count = count;
        [SerialiseEnumerationAsString("tint", true)] public Shade shade = shade;
        public Shade plain = shade;

        [SerialiseInclude] public int Twice { get; } = count * 2;

        public int Count() => count;
    }

    private sealed class Mismarked
    {
        [SerialiseEnumerationAsString] public int number;
    }

    private sealed record Registered(int Value);

    private sealed record Holder(Stranger Declared);

    private sealed class Stranger;

    [Theory]
    [InlineData(typeof(Marked), false, """{"open":1,"included":3}""")]
    [InlineData(typeof(Marked), true, """{"open":1,"included":3,"hidden":4}""")]
    [InlineData(typeof(Automatic), true, """{"Shown":1,"Hidden":2}""")]
    [InlineData(typeof(OptedIn), true, """{"chosen":1}""")]
    [InlineData(typeof(OptedInChild), false, """{"chosen":1}""")]
    public void The_attributes_choose_the_members(Type type, bool includePrivate, string json) =>
        Assert.Equal(json, SerialiseObject(Activator.CreateInstance(type), includePrivate));

    [Fact]
    public void Renamed_and_read_only_members_are_written_and_restored()
    {
        // DarkBlue is the second value, so `plain` is written as 1, whereas `tint` becomes
        // lower-case text.
        var json = SerialiseObject(new Renamed(7, Shade.DarkBlue));
        // The target starts with a count of 0 and so a `Twice` of 0. The 7 and 14 checked below
        // can come only from the JSON, written into a read-only field and a get-only property.
        var read = ReadInto(new Renamed(0, Shade.Red), json);

        Assert.Equal("""{"tint":"darkblue","plain":1,"Twice":14,"x":7}""", json);
        Assert.Equal((7, 14, Shade.DarkBlue), (read.Count(), read.Twice, read.shade));
    }

    [Fact]
    public void Only_an_enumeration_can_be_written_by_name() => Assert.Equal(
        "Cannot convert: number: with StringEnumConverter",
        Assert.Throws<InvalidOperationException>(() => SerialiseObject(new Mismarked())).Message);

    [Fact]
    public void Untyped_values_come_back_as_what_they_were()
    {
        // The dictionary declares its values as object, so nothing but this registration vouches
        // for the record's type. It has to happen before the read.
        RegisterType<Registered>();
        // Each entry has a form that could come back as something else: a whole number must return
        // as long, and the date-like text must stay a string with its offset intact.
        var values = new Dictionary<string, object>
        {
            ["whole"] = 3L,
            ["real"] = 3.0,
            ["date-like"] = "2024-05-01T10:00:00+02:00",
            ["set"] = new HashSet<string> { "a" },
            ["nested"] = new Dictionary<Shade, List<int[]>> { [Shade.Red] = [[1, 2]] },
            ["days"] = new SortedDictionary<DayOfWeek, int> { [DayOfWeek.Friday] = 5 },
            ["registered"] = new Registered(5),
        };

        var json = SerialiseObject(values, includePrivateVariables: true);
        var read = DeserialiseObject<Dictionary<string, object>>(json, includePrivateVariables: true)!;

        // The real number must keep its decimal point in the text, because a bare 3 would be read
        // back as a whole number.
        Assert.StartsWith("""{"whole":3,"real":3.0,""", json);
        // Run-time types are compared on their own, since equivalence looks at contents rather
        // than exact types. The comparison pairs entries by position, so it also relies on both
        // dictionaries listing them in the same order.
        Assert.Equal(values.Values.Select(value => value.GetType()), read.Values.Select(value => value.GetType()));
        Assert.Equivalent(values, read, strict: true);
    }

    /// <summary>
    /// The names cover a plain type, a forbidden generic argument, a forbidden array element, an
    /// unregistered type, an unknown one and malformed text. `$type` follows `$values` in the
    /// document, so the reader must find the name even when it is not the first property.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("System.Collections.Generic.List`1[[System.Text.StringBuilder]]")]
    [InlineData("System.Text.StringBuilder[]")]
    [InlineData("Vantorel.Tests.JsonTests+Stranger, Vantorel.Foundation.Tests")]
    [InlineData("No.Such.Type")]
    [InlineData("[[")]
    public void A_type_that_is_not_allowed_is_a_reading_error(string name) => Assert.StartsWith(
        "Error resolving type",
        Assert.Throws<JsonSerializationException>(
            () => DeserialiseObject<object>($$"""{"$values":[],"$type":"{{name}}"}""")).Message);

    [Theory]
    [InlineData("System.Net.Mail.MailMessage", "System.Net.Mail")]
    [InlineData("System.Collections.Generic.List`1[[System.IO.Compression.ZipArchive, netstandard]]", "System.IO.Compression")]
    public void A_type_that_is_not_allowed_is_refused_before_its_assembly_is_loaded(string name, string assembly)
    {
        // Libraries built for the common standard surface bring in the assembly that forwards such names elsewhere.
        Assembly.Load("netstandard");
        // Checked before the read as well, because an assembly already loaded would make the final
        // check meaningless.
        Assert.DoesNotContain(assembly, LoadedAssemblyNames());

        Assert.Throws<JsonSerializationException>(() => DeserialiseObject<object>($$"""{"$values":[],"$type":"{{name}}"}"""));
        Assert.DoesNotContain(assembly, LoadedAssemblyNames());

        static IEnumerable<string?> LoadedAssemblyNames() =>
            AppDomain.CurrentDomain.GetAssemblies().Select(loaded => loaded.GetName().Name);
    }

    /// <summary>
    /// A set of strings is an allowed type, as the untyped round trip shows, but it cannot be
    /// assigned to a list, so permission alone is not enough.
    /// </summary>
    [Fact]
    public void An_allowed_type_must_fit_the_declared_one() => Assert.Throws<JsonSerializationException>(
        () => DeserialiseObject<List<string>>(SerialiseObject(new HashSet<string>(), typeHandling: JsonTypeHandling.On)));

    /// <summary>
    /// The same Stranger type is refused when a document names it for an object. Here Holder
    /// declares it, which is enough to admit it.
    /// </summary>
    [Fact]
    public void Declared_types_need_no_registration()
    {
        var json = SerialiseObject(new Holder(new Stranger()), typeHandling: JsonTypeHandling.On);

        Assert.Contains("+Stranger", json);
        Assert.NotNull(DeserialiseObject<Holder>(json, typeHandling: JsonTypeHandling.On)!.Declared);
    }

    /// <summary>
    /// Limited to classes because the target is filled in place; a struct would be boxed and the
    /// caller's copy left unchanged.
    /// </summary>
    private static T ReadInto<T>(T target, string json) where T : class
    {
        JsonConvert.PopulateObject(
            json, target, CreateJsonSerializerSettings<CustomContractResolver>(false, JsonTypeHandling.Off));
        return target;
    }
}
