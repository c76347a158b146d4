namespace Vantorel.AssetManagement;

/// <summary>Which bundle holds each asset, stored as two parallel lists.</summary>
public sealed class AssetBundleMapping : EngineScriptableObject, IContentCheck
{
    [Stored] private string[] keyList = [];
    [Stored] private Value[] valueList = [];

    private Dictionary<string, Value> assetBundleMapping => field ??= keyList.Zip(valueList).ToDictionary();

    public bool TryGetValue(string assetName, out Value value) => assetBundleMapping.TryGetValue(assetName, out value);

    string? IContentCheck.FindProblem() =>
        keyList.Length != valueList.Length ? "Key and value lists do not match length"
        : keyList.Distinct().Count() != keyList.Length ? "An asset is mapped twice"
        : null;

    /// <summary>A bundle, and optionally the extension, without its dot, of the asset's file in it.</summary>
    public readonly record struct Value
    {
        public Value(string assetBundleName, string? fileExtension = null) =>
            (bundleName, extension) = (assetBundleName, fileExtension);

        public string bundleName { get; }

        public string? extension { get; }
    }
}
