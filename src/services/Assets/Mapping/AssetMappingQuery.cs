using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Utilities.AssetManagement;

/// <summary>Parameter values for an <see cref="AssetMapping"/>. They are compared exactly, so write them in lower case.</summary>
public sealed class AssetMappingQuery
{
    private readonly Dictionary<string, string> parameters;

    public AssetMappingQuery(Dictionary<string, string>? parameters = null)
    {
        this.parameters = parameters ?? [];
        foreach (var value in this.parameters.Values)
            Validate(value);
    }

    public void Add(string key, string value)
    {
        Validate(value);
        parameters.Add(key, value);
    }

    public bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => parameters.TryGetValue(key, out value);

    [Conditional("DEBUG")]
    private static void Validate(string value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentException("Cannot have a null or empty parameter value", nameof(value));
    }
}

/// <summary>A walk through an <see cref="AssetMapping"/> has found no way on.</summary>
public sealed class AssetMappingNotFoundException(string message) : Exception(message);
