/*
 * Checks lookups in an AssetMapping tree, forwards from parameter values to an asset name and
 * backwards from an asset or parameter name to the values that lead to it. The tree is built,
 * serialised and read back in the constructor, which runs before each test.
 */
using Newtonsoft.Json;
using Vantorel.Utilities.AssetManagement;
using static Vantorel.Utilities.AssetManagement.AssetMapping;

namespace Vantorel.Services.Tests;

public sealed class AssetMappingTests
{
    private readonly AssetMapping mapping;

    // The tree has been through its stored form, so every test covers that too.
    public AssetMappingTests()
    {
        // Names come back in lower case: Theme, Dark and Night are later found as theme, dark and
        // night.
        var (written, theme) = (new AssetMapping(), new Parameter("Theme"));
        theme.AddChild("Dark", new Asset("Night"));
        theme.AddChild("black", new Asset("night"));
        written.rootParameter!.AddChild("phone", theme);
        written.rootParameter.AddChild("tablet", new Alias("phone"));
        written.rootParameter.AddChild(Default, new Asset("plain"));
        mapping = new AssetMapping(written.Serialise());
    }

    /// <summary>
    /// For tablet the alias leads to phone, whose theme level turns dark into night. The query
    /// value PHONE is not lowered, so it matches nothing and takes the default, plain.
    /// </summary>
    [Theory]
    [InlineData("phone", "night")]
    [InlineData("tablet", "night")]
    [InlineData("PHONE", "plain")]
    public void A_query_follows_values_aliases_and_defaults(string root, string asset) =>
        Assert.Equal(asset, mapping.Query(new Dictionary<string, string> { ["root"] = root, ["theme"] = "dark" }));

    [Fact]
    public void A_level_without_a_default_names_the_path_and_can_list_its_values()
    {
        // The message keeps tablet, the value asked for, although the theme level is reached
        // through its alias to phone.
        var query = new AssetMappingQuery(new() { ["root"] = "tablet" });
        Assert.Contains(
            "\"theme\" (/root=tablet/theme=)", Assert.Throws<AssetMappingNotFoundException>(() => mapping.Query(query)).Message);
        Assert.Equal(["dark", "black"], mapping.FindAllKeys(query, "theme"));
    }

    /// <summary>
    /// Dark and black both lead to night, but theme reports just dark, the first. Root gains tablet
    /// only when aliases count, and the filter then narrows it to tablet alone.
    /// </summary>
    [Theory]
    [InlineData(true, null, "phone tablet")]
    [InlineData(false, null, "phone")]
    [InlineData(true, "tablet", "tablet")]
    public void A_reverse_query_finds_every_higher_value_but_only_the_first_of_the_last_level(
        bool aliases, string? only, string roots)
    {
        var found = mapping.ReverseQuery("night", aliases, only is null ? null : new() { ["root"] = only });
        Assert.Equal((roots, "dark"), (string.Join(' ', found["root"]), found["theme"].Single()));
    }

    /// <summary>
    /// The root case finds plain under the default value. Night names an asset and not a parameter,
    /// so it matches nothing.
    /// </summary>
    [Theory]
    [InlineData("theme", "root phone; theme dark")]
    [InlineData("root", "root default")]
    [InlineData("night", "")]
    public void A_group_query_matches_the_assets_directly_under_a_parameter_of_that_name(string group, string expected)
    {
        var found = mapping.ReverseQueryGroup(group, includeAlias: false, filter: null);
        Assert.Equal(expected, string.Join("; ", found.OrderBy(match => match.Key).Select(
            match => $"{match.Key} {string.Join(' ', match.Value)}")));
    }

    [Fact]
    public void Only_node_kinds_can_be_named() => Assert.Throws<JsonSerializationException>(
        () => new AssetMapping("""{ "Values": { "a": { "$type": "System.Collections.Generic.List`1[[System.Object]]" } } }"""));
}
