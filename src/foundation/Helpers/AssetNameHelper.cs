namespace Vantorel;

/// <summary>Matches and rewrites asset names made of components joined by "_", without regard to case.</summary>
public static class AssetNameHelper
{
    private const char Separator = '_';

    /// <summary>Where in a name the components must stand.</summary>
    public enum CompareRule
    {
        AnyOrder,

        /// <summary>Side by side, from the last occurrence of the first. A lone component never matches.</summary>
        MustMatchOrder,
        MustMatchOrderFromStart,
        MustNotMatchOrderFromStart,
        EndsWith,
        MustNotEndWith,
    }

    /// <summary>A rule with its components.</summary>
    public readonly struct CompareInfo(CompareRule initialCompareRule, params string[] initialNameComponents)
    {
        public readonly CompareRule compareRule = initialCompareRule;
        public readonly string[] nameComponents = initialNameComponents;
    }

    public static bool CompareAssetName(string assetName, params string[] nameComponents) =>
        CompareAssetName(assetName, CompareRule.AnyOrder, nameComponents);

    public static bool CompareAssetName(string assetName, IEnumerable<CompareInfo> compareInfos) =>
        compareInfos.All(info => CompareAssetName(assetName, info.compareRule, info.nameComponents));

    public static bool CompareAssetName(string assetName, CompareRule compareRule, params string[] nameComponents)
    {
        if (nameComponents is null or [])
            throw new ArgumentException("There must be at least one name component");

        var parts = assetName.ToLowerInvariant().Split(Separator);
        var components = Array.ConvertAll(nameComponents, component => component.ToLowerInvariant());
        return compareRule switch
        {
            CompareRule.AnyOrder => parts.Intersect(components).Count() == components.Length,
            CompareRule.MustMatchOrder => components.Length > 1
                && Array.LastIndexOf(parts, components[0]) is >= 0 and var start
                && parts.AsSpan(start).StartsWith(components),
            CompareRule.MustMatchOrderFromStart => parts.StartsWith(components),
            CompareRule.MustNotMatchOrderFromStart => !parts.StartsWith(components),
            CompareRule.EndsWith => parts.EndsWith(components),
            CompareRule.MustNotEndWith => !parts.EndsWith(components),
            _ => false,
        };
    }

    /// <summary>Replaces every occurrence of a component, or of a run of them such as "red_idle".</summary>
    public static string SubstituteAssetName(string assetName, string fromComponent, string toComponent)
    {
        var pieces = fromComponent.Split(Separator);
        var result = new List<string>();
        for (ReadOnlySpan<string> rest = assetName.Split(Separator); !rest.IsEmpty;)
        {
            var matches = rest.StartsWith(pieces, StringComparer.OrdinalIgnoreCase);
            result.Add(matches ? toComponent : rest[0]);
            rest = rest[(matches ? pieces.Length : 1)..];
        }
        return string.Join(Separator, result);
    }
}
