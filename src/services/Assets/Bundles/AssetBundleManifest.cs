using Vantorel.Json;

namespace Vantorel.AssetManagement;

/// <summary>
/// The hash and the dependencies of every bundle: <c>{ "name": { "Hash": "…", "Dependencies": ["other"] } }</c>.
/// </summary>
internal sealed class AssetBundleManifest(string json) : DataAsset
{
    private readonly Dictionary<string, Entry> bundles =
        JsonDotNetHelper.DeserialiseObject<Dictionary<string, Entry>>(json, typeHandling: JsonTypeHandling.Off) ?? [];

    public string GetHash(string bundleName) => bundles[bundleName].Hash;

    /// <summary>The bundle and then all that it needs, each once, also when they need each other.</summary>
    public List<string> WithDependencies(string bundleName)
    {
        List<string> needed = [bundleName];
        for (var i = 0; i < needed.Count; i++)
            needed.AddRange([.. (bundles.GetValueOrDefault(needed[i])?.Dependencies ?? []).Except(needed)]);
        return needed;
    }

    private sealed record Entry(string Hash, string[]? Dependencies);
}
