using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantorel.Json;
using Matches = System.Collections.Generic.Dictionary<string, System.Collections.Generic.HashSet<string>>;

namespace Vantorel.Utilities.AssetManagement;

/// <summary>Chooses an asset by walking a tree with one parameter on each level. Names and values are lower case.</summary>
public sealed partial class AssetMapping
{
    /// <summary>The value that applies when a query gives none, or an unknown one.</summary>
    public const string Default = "default";

    // The next three are for tools that build trees; queries read only Default.

    /// <summary>A value not yet named.</summary>
    public const string NewValue = "newvalue";

    /// <summary>A parameter left without a value.</summary>
    public const string Unspecified = "Unspecified";

    /// <summary>The placeholder asset for an object template that is not known.</summary>
    public const string UnknownTemplateAssetName = "objecttemplate_unknown";

    private readonly JsonSerializerSettings serialisationSettings = CreateSettings();

    public AssetMapping()
    {
    }

    public AssetMapping(string json) => Deserialise(json);

    public Parameter? rootParameter { get; private set; } = new("Root");

    public void Deserialise(string json) => rootParameter = JsonConvert.DeserializeObject<Parameter>(json, serialisationSettings);

    public string Serialise() => JsonConvert.SerializeObject(rootParameter, Formatting.Indented, serialisationSettings);

    public string? Query(Dictionary<string, string> parameters) => Query(new AssetMappingQuery(parameters));

    /// <exception cref="AssetMappingNotFoundException">A level has neither the query's value nor a default.</exception>
    public string? Query(AssetMappingQuery query)
    {
        Entry? entry = rootParameter;
        for (var path = ""; entry is Parameter parameter;)
        {
            query.TryGetValue(parameter.Name, out var value);
            path += $"/{parameter.Name}={value}";
            entry = Descend(parameter, value ?? Default)
                ?? throw NotFound($"Cannot find value for parameter \"{parameter.Name}\"", path);
        }

        return entry?.AssetName;
    }

    /// <summary>The values of a parameter at the end of the query's path. The query must name every level before it.</summary>
    public List<string> FindAllKeys(AssetMappingQuery query, string desiredValue)
    {
        var path = "";
        for (var parameter = rootParameter; parameter is not null;)
        {
            if (!query.TryGetValue(parameter.Name, out var value) && parameter.Name == desiredValue)
                return [.. parameter.Children.Keys];

            path += $"/{parameter.Name}={value}";
            parameter = value is null ? null : Descend(parameter, value) as Parameter;
        }

        throw NotFound($"Cannot find parameters for value \"{desiredValue}\"", path);
    }

    /// <summary>For each parameter, the values that lead to an asset. Of the last level's, only the first is given.</summary>
    public Matches ReverseQuery(string? asset, bool includeAlias, Dictionary<string, string>? filter) =>
        Search(asset, searchGroup: false, includeAlias, filter);

    public HashSet<string>? ReverseQuery(
        string parameter, string? asset, bool includeAlias, Dictionary<string, string>? filter) =>
        ReverseQuery(asset, includeAlias, filter).GetValueOrDefault(parameter);

    /// <summary>For each parameter, the values that lead to any asset directly under the parameter of a name.</summary>
    public Matches ReverseQueryGroup(string? assetGroup, bool includeAlias, Dictionary<string, string>? filter) =>
        Search(assetGroup, searchGroup: true, includeAlias, filter);

    public HashSet<string>? ReverseQueryGroup(
        string parameter, string? assetGroup, bool includeAlias, Dictionary<string, string>? filter) =>
        ReverseQueryGroup(assetGroup, includeAlias, filter).GetValueOrDefault(parameter);

    private static Entry? Descend(Parameter parameter, string value) =>
        parameter.GetChild(value, includeAlias: true) ?? parameter.GetChild(Default, includeAlias: true);

    private static AssetMappingNotFoundException NotFound(string problem, string path) => new(
        $"{problem} ({path}). There must always be an entry in every parameter "
        + $"(if non are applicable, then one called \"{Default}\" should be added");

    private static JsonSerializerSettings CreateSettings()
    {
        var settings =
            JsonDotNetHelper.CreateJsonSerializerSettings<JsonDotNetHelper.CustomContractResolver>(false, JsonTypeHandling.Auto);
        settings.SerializationBinder = new NodeKinds();
        return settings;
    }

    /// <summary>With <paramref name="searchGroup"/>, matches the assets directly under a parameter of that name.</summary>
    private Matches Search(string? search, bool searchGroup, bool includeAlias, Dictionary<string, string>? filter)
    {
        Matches matches = [];
        if (rootParameter is not null)
            Visit(rootParameter);
        return matches;

        bool Visit(Parameter parameter)
        {
            var matched = false;
            foreach (var (value, child) in parameter.Children)
            {
                if (filter?.GetValueOrDefault(parameter.Name, value) is { } only && only != value)
                    continue;
                var leadsThere = child.AssetName is { } name
                    ? string.IsNullOrEmpty(search) || (searchGroup ? parameter.Name : name) == search
                    : child.GetSelf(includeAlias) is Parameter below && Visit(below);
                if (!leadsThere)
                    continue;

                matches.TryAdd(parameter.Name, []);
                matches[parameter.Name].Add(value);
                matched = true;
                if (child is Asset)
                    break;
            }

            return matched;
        }
    }

    /// <summary>The stored tree names its own three kinds of node, and nothing else.</summary>
    private sealed class NodeKinds : ISerializationBinder
    {
        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = (null, serializedType.Name);

        public Type BindToType(string? assemblyName, string typeName) => typeName switch
        {
            nameof(Parameter) => typeof(Parameter),
            nameof(Asset) => typeof(Asset),
            nameof(Alias) => typeof(Alias),
            _ => throw new JsonSerializationException($"\"{typeName}\" is no kind of mapping node."),
        };
    }
}
