namespace Vantorel;

/// <summary>Reads the query of an address, without decoding it.</summary>
public static class UriExtensions
{
    /// <summary>Finds the first parameter named <paramref name="prefix"/>; the value is empty when there is none.</summary>
    public static bool GetQuery(this Uri uri, string prefix, out string value)
    {
        var start = prefix + "=";
        var piece = uri.Query is ['?', .. var query]
            ? Array.Find(query.Split('&'), candidate => candidate.StartsWith(start, StringComparison.Ordinal))
            : null;
        value = piece?[start.Length..] ?? "";
        return piece is not null;
    }
}

/// <summary>Extends the query of an address, without encoding it.</summary>
public static class UriBuilderExtensions
{
    public static void AppendQuery(this UriBuilder builder, string query) =>
        builder.Query = builder.Query.Length > 1 ? $"{builder.Query[1..]}&{query}" : query;

    public static void AppendQuery(this UriBuilder builder, string prefix, string value) =>
        builder.AppendQuery($"{prefix}={value}");
}
